namespace Quillo.Engine;

/// <summary>A piece of a texture, drawn at one unit to a unit.</summary>
/// <param name="Rect">In the texture's units, from its lower left corner.</param>
/// <param name="Pivot">Where the object's origin lies, as a share of the size.</param>
public sealed record Sprite(Texture Texture, Rect Rect, Vector2 Pivot)
{
    public Sprite(Texture texture, Rect rect) : this(texture, rect, new Vector2(0.5f)) { }

    public Sprite(Texture texture) : this(texture, new Rect(Vector2.Zero, texture.Size)) { }

    /// <summary>Where its ink is and where it is opaque, as shares of the rectangle.</summary>
    public QuadParts Parts { get; init; } = QuadParts.Whole;

    public Vector2 Size => Rect.Size;

    public Rect Bounds => new(-Size * Pivot, Size);

    public Rect Uv => Rect.Scaled(Vector2.One / Texture.Size);

    /// <summary>A part of it, measured in units from its lower left corner.</summary>
    public Sprite Piece(Rect rect) =>
        new(Texture, new Rect(Rect.Min + rect.Min, rect.Size)) { Parts = Parts.Within(rect.Scaled(Vector2.One / Size)) };
}
