/*
 * Arrange settles the size and the rows together, then gives each row a strip and each visible
 * glyph a rectangle, in a room centred on the origin with y pointing up. The font's widths are for
 * a size of one, so rows are broken against the room divided by Size. Each call overwrites the
 * results of the one before.
 */
namespace Quillo.Engine;

/// <summary>A text broken into rows and placed, glyph by glyph.</summary>
internal sealed class TextLayout
{
    private const float RowPitch = 1.3f;

    private readonly List<Range> rows = [];

    public List<(Rect Bounds, Rect Uv)> Glyphs { get; } = [];

    /// <summary>The size that the text has after shrinking.</summary>
    public float Size { get; private set; }

    public Rect Bounds { get; private set; }

    public void Arrange(string text, GlyphFont font, TextStyle style)
    {
        Size = style.Size;
        // BreakRows refills the rows for the current Size, so the last try is what gets placed:
        // from 30 with a minimum of 28.5 it tries 30, 29 and 28.5, and keeps the last even if that
        // does not fit.
        while (!BreakRows(text, font, style) && style.MinSize > 0 && Size > style.MinSize)
            Size = Math.Max(style.MinSize, Size - 1);

        Glyphs.Clear();
        var room = style.Room ?? Vector2.Zero;
        var (pitch, height) = (Size * RowPitch, rows.Count * Size * RowPitch);
        // In a room 100 high, rows that total 40 start at 50, 20 or -10 for top, middle or bottom.
        var top = room.Y / 2 - (room.Y - height) * (int)style.VAlign / 2;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = text.AsSpan(rows[i]);
            var width = font.WidthOf(row) * Size;
            var strip = new Rect((room.X - width) * (int)style.Align / 2 - room.X / 2, top - (i + 1) * pitch, width, pitch);
            Bounds = i == 0 ? strip : Bounds.Union(strip);
            PlaceRow(row, font, strip);
        }
    }

    /// <summary>How many characters make the first row: up to a line feed, else the words that fit, else the letters that do.</summary>
    private static int RowLength(ReadOnlySpan<char> text, GlyphFont font, float limit)
    {
        var (width, lastSpace) = (0f, -1);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
                return i;
            if (text[i] == ' ')
                lastSpace = i;
            width += font[text[i]].Advance;
            // The first letter is taken even when too wide, or BreakRows would never advance. A
            // space at index 0 is no place to break, as it would leave an empty row.
            if (width > limit && i > 0)
                return lastSpace > 0 ? lastSpace : i;
        }
        return text.Length;
    }

    /// <returns>Whether the text fits its room with every word whole.</returns>
    private bool BreakRows(string text, GlyphFont font, TextStyle style)
    {
        var room = (style.Room ?? Vector2.PositiveInfinity) / Size;
        var fits = true;
        rows.Clear();
        // Since start may equal the length, an empty text still gets one row, and a final line
        // feed opens another.
        for (var start = 0; start <= text.Length;)
        {
            var end = start + RowLength(text.AsSpan(start), font, style.Wrap ? room.X : float.PositiveInfinity);
            var splitsWord = end < text.Length && text[end] is not (' ' or '\n');
            fits &= !splitsWord && font.WidthOf(text.AsSpan(start..end)) <= room.X;
            rows.Add(start..end);
            // The space or line feed at a break is dropped, while a split word goes on with its
            // next letter.
            start = splitsWord ? end : end + 1;
        }
        return fits && rows.Count * RowPitch <= room.Y;
    }

    private void PlaceRow(ReadOnlySpan<char> row, GlyphFont font, Rect strip)
    {
        var pen = strip.Center with { X = strip.X };
        foreach (var character in row)
        {
            var (sprite, advance) = font[character];
            if (sprite?.Bounds.Scaled(new Vector2(Size / GlyphFont.Em)) is { } ink)
                Glyphs.Add((new Rect(ink.Min + pen + new Vector2(advance * Size / 2, 0), ink.Size), sprite.Uv));
            pen.X += advance * Size;
        }
    }
}
