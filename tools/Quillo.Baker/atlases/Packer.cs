using SkiaSharp;

namespace Quillo.Baker.Atlases;

/// <summary>Packs boxes by dropping each, tallest first, into the lowest gap of a skyline.</summary>
public static class Packer
{
    public const int MaxSide = 2048;
    private const int WidthStep = 16;

    /// <summary>The boxes' places, in the order given, on the smallest page found; none when they do not fit.</summary>
    public static SKRectI[]? Pack(IReadOnlyList<SKSizeI> boxes)
    {
        int[] order = [.. Enumerable.Range(0, boxes.Count).OrderByDescending(i => (boxes[i].Height, boxes[i].Width))];
        return Enumerable.Range(1, MaxSide / WidthStep)
            .Select(step => step * WidthStep)
            .Where(width => boxes.All(box => box.Width <= width))
            .Select(width => PackAt(width, boxes, order))
            .Where(places => Extent(places).Height <= MaxSide)
            .MinBy(places => Extent(places).Width * Extent(places).Height);
    }

    /// <summary>
    /// A place for one more box on the page the boxes already fill, at least <paramref name="clearance"/> from each of them;
    /// none when no gap beside a box holds it.
    /// </summary>
    public static SKRectI? FreePlace(SKRectI[] places, SKSizeI box, int clearance)
    {
        SKSizeI extent = Extent(places);
        IEnumerable<SKPointI> corners = places.SelectMany(place => new[]
        {
            new SKPointI(place.Right + clearance, place.Top), new SKPointI(place.Left, place.Bottom + clearance),
        });
        foreach (SKPointI corner in corners)
        {
            SKRectI free = SKRectI.Create(corner, box);
            if (free.Right <= extent.Width && free.Bottom <= extent.Height
                && Array.TrueForAll(places, place => !SKRectI.Inflate(place, clearance, clearance).IntersectsWith(free)))
                return free;
        }

        return null;
    }

    public static SKSizeI Extent(SKRectI[] places) => new(places.Max(place => place.Right), places.Max(place => place.Bottom));

    private static SKRectI[] PackAt(int width, IReadOnlyList<SKSizeI> boxes, int[] order)
    {
        var places = new SKRectI[boxes.Count];
        int[] skyline = new int[width];
        foreach (int index in order)
        {
            SKRectI place = places[index] = SKRectI.Create(LowestGap(skyline, boxes[index].Width), boxes[index]);
            Array.Fill(skyline, place.Bottom, place.Left, place.Width);
        }

        return places;
    }

    private static SKPointI LowestGap(int[] skyline, int width)
    {
        var lowest = new SKPointI(0, int.MaxValue);
        for (int x = 0; x + width <= skyline.Length; x++)
        {
            bool startsLedge = x == 0 || skyline[x] != skyline[x - 1];
            if (startsLedge && skyline[x] < lowest.Y && new ArraySegment<int>(skyline, x, width).Max() is int y && y < lowest.Y)
                lowest = new SKPointI(x, y);
        }

        return lowest;
    }
}
