namespace Quillo.Engine;

/// <summary>Takes rectangles out of convex polygons on the screen, leaving convex pieces whose edges fall exactly on theirs.</summary>
internal sealed class PolygonCutter
{
    private readonly List<Vertex> corners = [];
    private readonly List<(int Start, int Count)> pieces = [];
    private readonly List<(int Start, int Count)> kept = [];

    public int Count => pieces.Count;

    public ReadOnlySpan<Vertex> this[int piece] => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(corners).Slice(pieces[piece].Start, pieces[piece].Count);

    public void Start(ReadOnlySpan<Vertex> polygon)
    {
        corners.Clear();
        pieces.Clear();
        Add(polygon);
    }

    /// <summary>Leaves the pieces that lie outside the rectangle.</summary>
    public void Remove(Rect hole)
    {
        kept.Clear();
        foreach (var piece in pieces)
        {
            if (!Overlaps(piece, hole))
            {
                kept.Add(piece);
                continue;
            }
            Keep(piece, Axis.X, hole.X, below: true);
            Keep(piece, Axis.X, hole.Max.X, below: false);
            if (Cut(piece, Axis.X, hole.X, below: false) is { } right && Cut(right, Axis.X, hole.Max.X, below: true) is { } middle)
            {
                Keep(middle, Axis.Y, hole.Y, below: true);
                Keep(middle, Axis.Y, hole.Max.Y, below: false);
            }
        }
        pieces.Clear();
        pieces.AddRange(kept);
    }

    private enum Axis { X, Y }

    private static float Along(Vertex vertex, Axis axis) => axis == Axis.X ? vertex.Position.X : vertex.Position.Y;

    private void Add(ReadOnlySpan<Vertex> polygon)
    {
        pieces.Add((corners.Count, polygon.Length));
        corners.AddRange(polygon);
    }

    private bool Overlaps((int Start, int Count) piece, Rect hole)
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        for (var i = piece.Start; i < piece.Start + piece.Count; i++)
            (min, max) = (Vector2.Min(min, corners[i].Position), Vector2.Max(max, corners[i].Position));
        return min.X < hole.Max.X && hole.X < max.X && min.Y < hole.Max.Y && hole.Y < max.Y;
    }

    private void Keep((int Start, int Count) piece, Axis axis, float limit, bool below)
    {
        if (Cut(piece, axis, limit, below) is { } part)
            kept.Add(part);
    }

    /// <summary>The part on one side of a line across an axis, as a new piece; none if it has no area.</summary>
    private (int Start, int Count)? Cut((int Start, int Count) piece, Axis axis, float limit, bool below)
    {
        var start = corners.Count;
        for (var i = 0; i < piece.Count; i++)
        {
            var (from, to) = (corners[piece.Start + i], corners[piece.Start + (i + 1) % piece.Count]);
            var (depth, nextDepth) = (Depth(from, axis, limit, below), Depth(to, axis, limit, below));
            if (depth >= 0)
                corners.Add(from);
            if (depth * nextDepth < 0)
                corners.Add(OnLine(from, to, axis, limit, below));
        }

        var count = corners.Count - start;
        if (count >= 3 && HasArea(start, count))
            return (start, count);
        corners.RemoveRange(start, count);
        return null;
    }

    private static float Depth(Vertex vertex, Axis axis, float limit, bool below) => below ? limit - Along(vertex, axis) : Along(vertex, axis) - limit;

    // The new corner lies exactly on the line, and is worked out from the ends of the edge in one order whichever way the edge
    // runs, so that two triangles that share the edge get the same corner and meet without a seam.
    private static Vertex OnLine(Vertex from, Vertex to, Axis axis, float limit, bool below)
    {
        if (IsAfter(from.Position, to.Position))
            (from, to) = (to, from);
        var (depth, nextDepth) = (Depth(from, axis, limit, below), Depth(to, axis, limit, below));
        var share = depth / (depth - nextDepth);
        var position = Vector2.Lerp(from.Position, to.Position, share);
        position = axis == Axis.X ? position with { X = limit } : position with { Y = limit };
        return new Vertex(position, from.Color, Vector2.Lerp(from.Uv, to.Uv, share));
    }

    private static bool IsAfter(Vector2 a, Vector2 b) => a.X > b.X || (a.X == b.X && a.Y > b.Y);

    private bool HasArea(int start, int count)
    {
        var twiceArea = 0f;
        for (var i = 0; i < count; i++)
            twiceArea += Vector2.Cross(corners[start + i].Position, corners[start + (i + 1) % count].Position);
        return Math.Abs(twiceArea) > 1e-3f;
    }
}
