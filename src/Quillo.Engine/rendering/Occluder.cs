namespace Quillo.Engine;

/// <summary>Whole pixels of a sprite that are opaque, drawn once whatever lay under them has been cut away.</summary>
/// <param name="Pixels">Whole pixels of the screen.</param>
/// <param name="Hides">What it hides: its pixels, and beyond the screen on any side that it reaches.</param>
/// <param name="UvAtMin">Where <paramref name="Pixels"/> begins in the texture, as a vertex has it.</param>
/// <param name="IndexStart">The first of its sprite's own indices.</param>
/// <param name="IndexEnd">The end of its sprite's indices: what comes earlier lies behind it.</param>
internal readonly record struct Occluder(
    Texture Texture, Color Color, Rect Pixels, Rect Hides, Vector2 UvAtMin, Vector2 UvAtMax, int IndexStart, int IndexEnd)
{
    public Vertex Corner(Vector2 share) =>
        new(Pixels.Min + Pixels.Size * share, Color, Vector2.Lerp(UvAtMin, UvAtMax, share));
}
