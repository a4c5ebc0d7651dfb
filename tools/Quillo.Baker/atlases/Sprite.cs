using Quillo.Baker.Drawings;
using SkiaSharp;

namespace Quillo.Baker.Atlases;

/// <summary>A rendered picture whose pivot is the middle of <paramref name="Size"/>, and the part of it that goes into an atlas.</summary>
/// <param name="Density">Pixels a unit; <paramref name="Size"/> and <paramref name="Kept"/> are in units.</param>
public sealed record Sprite(string Name, Raster Pixels, int Density, SKSizeI Size, SKRectI Kept)
{
    private const int DrawingDensity = 2;

    /// <summary>From the pivot to the middle of what is kept, with y up.</summary>
    public SKPointI Offset => new((Kept.Left + Kept.Right - Size.Width) / 2, (Size.Height - Kept.Top - Kept.Bottom) / 2);

    public SKRectI KeptPixels => new(Kept.Left * Density, Kept.Top * Density, Kept.Right * Density, Kept.Bottom * Density);

    public static Sprite Render(Drawing drawing)
    {
        Raster pixels = Raster.Paint(drawing.Width * DrawingDensity, drawing.Height * DrawingDensity, canvas =>
        {
            canvas.Scale(DrawingDensity);
            drawing.Paint(canvas);
        });
        var size = new SKSizeI(drawing.Width, drawing.Height);
        return new Sprite(drawing.Name, pixels, DrawingDensity, size, SKRectI.Create(size));
    }

    /// <summary>Keeps only the ink. A blank picture keeps its size, which is all that it has.</summary>
    public Sprite Trimmed()
    {
        SKRectI ink = Pixels.Ink();
        if (ink.IsEmpty)
            return this;
        (int left, int right) = EvenSpan(ink.Left, ink.Right);
        (int top, int bottom) = EvenSpan(ink.Top, ink.Bottom);
        return this with { Kept = new SKRectI(left, top, right, bottom) };
    }

    // An even length keeps the offset from the pivot whole.
    private (int From, int To) EvenSpan(int fromPixel, int toPixel)
    {
        int from = fromPixel / Density, to = (toPixel + Density - 1) / Density;
        return (to - from) % 2 == 0 ? (from, to) : from > 0 ? (from - 1, to) : (from, to + 1);
    }
}
