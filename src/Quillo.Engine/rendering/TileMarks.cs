using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillo.Engine;

/// <summary>
/// The screen in square tiles, each marked by everything that is drawn over it, in order: where two frames give a tile the same
/// mark, they draw the same pixels there.
/// </summary>
internal sealed class TileMarks
{
    /// <summary>The side of a tile in pixels: smaller tiles fit what moves more closely and cost more pieces to draw.</summary>
    public const int Tile = 32;

    private const ulong Unmarked = 0x6A09E667F3BCC909;

    private ulong[] marks = [];
    private bool[] changed = [];
    private int columns;
    private int rows;
    private bool marked;

    /// <summary>Marks each tile with the triangles whose bounds reach into it: a triangle can colour no pixel outside them.</summary>
    public void Mark(Vector2 size, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, ReadOnlySpan<Batch> batches)
    {
        (columns, rows) = ((int)MathF.Ceiling(size.X / Tile), (int)MathF.Ceiling(size.Y / Tile));
        if (marks.Length != columns * rows)
            marks = new ulong[columns * rows];
        Array.Fill(marks, Unmarked);
        marked = true;

        foreach (var batch in batches)
        {
            var drawnWith = Mix((ulong)(batch.Texture is { } texture ? RuntimeHelpers.GetHashCode(texture) : 0), (ulong)(batch.Texture?.Version ?? 0) << 1 | (batch.Opaque ? 1u : 0));
            for (var i = batch.FirstIndex; i < batch.FirstIndex + batch.IndexCount; i += 3)
            {
                var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
                var mark = Mix(Mix(Mix(drawnWith, a), b), c);
                var (left, top, right, bottom) = TilesOf(
                    Vector2.Min(a.Position, Vector2.Min(b.Position, c.Position)), Vector2.Max(a.Position, Vector2.Max(b.Position, c.Position)));
                for (var row = top; row <= bottom; row++)
                {
                    foreach (ref var tile in marks.AsSpan(row * columns + left, Math.Max(0, right - left + 1)))
                        tile = Mix(tile, mark);
                }
            }
        }
    }

    /// <summary>
    /// The tiles marked otherwise than in <paramref name="earlier"/>, and every tile of a triangle to be drawn whole that reaches
    /// into one of those, joined into rectangles that do not overlap.
    /// </summary>
    /// <param name="whole">Bounds of triangles that may not be cut, in pixels.</param>
    public void Changed(TileMarks earlier, Vector2 size, ReadOnlySpan<Rect> whole, List<Rect> into)
    {
        if (changed.Length != marks.Length)
            changed = new bool[marks.Length];
        for (var i = 0; i < marks.Length; i++)
            changed[i] = marks[i] != earlier.marks[i];

        // Until no triangle to be drawn whole reaches from a changed tile into one that is not.
        for (var grown = true; grown;)
        {
            grown = false;
            foreach (var bounds in whole)
            {
                var (left, top, right, bottom) = TilesOf(bounds.Min, bounds.Max);
                if (!Any(left, top, right, bottom, wanted: true) || !Any(left, top, right, bottom, wanted: false))
                    continue;
                for (var row = top; row <= bottom; row++)
                    changed.AsSpan(row * columns + left, right - left + 1).Fill(true);
                grown = true;
            }
        }
        Join(size, into);
    }

    private bool Any(int left, int top, int right, int bottom, bool wanted)
    {
        for (var row = top; row <= bottom; row++)
        {
            if (changed.AsSpan(row * columns + left, Math.Max(0, right - left + 1)).Contains(wanted))
                return true;
        }
        return false;
    }

    private (int Left, int Top, int Right, int Bottom) TilesOf(Vector2 min, Vector2 max) => (
        Math.Max(0, (int)MathF.Floor(min.X / Tile)), Math.Max(0, (int)MathF.Floor(min.Y / Tile)),
        Math.Min(columns - 1, (int)MathF.Floor(max.X / Tile)), Math.Min(rows - 1, (int)MathF.Floor(max.Y / Tile)));

    private void Join(Vector2 size, List<Rect> into)
    {
        // Runs of changed tiles along a row; a run that the next row repeats grows downwards.
        Span<(int From, int To, int Top)> open = stackalloc (int, int, int)[columns / 2 + 1];
        Span<(int From, int To, int Top)> next = stackalloc (int, int, int)[columns / 2 + 1];
        var openCount = 0;
        for (var row = 0; row <= rows; row++)
        {
            var nextCount = 0;
            for (var column = 0; row < rows && column < columns; column++)
            {
                if (!changed[row * columns + column])
                    continue;
                var from = column;
                while (column + 1 < columns && changed[row * columns + column + 1])
                    column++;
                next[nextCount++] = (from, column, row);
            }

            for (var i = 0; i < openCount; i++)
            {
                var run = open[i];
                var kept = false;
                for (var j = 0; j < nextCount && !kept; j++)
                {
                    if (next[j].From == run.From && next[j].To == run.To)
                        (next[j], kept) = (run, true);
                }
                if (!kept)
                    into.Add(Clamp(new Rect(run.From * Tile, run.Top * Tile, (run.To - run.From + 1) * Tile, (row - run.Top) * Tile), size));
            }
            next[..nextCount].CopyTo(open);
            openCount = nextCount;
        }
    }

    /// <summary>Whether the two were made for the same screen, so that their tiles can be compared.</summary>
    public bool Matches(TileMarks other) => marked && other.marked && columns == other.columns && rows == other.rows;

    /// <summary>Forgets the marks, keeping their room for the next.</summary>
    public void Clear() => marked = false;

    private static Rect Clamp(Rect tiles, Vector2 size) => Rect.Between(tiles.Min, Vector2.Min(tiles.Max, size));

    private static ulong Mix(ulong mark, in Vertex corner)
    {
        var words = MemoryMarshal.Cast<Vertex, ulong>(new ReadOnlySpan<Vertex>(in corner));
        foreach (var word in words)
            mark = Mix(mark, word);
        return mark;
    }

    private static ulong Mix(ulong mark, ulong value)
    {
        mark = (mark ^ value) * 0x9E3779B97F4A7C15;
        return mark ^ (mark >> 31);
    }
}
