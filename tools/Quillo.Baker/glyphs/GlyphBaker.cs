using Quillo.Baker.Atlases;
using SkiaSharp;

namespace Quillo.Baker.Glyphs;

/// <summary>
/// Makes the font atlases. The game centres each glyph's sprite in a slot as wide as its frame in "font-base" plus a gap, and spaces
/// rows by the frame of "I"; so all styles share one pivot, and frames are cut to give the heavy weight its natural spacing.
/// </summary>
internal sealed class GlyphBaker(string boldFile, string extraBoldFile) : IDisposable
{
    private const int Em = 90;
    private const int LayoutGap = Em / 15;
    private const int FrameHeight = 84;
    private const int BaselineBelowPivot = 31;
    private const int Cell = 160;
    private const int Compression = 9;

    // Narrower than the space between letters, or a halo would dim the letter before it.
    private const float HaloWidth = 5;
    private const float HaloBlur = 1.6f;

    private static readonly char[] Characters =
        [.. Range('!', '~'), .. Range('А', 'я'), .. "ЁёЄєІіЇїҐґ", .. "«»„“”‘’ʼ—–−…№×÷·•°©®™€₽₴"];

    private readonly SKFont bold = Load(boldFile);
    private readonly SKFont extraBold = Load(extraBoldFile);

    public void Bake(string output)
    {
        Directory.CreateDirectory(output);
        // Text is drawn glyph by glyph as whole quads, so the pages say nothing of where each glyph has ink.
        foreach (FontStyle style in FontStyle.All)
            (Atlas.Packed([.. Characters.Select(character => Glyph(character, style))])! with { Parts = false }).Save(output, style.Material, Compression);
    }

    public void Dispose()
    {
        bold.Dispose();
        extraBold.Dispose();
    }

    // A pixel a unit is the sharp texture here: text is drawn at half its size or less, and there are no mipmaps.
    private Sprite Glyph(char character, FontStyle style)
    {
        using SKPath outline = Outline(character, style.Heavy ? extraBold : bold);
        Raster pixels = Raster.Paint(Cell, Cell, canvas => Paint(canvas, outline, style));
        var frame = SKRectI.Create((Cell - SlotWidth(character)) / 2, (Cell - FrameHeight) / 2, SlotWidth(character), FrameHeight);

        // Tails, accents and halos stick out of the common frame. Even sides halve cleanly for the smaller texture.
        SKRectI ink = SKRectI.Inflate(pixels.Ink(), style.Halo is null ? 0 : 1, 2);
        int left = Math.Min(frame.Left, Math.Min(ink.Left, Cell - ink.Right));
        var kept = new SKRectI(left, Math.Min(frame.Top, ink.Top) & ~1, Cell - left, (Math.Max(frame.Bottom, ink.Bottom) + 1) & ~1);
        return new Sprite($"font-{(int)character:0000}", pixels, Density: 1, new SKSizeI(Cell, Cell), kept);
    }

    private int SlotWidth(char character)
    {
        using SKPath outline = Outline(character, extraBold);
        float width = Math.Max(outline.TightBounds.Width + 2, extraBold.MeasureText([character]) - LayoutGap);
        return (int)MathF.Round(width / 2) * 2;
    }

    private static SKPath Outline(char character, SKFont font)
    {
        if (!font.ContainsGlyph(character))
            throw new BakeException(font.Typeface.FamilyName, 1, $"there is no glyph for \"{character}\"");
        return font.GetGlyphPath(font.GetGlyph(character));
    }

    private static void Paint(SKCanvas canvas, SKPath outline, FontStyle style)
    {
        canvas.Translate(Cell / 2 - outline.TightBounds.MidX, Cell / 2 + BaselineBelowPivot);
        if (style.Halo is { } colour)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, HaloBlur);
            using var halo = new SKPaint { Color = colour, IsAntialias = true, MaskFilter = blur };
            (halo.Style, halo.StrokeWidth, halo.StrokeJoin) = (SKPaintStyle.Stroke, 2 * HaloWidth, SKStrokeJoin.Round);
            canvas.DrawPath(outline, halo);
        }

        using var face = new SKPaint { Color = style.Colour, IsAntialias = true };
        canvas.DrawPath(outline, face);
    }

    private static SKFont Load(string file) =>
        new(SKTypeface.FromFile(file) ?? throw new BakeException(file, 1, "this is not a font"), Em)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
        };

    private static IEnumerable<char> Range(char first, char last) => Enumerable.Range(first, last - first + 1).Select(code => (char)code);
}
