/*
 * Renders a source file to a PNG. Save reads the drawings through a library of its own, then
 * paints either the single drawing or a contact sheet. ContactSheet first lays out all cells to
 * learn the size, and PaintCell paints them afterwards. Both ways end in Render, which alone
 * applies the scale, so the layout is in unscaled units.
 */
using SkiaSharp;

namespace Quillo.Baker.Drawings;

/// <summary>Shows an artist a drawing, or all the pictures of a sheet with their bounds, pivots and names.</summary>
public static class Preview
{
    private const int RowWidth = 1500;
    private const int Gap = 12;
    private const int CaptionHeight = 16;
    private static readonly SKColor Ground = new(0x8A, 0x9B, 0xA8);
    private static readonly SKColor CellGround = new(0x98, 0xA8, 0xB4);

    public static void Save(string source, string output, float scale)
    {
        var library = new SvgLibrary();
        IReadOnlyList<Drawing> drawings = library.Drawings(source);
        using var font = new SKFont(SKTypeface.Default, 12);
        using SKBitmap bitmap = library.IsSheet(source) ? ContactSheet(drawings, font, scale)
            : Render(drawings[0].Width, drawings[0].Height, scale, drawings[0].Paint);
        // The full path comes first because a bare file name has an empty folder name, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
        using FileStream stream = File.Create(output);
        using SKPixmap pixels = bitmap.PeekPixels();
        pixels.Encode(stream, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 2));
    }

    private static SKBitmap ContactSheet(IReadOnlyList<Drawing> drawings, SKFont font, float scale)
    {
        List<(Drawing Drawing, SKPoint Corner)> cells = [];
        float x = Gap, y = Gap, right = 0, bottom = 0;
        foreach (Drawing drawing in drawings)
        {
            // The first cell of a row never wraps, so a drawing wider than the row still gets a
            // place.
            if (x > Gap && x + drawing.Width > RowWidth)
                (x, y) = (Gap, bottom);
            cells.Add((drawing, new SKPoint(x, y)));
            // A long name widens the cell, so captions do not overlap. A drawing of 100 by 80 with
            // a short name at (12, 12) moves x to 124 and bottom to 120, where the next row would
            // start.
            x += MathF.Ceiling(Math.Max(drawing.Width, font.MeasureText(drawing.Name))) + Gap;
            right = Math.Max(right, x);
            bottom = Math.Max(bottom, y + drawing.Height + CaptionHeight + Gap);
        }

        return Render(right, bottom, scale, canvas => cells.ForEach(cell => PaintCell(canvas, cell.Drawing, cell.Corner, font)));
    }

    private static void PaintCell(SKCanvas canvas, Drawing drawing, SKPoint corner, SKFont font)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var paint = new SKPaint { Color = CellGround };
        canvas.Translate(corner);
        canvas.DrawRect(0, 0, drawing.Width, drawing.Height, paint);
        drawing.Paint(canvas);
        paint.Color = SKColors.Black;
        // Text is placed by its baseline, hence one font size below the picture's lower edge.
        canvas.DrawText(drawing.Name, 0, drawing.Height + font.Size, SKTextAlign.Left, font, paint);
        paint.Color = SKColors.Magenta;
        canvas.Translate(drawing.Width / 2f, drawing.Height / 2f);
        canvas.DrawLine(-4, 0, 4, 0, paint);
        canvas.DrawLine(0, -4, 0, 4, paint);
    }

    /// <summary>
    /// Sides are rounded up so that a part of a pixel is not cut off: 101 units at scale 0.5 make
    /// 51 pixels. The caller disposes of the bitmap.
    /// </summary>
    private static SKBitmap Render(float width, float height, float scale, Action<SKCanvas> paint)
    {
        var bitmap = new SKBitmap((int)MathF.Ceiling(width * scale), (int)MathF.Ceiling(height * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Ground);
        canvas.Scale(scale);
        paint(canvas);
        return bitmap;
    }
}
