namespace Quillo.Engine;

/// <summary>Cuts a triangle down to the convex polygon that lies inside a rectangle.</summary>
internal static class TriangleClipper
{
    /// <summary>Each of the four sides can add one corner.</summary>
    public const int MostCorners = 7;

    /// <param name="polygon">Holds the triangle, and then the result; <see cref="MostCorners"/> long.</param>
    /// <returns>How many corners the result has.</returns>
    public static int Clip(Span<Vertex> polygon, Rect window)
    {
        var count = Cut(polygon, 3, Vector2.UnitX, window.X);
        count = Cut(polygon, count, Vector2.UnitY, window.Y);
        count = Cut(polygon, count, -Vector2.UnitX, -window.Max.X);
        return Cut(polygon, count, -Vector2.UnitY, -window.Max.Y);
    }

    private static Vertex Between(Vertex from, Vertex to, float share) =>
        new(Vector2.Lerp(from.Position, to.Position, share), from.Color, Vector2.Lerp(from.Uv, to.Uv, share));

    /// <summary>Keeps what lies at least <paramref name="limit"/> along <paramref name="inwards"/>.</summary>
    private static int Cut(Span<Vertex> polygon, int count, Vector2 inwards, float limit)
    {
        Span<Vertex> kept = stackalloc Vertex[2 * MostCorners];
        var length = 0;
        for (var i = 0; i < count; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % count]);
            var (depth, nextDepth) = (Vector2.Dot(from.Position, inwards) - limit, Vector2.Dot(to.Position, inwards) - limit);
            if (depth >= 0)
                kept[length++] = from;
            if (depth * nextDepth < 0 && depth / (depth - nextDepth) is var share)
                kept[length++] = Between(from, to, share);
        }
        length = Math.Min(length, MostCorners);
        kept[..length].CopyTo(polygon);
        return length;
    }
}
