using SkiaSharp;

namespace Quillo.Baker.Atlases;

/// <summary>
/// Where a sprite has ink and where it is solid, in whole units from the top left of what is kept, so that the game draws neither
/// its clear margins nor, with blending, its opaque middle.
/// </summary>
/// <param name="Outline">Rectangles that hold all the ink, round a clear middle if it has one; empty when the whole rectangle is needed.</param>
/// <param name="Core">A rectangle of opaque pixels, one unit in from anything that is not, so that filtering keeps it opaque.</param>
public sealed record Coverage(IReadOnlyList<SKRectI> Outline, SKRectI? Core)
{
    // What a band must save, in square units, to be worth its two triangles.
    private const int BandCost = 256;
    private const int MostBands = 16;

    // A core smaller than this saves less than the triangles cut round it cost.
    private const int SmallestCore = 32 * 32;

    public static Coverage Of(Raster pixels, SKRectI keptPixels, int density)
    {
        int width = keptPixels.Width / density, height = keptPixels.Height / density;
        if (width == 0 || height == 0)
            return new Coverage([], null);
        var (ink, solid) = Measure(pixels, keptPixels, density, width, height);
        bool[] reach = Spread(ink, width, height);
        IReadOnlyList<SKRectI> outline = Bands(reach, width, height);
        if (LargestSolid(Array.ConvertAll(reach, inked => !inked), width, height) is { } clear)
            outline = [.. (outline.Count == 0 ? [SKRectI.Create(width, height)] : outline).SelectMany(band => Without(band, clear))];
        return new Coverage(outline, LargestSolid(Shrink(solid, width, height), width, height));
    }

    /// <summary>What is left of a rectangle round a hole: the parts beside it, and above and below it.</summary>
    private static IEnumerable<SKRectI> Without(SKRectI band, SKRectI hole)
    {
        SKRectI overlap = SKRectI.Intersect(band, hole);
        if (!HasArea(overlap))
        {
            yield return band;
            yield break;
        }

        SKRectI[] parts =
        [
            new(band.Left, band.Top, overlap.Left, band.Bottom),
            new(overlap.Right, band.Top, band.Right, band.Bottom),
            new(overlap.Left, band.Top, overlap.Right, overlap.Top),
            new(overlap.Left, overlap.Bottom, overlap.Right, band.Bottom),
        ];
        foreach (SKRectI part in parts.Where(HasArea))
            yield return part;
    }

    private static bool HasArea(SKRectI rect) => rect.Width > 0 && rect.Height > 0;

    private static (bool[] Ink, bool[] Solid) Measure(Raster pixels, SKRectI kept, int density, int width, int height)
    {
        var (ink, solid) = (new bool[width * height], new bool[width * height]);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var (least, most) = (byte.MaxValue, byte.MinValue);
                for (int row = 0; row < density; row++)
                {
                    for (int column = 0; column < density; column++)
                    {
                        byte alpha = pixels.Alpha(kept.Left + x * density + column, kept.Top + y * density + row);
                        (least, most) = (Math.Min(least, alpha), Math.Max(most, alpha));
                    }
                }

                (ink[y * width + x], solid[y * width + x]) = (most > 0, least == byte.MaxValue);
            }
        }

        return (ink, solid);
    }

    // Filtering reaches a unit beyond each pixel. Past the edge it finds the edge again, as the atlas repeats it there.
    private static bool[] Spread(bool[] ink, int width, int height) => Neighbourhood(ink, width, height, any: true);

    private static bool[] Shrink(bool[] solid, int width, int height) => Neighbourhood(solid, width, height, any: false);

    private static bool[] Neighbourhood(bool[] cells, int width, int height, bool any)
    {
        var result = new bool[cells.Length];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                bool found = !any;
                for (int row = Math.Max(y - 1, 0); row <= Math.Min(y + 1, height - 1); row++)
                {
                    for (int column = Math.Max(x - 1, 0); column <= Math.Min(x + 1, width - 1); column++)
                        found = any ? found || cells[row * width + column] : found && cells[row * width + column];
                }

                result[y * width + x] = found;
            }
        }

        return result;
    }

    /// <summary>
    /// Horizontal bands of equal height, each cut into runs of inked columns where a gap saves more than a rectangle costs, in the
    /// number of bands that covers least once triangles are paid for.
    /// </summary>
    private static IReadOnlyList<SKRectI> Bands(bool[] ink, int width, int height)
    {
        List<SKRectI> best = [SKRectI.Create(width, height)];
        long bestCost = (long)width * height;
        for (int count = 1; count <= Math.Min(MostBands, height); count++)
        {
            List<SKRectI> bands = [.. Enumerable.Range(0, count).SelectMany(band => Runs(ink, width, band * height / count, (band + 1) * height / count))];
            long cost = bands.Sum(band => (long)band.Width * band.Height) + (bands.Count - 1) * BandCost;
            if (cost < bestCost)
                (best, bestCost) = (bands, cost);
        }

        return best is [var whole] && whole == SKRectI.Create(width, height) ? [] : best;
    }

    private static IEnumerable<SKRectI> Runs(bool[] ink, int width, int top, int bottom)
    {
        var columns = new bool[width];
        var (first, last) = (bottom, top - 1);
        for (int y = top; y < bottom; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (ink[y * width + x])
                    (columns[x], first, last) = (true, Math.Min(first, y), Math.Max(last, y));
            }
        }

        if (last < first)
            yield break;
        int shortestGap = BandCost / (last + 1 - first) + 1;
        for (int x = 0; x < width;)
        {
            int from = Array.IndexOf(columns, true, x);
            if (from < 0)
                yield break;
            int to = from;
            for (int gap = 0; to + gap < width && gap < shortestGap;)
                (to, gap) = columns[to + gap] ? (to + gap + 1, 0) : (to, gap + 1);
            yield return new SKRectI(from, first, to, last + 1);
            x = to;
        }
    }

    /// <summary>The largest rectangle of solid units, found row by row from the heights of the solid columns above.</summary>
    private static SKRectI? LargestSolid(bool[] solid, int width, int height)
    {
        var heights = new int[width];
        var (best, bestArea) = (SKRectI.Empty, 0L);
        var stack = new Stack<int>();
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                heights[x] = solid[y * width + x] ? heights[x] + 1 : 0;
            stack.Clear();
            for (int x = 0; x <= width; x++)
            {
                int current = x < width ? heights[x] : 0;
                while (stack.Count > 0 && heights[stack.Peek()] >= current)
                {
                    int tall = heights[stack.Pop()], left = stack.Count > 0 ? stack.Peek() + 1 : 0;
                    if ((long)tall * (x - left) > bestArea)
                        (best, bestArea) = (new SKRectI(left, y + 1 - tall, x, y + 1), (long)tall * (x - left));
                }

                stack.Push(x);
            }
        }

        return bestArea >= SmallestCore ? best : null;
    }
}
