using System.Runtime.InteropServices;

namespace Quillo.Desktop;

/// <summary>Makes triangles fit for SDL's software renderer, which drops large ones and opens seams at corners between pixels.</summary>
internal sealed class SoftwareTriangles(int zoom)
{
    // It multiplies eight times the area by a place in the texture, up to 4096, in 32 bits.
    private const float LargestArea = 50_000;
    private const int MostCuts = 6;

    // Neighbours' corners differ in their last bits, and must not round apart where they lie halfway between two pixels.
    private static readonly Vector2 Nudge = new(1 / 64f);

    private readonly List<Vertex> corners = [];

    /// <summary>Three vertices for each triangle, good until the next call.</summary>
    public ReadOnlySpan<Vertex> Prepare(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        corners.Clear();
        for (var i = 0; i < indices.Length; i += 3)
            Add(vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]], MostCuts);
        return CollectionsMarshal.AsSpan(corners);
    }

    private static Vertex Between(Vertex a, Vertex b) => new(
        (a.Position + b.Position) / 2,
        new Color((a.Color.R + b.Color.R) / 2, (a.Color.G + b.Color.G) / 2, (a.Color.B + b.Color.B) / 2, (a.Color.A + b.Color.A) / 2),
        (a.Uv + b.Uv) / 2);

    private void Add(Vertex a, Vertex b, Vertex c, int cutsLeft)
    {
        var area = Math.Abs(Vector2.Cross(b.Position - a.Position, c.Position - a.Position)) / 2 * zoom * zoom;
        if (area <= LargestArea || cutsLeft == 0)
        {
            corners.AddRange(Snap(a), Snap(b), Snap(c));
            return;
        }

        var (ab, bc, ca) = (Between(a, b), Between(b, c), Between(c, a));
        Add(a, ab, ca, cutsLeft - 1);
        Add(ab, b, bc, cutsLeft - 1);
        Add(ca, bc, c, cutsLeft - 1);
        Add(ab, bc, ca, cutsLeft - 1);
    }

    private Vertex Snap(Vertex vertex) => vertex with { Position = Vector2.Round(vertex.Position * zoom + Nudge) };
}
