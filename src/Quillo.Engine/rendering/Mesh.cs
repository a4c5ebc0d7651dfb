namespace Quillo.Engine;

/// <summary>Textured triangles in an object's own space. V counts from the bottom of the texture.</summary>
public sealed class Mesh
{
    private static readonly int[] QuadTriangles = [0, 1, 2, 0, 2, 3];

    public Vector3[] Vertices { get; set; } = [];
    public Vector2[] Uvs { get; set; } = [];
    public int[] Triangles { get; set; } = [];

    /// <summary>What of a quad is worth drawing; rewriting the quad forgets it.</summary>
    public QuadParts Parts { get; set; } = QuadParts.Whole;

    /// <summary>The extent in x and y.</summary>
    public Rect Bounds
    {
        get
        {
            var bounds = new Rect(Vertices is [var first, ..] ? first.XY() : default, default);
            foreach (var vertex in Vertices)
                bounds = bounds.Union(new Rect(vertex.XY(), default));
            return bounds;
        }
    }

    /// <summary>Makes this a flat quad: bottom left, top left, top right, bottom right. A quad is rewritten in place.</summary>
    public Mesh SetQuad(Rect bounds, Rect uv)
    {
        if (Vertices.Length != 4)
            (Vertices, Uvs) = (new Vector3[4], new Vector2[4]);
        (Triangles, Parts) = (QuadTriangles, QuadParts.Whole);
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector2(i / 2, i is 1 or 2 ? 1 : 0);
            Vertices[i] = (bounds.Min + bounds.Size * corner).AtZ();
            Uvs[i] = uv.Min + uv.Size * corner;
        }
        return this;
    }

    public Mesh Clone() => new() { Vertices = [.. Vertices], Uvs = [.. Uvs], Triangles = Triangles, Parts = Parts };
}
