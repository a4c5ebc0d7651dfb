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

    /// <summary>
    /// Where an edge crosses a side, worked out from the edge's ends in one order whichever way round it is met, and put on the side
    /// exactly: two triangles that share an edge, or pieces cut along one side, then meet there without a gap or a pixel drawn twice.
    /// </summary>
    private static Vertex Crossing(Vertex from, Vertex to, Vector2 inwards, float limit)
    {
        if (from.Position.X > to.Position.X || (from.Position.X == to.Position.X && from.Position.Y > to.Position.Y))
            (from, to) = (to, from);
        var (depth, otherDepth) = (Vector2.Dot(from.Position, inwards) - limit, Vector2.Dot(to.Position, inwards) - limit);
        var share = depth / (depth - otherDepth);
        var position = Vector2.Lerp(from.Position, to.Position, share);
        position = inwards.X != 0 ? position with { X = limit * inwards.X } : position with { Y = limit * inwards.Y };
        return new Vertex(position, from.Color, Vector2.Lerp(from.Uv, to.Uv, share));
    }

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
            if (depth * nextDepth < 0)
                kept[length++] = Crossing(from, to, inwards, limit);
        }
        length = Math.Min(length, MostCorners);
        kept[..length].CopyTo(polygon);
        return length;
    }
}
