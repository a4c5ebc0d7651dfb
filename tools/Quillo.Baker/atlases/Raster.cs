/*
 * Keeps a picture or page as one array of premultiplied pixels, row after row, and paints,
 * measures, stamps, halves and saves it. The steps done in memory take spans of the array from
 * Row, while painting and encoding go through WithPixmap, which lets Skia work on the same memory
 * without a copy. Coordinates are in pixels, and saving leaves the raster itself unchanged.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillo.Baker.Atlases;

/// <summary>Pixels with premultiplied alpha, the form in which they can be averaged.</summary>
public sealed class Raster(int width, int height)
{
    private readonly Pixel[] pixels = new Pixel[width * height];

    public int Width => width;

    public int Height => height;

    public static Raster Paint(int width, int height, Action<SKCanvas> paint)
    {
        var raster = new Raster(width, height);
        // The surface draws straight into the array, so it has to be disposed inside the callback,
        // while the array is still pinned.
        raster.WithPixmap(SKAlphaType.Premul, pixmap =>
        {
            using SKSurface surface = SKSurface.Create(pixmap);
            paint(surface.Canvas);
        });
        return raster;
    }

    /// <summary>The smallest rectangle that holds all that is drawn; empty when nothing is.</summary>
    public SKRectI Ink()
    {
        // Starts inside out, so that the first inked row sets all four sides. Without ink the
        // width never rises above zero, and the result is Empty.
        var ink = new SKRectI(width, height, 0, 0);
        for (int y = 0; y < height; y++)
        {
            // Comparing whole pixels as one uint is enough, because a clear premultiplied pixel
            // has zero in all four bytes.
            ReadOnlySpan<uint> row = MemoryMarshal.Cast<Pixel, uint>(Row(y));
            if (row.IndexOfAnyExcept(0u) is int first and >= 0)
            {
                int last = row.LastIndexOfAnyExcept(0u);
                ink = new SKRectI(Math.Min(ink.Left, first), Math.Min(ink.Top, y), Math.Max(ink.Right, last + 1), y + 1);
            }
        }

        return ink.Width > 0 ? ink : SKRectI.Empty;
    }

    internal void Fill(SKRectI area, Pixel pixel)
    {
        for (int y = area.Top; y < area.Bottom; y++)
            Row(y)[area.Left..area.Right].Fill(pixel);
    }

    /// <summary>Copies an area here and repeats its outermost pixels around it, so that filtering finds no seam at its edge.</summary>
    public void Stamp(Raster source, SKRectI area, SKPointI at, int margin)
    {
        for (int y = -margin; y < area.Height + margin; y++)
        {
            // Rows outside the area clamp to its first or last: with height 10 and margin 2, y
            // runs from -2 to 11, and -2 and -1 read row 0 while 10 and 11 read row 9. The area
            // must not be empty, and the margin must fit inside this raster, or the spans throw.
            Span<Pixel> from = source.Row(area.Top + Math.Clamp(y, 0, area.Height - 1))[area.Left..area.Right];
            Span<Pixel> to = Row(at.Y + y);
            to.Slice(at.X - margin, margin).Fill(from[0]);
            from.CopyTo(to[at.X..]);
            to.Slice(at.X + area.Width, margin).Fill(from[^1]);
        }
    }

    /// <summary>
    /// Each two by two block becomes one pixel. An odd last row or column is dropped, as 5 / 2
    /// gives 2.
    /// </summary>
    public Raster Halved()
    {
        var half = new Raster(width / 2, height / 2);
        for (int y = 0; y < half.Height; y++)
        {
            Span<Pixel> upper = Row(2 * y), lower = Row(2 * y + 1), to = half.Row(y);
            for (int x = 0; x < to.Length; x++)
                to[x] = Pixel.Average(upper[2 * x], upper[2 * x + 1], lower[2 * x], lower[2 * x + 1]);
        }

        return half;
    }

    /// <summary>Writes straight alpha, or no alpha at all when everything is opaque.</summary>
    public void SavePng(string path, int compression)
    {
        // At full alpha the premultiplied and straight forms are the same, so an opaque raster is
        // encoded without making a copy.
        bool opaque = Array.TrueForAll(pixels, pixel => pixel.A == byte.MaxValue);
        using FileStream stream = File.Create(path);
        (opaque ? this : Straightened()).WithPixmap(opaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul, pixmap =>
        {
            if (!pixmap.Encode(stream, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, compression)))
                throw new IOException($"{path} could not be written");
        });
    }

    private Raster Straightened()
    {
        var straight = new Raster(width, height);
        for (int y = 0, i = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++, i++)
                straight.pixels[i] = pixels[i].A > 0 ? pixels[i].Straight() : Bled(x, y);
        }

        return straight;
    }

    // Filtering mixes a clear pixel's colour into its neighbours, so it takes that of the strongest, or edges would turn dark.
    private Pixel Bled(int x, int y)
    {
        // Reads the source pixels, not the straightened ones, so colour spreads by one pixel only.
        // With no ink around, this stays clear black.
        Pixel strongest = default;
        for (int row = Math.Max(y - 1, 0); row <= Math.Min(y + 1, height - 1); row++)
        {
            for (int column = Math.Max(x - 1, 0); column <= Math.Min(x + 1, width - 1); column++)
            {
                if (pixels[row * width + column].A > strongest.A)
                    strongest = pixels[row * width + column];
            }
        }

        return strongest.Straight() with { A = 0 };
    }

    public byte Alpha(int x, int y) => pixels[y * width + x].A;

    private Span<Pixel> Row(int y) => pixels.AsSpan(y * width, width);

    private void WithPixmap(SKAlphaType alpha, Action<SKPixmap> use)
    {
        // The pin stops the garbage collector from moving the array while Skia holds its address,
        // so the callback must not keep the pixmap.
        using var pinned = new PinnedGCHandle<Pixel[]>(pixels);
        var format = new SKImageInfo(width, height, SKColorType.Rgba8888, alpha);
        using var pixmap = new SKPixmap(format, Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0));
        use(pixmap);
    }
}
