using SkiaSharp;
using Svg.Skia;

namespace Quillo.Baker.Drawings;

/// <summary>One picture as an SVG text that refers to no other file. Its sides are even and its pivot is its middle.</summary>
public sealed record Drawing(string Name, int Width, int Height, string Markup)
{
    /// <summary>Paints the picture with its top left corner at the canvas's origin.</summary>
    public void Paint(SKCanvas canvas)
    {
        using var svg = new SKSvg();
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(SKRect.Create(Width, Height));
        canvas.DrawPicture(svg.FromSvg(Markup));
    }
}
