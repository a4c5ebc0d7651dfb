using System.Runtime.InteropServices;

namespace Quillo.Engine;

/// <summary>One frame as textured, tinted triangles from far to near. This is where the engine ends; reuse one list for every frame.</summary>
public sealed class DrawList
{
    // In pixels. Rasterisers overflow on such a span, which only faulty or hostile data gives.
    private const float Absurd = 1e6f;

    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<Batch> batches = [];
    private readonly Mesh quad = new();

    /// <summary>The size of the screen in pixels.</summary>
    public Vector2 Size { get; private set; }

    public Color Background { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);
    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>The pixels outside which triangles are cut off as they are added.</summary>
    internal Rect? Window { get; set; }

    // An array rather than a span over a literal, which unoptimised builds allocate anew at every use.
    private static readonly int[] Fan = [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5, 0, 5, 6, 0, 6, 7, 0, 7, 8, 0, 8, 9];

    public void Reset(Vector2 size, Color background)
    {
        (Size, Background) = (size, background);
        vertices.Clear();
        indices.Clear();
        batches.Clear();
    }

    public void AddQuad(Texture? texture, Rect bounds, Rect uv, in Matrix4x4 toPixels, Color color)
    {
        quad.SetQuad(bounds, uv);
        AddTriangles(texture, quad.Vertices, quad.Uvs, quad.Triangles, toPixels, color);
    }

    /// <summary>Adds the share <paramref name="fill"/> of a quad, swept clockwise from twelve o'clock about its middle.</summary>
    public void AddSector(Texture? texture, Rect bounds, Rect uv, float fill, in Matrix4x4 toPixels, Color color)
    {
        const int Eighths = 8;
        Span<Vector3> points = stackalloc Vector3[Eighths + 2];
        Span<Vector2> uvs = stackalloc Vector2[Eighths + 2];

        var wedges = (int)MathF.Ceiling(Math.Clamp(fill, 0, 1) * Eighths);
        (points[0], uvs[0]) = (bounds.Center.AtZ(), uv.Center);
        for (var i = 0; i <= wedges; i++)
        {
            var ray = Angles.Direction(90 - 360 * Math.Min(fill, (float)i / Eighths));
            var onEdge = ray / (2 * Math.Max(Math.Abs(ray.X), Math.Abs(ray.Y)));
            (points[i + 1], uvs[i + 1]) = ((bounds.Center + bounds.Size * onEdge).AtZ(), uv.Center + uv.Size * onEdge);
        }
        AddTriangles(texture, points[..(wedges + 2)], uvs, Fan.AsSpan(0, wedges * 3), toPixels, color);
    }

    /// <summary>Adds the triangles unless they are transparent, flat or off the screen.</summary>
    public void AddTriangles(
        Texture? texture, ReadOnlySpan<Vector3> points, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> triangles, in Matrix4x4 toPixels, Color color)
    {
        if (!(color.A > 0) || triangles.IsEmpty)
            return;

        color = color with { A = Math.Min(color.A, 1) };
        var first = vertices.Count;
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        for (var i = 0; i < points.Length; i++)
        {
            var pixel = Vector3.Transform(points[i], toPixels).XY();
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
            vertices.Add(new Vertex(pixel, color, Vector2.Clamp(uvs[i] with { Y = 1 - uvs[i].Y }, Vector2.Zero, Vector2.One)));
        }

        var visible = Window ?? new Rect(Vector2.Zero, Size);
        if (!Vector2.LessThanAll(Vector2.Max(min, visible.Min), Vector2.Min(max, visible.Max)) || (max - min).Length() > Absurd)
            CollectionsMarshal.SetCount(vertices, first);
        else if (Window is null || (visible.Contains(min) && visible.Contains(max)))
            AddIndices(texture, first, triangles);
        else
            AddClipped(texture, first, triangles, visible);
    }

    private void AddClipped(Texture? texture, int firstVertex, ReadOnlySpan<int> triangles, Rect window)
    {
        Span<Vertex> polygon = stackalloc Vertex[TriangleClipper.MostCorners];
        for (var i = 0; i < triangles.Length; i += 3)
        {
            for (var corner = 0; corner < 3; corner++)
                polygon[corner] = vertices[firstVertex + triangles[i + corner]];
            var corners = TriangleClipper.Clip(polygon, window);
            if (corners < 3)
                continue;
            AddIndices(texture, vertices.Count, Fan.AsSpan(0, (corners - 2) * 3));
            vertices.AddRange(polygon[..corners]);
        }
    }

    private void AddIndices(Texture? texture, int firstVertex, ReadOnlySpan<int> triangles)
    {
        if (batches is [.., var last] && last.Texture == texture)
            batches[^1] = last with { IndexCount = last.IndexCount + triangles.Length };
        else
            batches.Add(new Batch(texture, indices.Count, triangles.Length));

        foreach (var index in triangles)
            indices.Add(firstVertex + index);
    }
}
