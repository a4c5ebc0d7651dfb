/*
 * Lists the looks in which GlyphBaker renders its characters, one atlas for each entry of All,
 * saved under its Material name. Heavy picks the extra bold face, and a null Halo means no
 * outline.
 */
using SkiaSharp;

namespace Quillo.Baker.Glyphs;

/// <summary>How the glyphs of one font material look.</summary>
internal sealed record FontStyle(string Material, bool Heavy, SKColor Colour, SKColor? Halo = null)
{
    private static readonly SKColor Ink = new(0x2B, 0x2D, 0x52);
    private static readonly SKColor Cream = new(0xFF, 0xF6, 0xE0);
    private static readonly SKColor Wood = new(0x6B, 0x3F, 0x22);
    private static readonly SKColor Brick = new(0xC4, 0x40, 0x3A);

    /// <summary>
    /// Names do not tell the weight: "font-base-orange" and "font-base-black" are heavy,
    /// "font-base" is not.
    /// </summary>
    public static IReadOnlyList<FontStyle> All { get; } =
    [
        new("font-base", Heavy: false, SKColors.White),
        new("font-bold", Heavy: true, SKColors.White),
        new("font-base-brown", Heavy: false, Wood),
        new("font-bold-brown", Heavy: true, Wood),
        new("font-base-orange", Heavy: true, Brick),
        new("font-base-black", Heavy: true, Ink),
        new("font-glow-black", Heavy: true, SKColors.White, Halo: Ink),
        new("font-glow-white", Heavy: true, Ink, Halo: Cream),
    ];
}
