namespace Quillo.Engine;

/// <summary>The glyphs of a font atlas by character, with the room that each takes at a size of one unit.</summary>
internal sealed class GlyphFont(Atlas atlas, Atlas metrics)
{
    /// <summary>The size at which the atlases' glyphs are drawn.</summary>
    public const float Em = 90;

    /// <summary>The atlas whose frames set the spacing of every style: a halo must not push its letters apart.</summary>
    public const string Plain = "font-base";

    private const float Gap = Em / 15;

    private readonly Dictionary<char, (Sprite? Sprite, float Advance)> glyphs = [];

    public Texture Texture => atlas.Texture;

    public (Sprite? Sprite, float Advance) this[char character] =>
        glyphs.TryGetValue(character, out var glyph) ? glyph : glyphs[character] = Read(character);

    public static GlyphFont? Find(World world, string name)
    {
        var known = world.State<Dictionary<string, GlyphFont>>();
        if (!known.ContainsKey(name) && world.Content.FindAtlas(name) is { } atlas)
            known[name] = new GlyphFont(atlas, world.Content.FindAtlas(Plain) ?? atlas);
        return known.GetValueOrDefault(name);
    }

    public float WidthOf(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var character in text)
            width += this[character].Advance;
        return width;
    }

    private (Sprite? Sprite, float Advance) Read(char character)
    {
        if (char.IsWhiteSpace(character))
            return (null, this['i'].Advance);
        var picture = $"font-{(int)character:0000}";
        if (metrics.FindSprite(picture) is { } frame)
            return (atlas.FindSprite(picture), (frame.Size.X + Gap) / Em);
        return character == '?' ? default : this['?'];
    }
}
