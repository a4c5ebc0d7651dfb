namespace Quillo.Gameplay;

/// <summary>Builds blocks of text from the pictures of atlas fonts, one sprite to a character.</summary>
public static partial class FONT
{
    public const string GLOW_BLACK = "font-glow-black";
    public const string GLOW_WHITE = "font-glow-white";
    public const string BASE = "font-base";
    public const string BOLD = "font-bold";
    public const string BROWN = "font-base-brown";
    public const string ORANGE = "font-base-orange";
    public const string BLACK = "font-base-black";
    public const string BOLD_BROWN = "font-bold-brown";

    /// <summary>The font size at which glyphs are drawn at their own size.</summary>
    public const int SIZE_BASE = 90;

    /// <summary>The no-break space.</summary>
    public const char spaceX = '\u00A0';

    internal const string BlockName = "text-data";
    internal const string Breaks = "\n\\";

    public enum FontType { GLOW_BLACK, GLOW_WHITE, BASE, BOLD, BROWN, ORANGE, BLACK, BOLD_BROWN }

    public enum Align { CENTER, LEFT, RIGHT }

    public enum VAlign { MIDDLE, TOP, BOTTOM }

    /// <summary>The atlas that measured the last text.</summary>
    public static TextureMapPlist? baseMapList => Shared.Metrics;

    public static string? baseName => baseMapList?.plistFileName;

    private static Statics Shared => World.Current.State<Statics>();

    public static string getMatName(FontType fontType) => fontType switch
    {
        FontType.GLOW_BLACK => GLOW_BLACK,
        FontType.GLOW_WHITE => GLOW_WHITE,
        FontType.BOLD => BOLD,
        FontType.BROWN => BROWN,
        FontType.ORANGE => ORANGE,
        FontType.BLACK => BLACK,
        FontType.BOLD_BROWN => BOLD_BROWN,
        _ => BASE,
    };

    /// <summary>"font-" and the code in decimal, after "0" below 1000 or "00" below 100: A is font-0065.png.</summary>
    public static string getPicName(char fontChar) =>
        Shared.PictureNames.TryGetValue(fontChar, out var name) ? name : Shared.PictureNames[fontChar] = PictureName(fontChar);

    public static bool isSpace(char c) => c is ' ' or spaceX;

    public static bool isEnter(char c) => Breaks.Contains(c);

    /// <summary>The size of the letter I, which spaces the words and lines of a wrapped text.</summary>
    public static Vector2 getSpaceSize(int size, string baseName = BASE, int sizeBase = SIZE_BASE) =>
        CapitalSize(ResourceManager.getAtlas(baseName)) * new Typeface(baseName, baseName, sizeBase).ScaleAt(size);

    public static SceneObject getText(int size, FontType fontType, Align align, VAlign valign, string? text) =>
        getText(size, getMatName(fontType), BASE, align, valign, SIZE_BASE, text);

    /// <summary>A new block of glyphs at the origin of the world.</summary>
    public static SceneObject getText(
        int size, string fontMatName, string baseMatName, Align align, VAlign valign, int sizeBase, string? text)
    {
        var face = new Typeface(fontMatName, baseMatName, sizeBase);
        var block = new SceneObject(BlockName) { LocalScale = new Vector3(face.ScaleAt(size)) };
        List<Glyph> glyphs = [];
        LayOut(text, face, align, valign, glyphs);
        Fill(block, glyphs, face);
        return block;
    }

    public static SceneObject outText(
        float x0, float y0, float z0, SceneObject? parentTrans, int size, FontType fontType, Align align, VAlign valign, string? text)
    {
        var block = getText(size, fontType, align, valign, text);
        block.Position = new Vector3(x0, y0, z0);
        block.SetParent(parentTrans);
        return block;
    }

    private static string PictureName(int code) => $"font-{(code < 100 ? "00" : code < 1000 ? "0" : "")}{code}.png";

    /// <summary>Makes the block's children show the glyphs, reusing the sprites that it has.</summary>
    internal static void Fill(SceneObject block, List<Glyph> glyphs, Typeface face)
    {
        var material = ResourceManager.getMaterial(face.Material);
        while (block.Children.Count > glyphs.Count)
            block.Children[^1].Destroy();
        while (block.Children.Count < glyphs.Count)
        {
            // Named here, since an unnamed sprite takes a random number, and text must not change the course of a game.
            var glyph = ResourceManager.createSprite(material, glyphs[block.Children.Count].Picture, "glyph");
            glyph.SetParent(block, keepWorldPlacement: false);
        }

        for (var i = 0; i < glyphs.Count; i++)
        {
            var sprite = block.Children[i].Get<SpriteTextureMap2D>()!;
            sprite.Obj.Get<MeshVisual>()!.Material = material;
            sprite.Obj.LocalPosition = glyphs[i].At.AtZ();
            sprite.pictureName = glyphs[i].Picture;
            sprite.Redraw();
        }
    }

    private sealed class Statics
    {
        public TextureMapPlist? Metrics { get; set; }
        public Dictionary<char, string> PictureNames { get; } = [];
    }
}
