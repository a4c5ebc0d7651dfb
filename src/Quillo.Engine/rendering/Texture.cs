namespace Quillo.Engine;

/// <summary>A picture to draw from. It knows its size in design units; its pixels are decoded only for whoever draws it.</summary>
public sealed class Texture(string name, Vector2 size, Func<bool, Pixels> decode)
{
    public Texture(string name, Pixels pixels) : this(name, new Vector2(pixels.Width, pixels.Height), _ => pixels) { }

    public string Name => name;

    public Vector2 Size => size;

    /// <summary>
    /// Where the texture is opaque white and stays so a little way round, as texture coordinates from its top left corner; null
    /// where it has no such place. Shapes that have no picture are drawn from there, so as to join the pictures beside them.
    /// </summary>
    public Vector2? White { get; init; }

    /// <summary>Rises whenever the pixels have changed, as a video's do.</summary>
    public int Version { get; private set; }

    /// <param name="dense">Asks for two pixels a unit, where the texture has them.</param>
    public Pixels Decode(bool dense) => decode(dense);

    public void MarkChanged() => Version++;

    public override string ToString() => name;
}
