namespace Quillo.Engine;

/// <summary>Draws its object, in a colour of its own.</summary>
public abstract class Visual : Component
{
    [Data]
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public abstract Texture? Texture { get; }

    /// <summary>What it covers, in the object's own space.</summary>
    public abstract Rect Bounds { get; }

    /// <param name="toPixels">From the object's own space to pixels of the screen, counted from its top left corner.</param>
    protected internal abstract void Draw(DrawList list, in Matrix4x4 toPixels);
}
