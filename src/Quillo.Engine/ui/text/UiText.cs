namespace Quillo.Engine;

/// <summary>Text drawn straight from a glyph atlas, in the <see cref="UiRect"/> of its object or else aligned on the origin.</summary>
public sealed class UiText : Visual
{
    private const float CaretWidth = 3;

    private readonly TextLayout layout = new();
    private (string Text, GlyphFont Font, TextStyle Style) arranged;

    [Data]
    public string Text { get; set => field = value ?? ""; } = "";

    /// <summary>The name of a glyph atlas. The white ones, "font-base" and "font-bold", take any tint.</summary>
    [Data]
    public string Font { get; set; } = GlyphFont.Plain;

    [Data]
    public float Size { get; set; } = 30;

    /// <summary>Above 0, the size down to which the text shrinks to fit its rectangle.</summary>
    [Data]
    public float MinSize { get; set; }

    [Data]
    public TextAlign Align { get; set; } = TextAlign.Center;

    [Data]
    public TextVAlign VAlign { get; set; } = TextVAlign.Middle;

    [Data]
    public bool Wrap { get; set; } = true;

    public override Texture? Texture => Glyphs?.Texture;

    /// <summary>What the rows cover, which is more than the rectangle when the text does not fit.</summary>
    public override Rect Bounds => Arranged().Bounds;

    /// <summary>In a text of one row, the index of the character before which a caret is drawn.</summary>
    internal int? Caret { get; set; }

    private GlyphFont? Glyphs => GlyphFont.Find(World, Font);

    internal float WidthOf(ReadOnlySpan<char> text) => (Glyphs?.WidthOf(text) ?? 0) * Size;

    protected internal override void OnLoaded()
    {
        if (Glyphs is null)
            throw new ContentException($"unknown font \"{Font}\"");
    }

    protected internal override void Draw(DrawList list, in Matrix4x4 toPixels)
    {
        var texture = Texture;
        foreach (var (bounds, uv) in Arranged().Glyphs)
            list.AddQuad(texture, bounds, uv, toPixels, Color);
        if (Caret is { } index && index <= Text.Length)
        {
            var middle = layout.Bounds.Center with { X = layout.Bounds.X + WidthOf(Text.AsSpan(0, index)) };
            list.AddQuad(null, Rect.Around(middle, new Vector2(CaretWidth, Size * 1.1f)), Rect.Unit, toPixels, Color);
        }
    }

    private TextLayout Arranged()
    {
        var style = new TextStyle(Size, MinSize, Align, VAlign, Wrap, Obj.Get<UiRect>()?.Extent);
        if (Glyphs is { } font && arranged != (Text, font, style))
        {
            arranged = (Text, font, style);
            layout.Arrange(Text, font, style);
        }
        return layout;
    }
}
