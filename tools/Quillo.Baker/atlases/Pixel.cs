/*
 * Holds one pixel as four bytes, in the order that Raster hands to Skia as Rgba8888, with rounded
 * averaging and division by alpha.
 */
namespace Quillo.Baker.Atlases;

internal readonly record struct Pixel(byte R, byte G, byte B, byte A)
{
    public static Pixel Average(Pixel a, Pixel b, Pixel c, Pixel d) => new(
        (byte)((a.R + b.R + c.R + d.R + 2) / 4),
        (byte)((a.G + b.G + c.G + d.G + 2) / 4),
        (byte)((a.B + b.B + c.B + d.B + 2) / 4),
        (byte)((a.A + b.A + c.A + d.A + 2) / 4));

    /// <summary>The colour of this premultiplied pixel with its alpha divided out.</summary>
    public Pixel Straight() => A is 0 or byte.MaxValue ? this : new(Divide(R), Divide(G), Divide(B), A);

    /// <summary>
    /// Adding half the alpha rounds to nearest: 100 at alpha 128 gives 25564 / 128 = 199. The cap
    /// stops a channel above its alpha from overflowing the byte.
    /// </summary>
    private byte Divide(byte channel) => (byte)Math.Min(byte.MaxValue, (channel * byte.MaxValue + A / 2) / A);
}
