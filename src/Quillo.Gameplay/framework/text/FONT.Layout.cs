/*
 * Works out where each glyph of a text goes, in font pixels, before any sprite exists. LayOut
 * chooses the measuring atlas, splits the text at its breaks, has LayOutRow set each row from x 0
 * and align it, then shifts the whole block vertically. Measure looks in the shared atlas, so
 * LayOut must set that first. The glyphs are appended to the caller's list, which FONT.Fill can
 * turn into sprites.
 */
using System.Runtime.InteropServices;

namespace Quillo.Gameplay;

public static partial class FONT
{
    private const char MetricsGlyph = 'I';
    /// <summary>
    /// Its width serves for both the plain and the no-break space.
    /// </summary>
    private const char SpaceGlyph = 'i';
    private const char UnknownGlyph = '?';

    /// <summary>A row is this many times as high as the letter I.</summary>
    private const float RowHeight = 1.2f;

    private const float RowSpacing = 1.15f;

    /// <summary>The gap between two letters is the font size over this.</summary>
    private const float LetterGapDivisor = 15;

    /// <summary>Aligns a finished row that is <paramref name="dW"/> wide.</summary>
    public static void shiftRow(Span<Glyph> row, Align align, float dW) =>
        Shift(row, new Vector2(align switch { Align.CENTER => -dW / 2, Align.RIGHT => -dW, _ => 0 }, 0));

    /// <summary>Appends the glyphs of the text, in rows about the origin.</summary>
    internal static void LayOut(ReadOnlySpan<char> text, Typeface face, Align align, VAlign valign, List<Glyph> glyphs)
    {
        // The atlas of the last text is reused when its name matches.
        var metrics = Shared.Metrics = baseName == face.Metrics ? baseMapList! : ResourceManager.getAtlas(face.Metrics);
        var first = glyphs.Count;
        var y = 0f;
        foreach (var row in text.SplitAny(Breaks))
        {
            LayOutRow(text[row], y, face, align, glyphs);
            var endsInBreak = row.End.Value < text.Length;
            // An empty row does not lower y, so two breaks in a row act as one. With an I 60 high,
            // a row is 72 and the step 82.8, which puts the second row at -83.
            if (endsInBreak && !text[row].IsEmpty)
                y = MathF.Round(y - RowSpacing * MathF.Round(RowHeight * CapitalSize(metrics).Y));
        }
        // With y at -83, MIDDLE lifts two rows to 41.5 and -41.5. Glyphs that were in the list
        // before stay put.
        Shift(glyphs.From(first), new Vector2(0, valign switch { VAlign.MIDDLE => -y / 2, VAlign.BOTTOM => -y, _ => 0 }));
    }

    /// <summary>
    /// The span looks into the list's own storage, so nothing may be added to the list while it is
    /// in use.
    /// </summary>
    internal static Span<Glyph> From(this List<Glyph> glyphs, int first) => CollectionsMarshal.AsSpan(glyphs)[first..];

    internal static void Shift(Span<Glyph> glyphs, Vector2 by)
    {
        foreach (ref var glyph in glyphs)
            glyph = glyph with { At = glyph.At + by };
    }

    private static void LayOutRow(ReadOnlySpan<char> row, float y, Typeface face, Align align, List<Glyph> glyphs)
    {
        var first = glyphs.Count;
        var x = 0f;
        foreach (var c in row)
        {
            // A character with neither a picture nor the fallback takes up no room.
            if (Measure(isSpace(c) ? SpaceGlyph : c, face) is not { } item)
                continue;
            // At base size 90 the gap is 6, so a letter 40 wide advances 46 and is centred at 23.
            // Spaces at the row's end count towards the aligned width.
            var advance = MathF.Round(face.SizeBase / LetterGapDivisor + item.GetTextureSize().X);
            if (!isSpace(c))
                glyphs.Add(new Glyph(item.picName, new Vector2(x + advance / 2, y)));
            x += advance;
        }
        shiftRow(glyphs.From(first), align, x);
    }

    private static TextureMapItem? Measure(char c, Typeface face)
    {
        if (baseMapList!.Find(getPicName(c)) is { } item)
            return item;
        Log.Warning($"FONT.getText error! picName={getPicName(c)} don't exist in fontMatName={face.Material}!");
        return baseMapList.Find(getPicName(UnknownGlyph));
    }

    private static Vector2 CapitalSize(TextureMapPlist atlas) => atlas.Find(getPicName(MetricsGlyph))?.spriteSize ?? default;
}
