namespace Quillo.Gameplay;

/// <summary>Sets a text in justified lines that run right and down from the origin. Lengths are in pixels of the font.</summary>
/// <param name="space">The size of the letter I: the least gap between words, and the measure of a line's height.</param>
internal sealed class TextWrapper(Typeface face, float width, Vector2 space, List<Glyph> glyphs)
{
    private const float LineSpacing = 1.6f;

    /// <summary>The last line of a paragraph is justified only when its words fill more than this share of the width.</summary>
    private const float NearlyFull = 0.8f;

    private readonly TextureMapPlist atlas = ResourceManager.getAtlas(face.Material);
    private readonly List<(int First, int Count, float Width)> words = [];
    private int lines;

    public void LayOut(ReadOnlySpan<char> text)
    {
        foreach (var paragraph in text.SplitAny(FONT.Breaks))
            createAbzac(text[paragraph]);
    }

    private void createAbzac(ReadOnlySpan<char> paragraph)
    {
        var filled = 0f;
        foreach (var word in paragraph.Split(' '))
        {
            var first = glyphs.Count;
            FONT.LayOut(paragraph[word], face, FONT.Align.CENTER, FONT.VAlign.TOP, glyphs);
            var wordWidth = getObjSize(glyphs.From(first)).X;
            if (words.Count > 0 && filled + space.X + wordWidth >= width)
                createLine(forced: true);
            filled = words.Count > 0 ? filled + space.X + wordWidth : wordWidth;
            words.Add((first, glyphs.Count - first, wordWidth));
        }
        createLine(forced: false);
    }

    private void createLine(bool forced)
    {
        var sum = words.Sum(static word => word.Width);
        var justified = words.Count > 1 && (forced || sum / width > NearlyFull);
        var gap = justified ? Math.Max(0, (width - sum) / (words.Count - 1)) : space.X;
        var pen = new Vector2(0, -lines++ * LineSpacing * space.Y);
        foreach (var word in words)
        {
            FONT.Shift(glyphs.From(word.First)[..word.Count], pen + new Vector2(word.Width / 2, 0));
            pen.X += word.Width + gap;
        }
        words.Clear();
    }

    private Vector2 getObjSize(ReadOnlySpan<Glyph> word)
    {
        Rect? bounds = null;
        foreach (var glyph in word)
        {
            var quad = Rect.Around(glyph.At, atlas.Find(glyph.Picture)?.spriteSize ?? default);
            bounds = bounds?.Union(quad) ?? quad;
        }
        return bounds?.Size ?? default;
    }
}
