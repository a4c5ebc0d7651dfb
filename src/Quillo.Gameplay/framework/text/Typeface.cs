namespace Quillo.Gameplay;

/// <summary>The material that glyphs are drawn with, the atlas that measures them, and the font size of its pixels.</summary>
public readonly record struct Typeface(string Material, string Metrics, int SizeBase)
{
    public static Typeface Of(FONT.FontType style) => new(FONT.getMatName(style), FONT.BASE, FONT.SIZE_BASE);

    public float ScaleAt(int size) => SizeBase > 0 ? (float)size / SizeBase : 0;
}
