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
    private readonly List<Occluder> occluders = [];
    private readonly HiddenParts hidden = new();
    private readonly List<int> versions = [];
    private readonly TileMarks marks = new();
    private readonly List<Rect> uncut = [];
    private bool[] drawnWhole = [];
    private bool wholeFound;
    private Texture? lastGiven;

    /// <summary>The size of the screen in pixels.</summary>
    public Vector2 Size { get; private set; }

    public Color Background { get; private set; }

    /// <summary>
    /// Draws every quad whole, with blending, as a renderer needs that rounds corners to whole pixels: pieces of a quad would each
    /// be stretched to their own rounded corners, and sample the texture a little apart.
    /// </summary>
    public bool WholeQuads { get; init; }

    /// <summary>Marks what each tile of the screen shows as the list is finished, so that <see cref="FindChanges"/> can compare it.</summary>
    public bool MarksChanges { get; init; }

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);
    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>
    /// The draw calls that sorting alone gives, a call for each run of triangles of one texture as they were added: before shapes
    /// with no picture join the pictures beside them, and before opaque middles go first.
    /// </summary>
    public int SortedCalls { get; private set; }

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
        occluders.Clear();
        marks.Clear();
        wholeFound = false;
        (SortedCalls, lastGiven) = (0, null);
    }

    /// <summary>Adds a quad but for its clear margins, and marks its opaque middle to be drawn without blending.</summary>
    public void AddQuad(Texture? texture, Rect bounds, Rect uv, in Matrix4x4 toPixels, Color color, QuadParts parts)
    {
        var first = indices.Count;
        if (WholeQuads || parts.Outline.Count == 0 || !IsUpright(toPixels))
            AddQuad(texture, bounds, uv, toPixels, color);
        else
        {
            // By index: a foreach over the interface would allocate an enumerator for every quad of every frame.
            for (var i = 0; i < parts.Outline.Count; i++)
                AddQuad(texture, Part(bounds, parts.Outline[i]), Part(uv, parts.Outline[i]), toPixels, color);
        }

        if (!WholeQuads && parts.Core is { } core && texture is not null && color.A >= 1 && Window is null && IsUpright(toPixels))
            AddOccluder(texture, Part(bounds, core), Part(uv, core), toPixels, color, first);
    }

    /// <summary>Cuts away what is hidden behind opaque sprites, which are then drawn first; call once everything is added.</summary>
    /// <param name="mostCalls">Draw calls that the list may take; by default, no more than sorting gave it.</param>
    public void Finish(int mostCalls = 0)
    {
        // Before the cut, as what is hidden is cut out in pieces that reach across the pictures behind, and what shows is the same.
        if (MarksChanges)
            marks.Mark(Size, Vertices, Indices, Batches);
        if (occluders.Count > 0)
            hidden.Cut(vertices, indices, batches, occluders, Math.Max(mostCalls, SortedCalls));
        versions.Clear();
        foreach (var batch in batches)
            versions.Add(batch.Texture?.Version ?? 0);
    }

    /// <summary>
    /// Finds where this finished list draws anything other than an <paramref name="earlier"/> one did, as rectangles of whole pixels
    /// that do not overlap. Returns false when the two cannot be compared, as for another screen or background or a list that does
    /// not mark its changes, and all is to be drawn.
    /// </summary>
    public bool FindChanges(DrawList earlier, List<Rect> changed)
    {
        changed.Clear();
        if (Size != earlier.Size || Background != earlier.Background || !marks.Matches(earlier.marks))
            return false;
        FindWhatIsDrawnWhole();
        uncut.Clear();
        for (var i = 0; i < indices.Count; i += 3)
        {
            if (drawnWhole[i / 3])
            {
                var (a, b, c) = (vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
                uncut.Add(Rect.Between(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c))));
            }
        }
        marks.Changed(earlier.marks, Size, CollectionsMarshal.AsSpan(uncut), changed);
        return true;
    }

    /// <summary>
    /// Marks the triangles that a part of the screen may not cut. Screen positions are rounded to a fraction of a pixel as they are
    /// drawn, and a point cut out of a slanted edge then moves off it, so that a pixel whose middle lies right on the edge can
    /// change sides; along an upright edge nothing moves. A slanted edge that two triangles share, as the halves of an upright
    /// quad or the fan of a polygon do, moves the same way for both. So the triangles that follow each other sharing edges are cut
    /// only if each of their slanted edges is shared, and are otherwise drawn whole.
    /// </summary>
    private void FindWhatIsDrawnWhole()
    {
        if (wholeFound)
            return;
        wholeFound = true;
        if (drawnWhole.Length < indices.Count / 3)
            drawnWhole = new bool[indices.Count / 3 * 2];
        foreach (var batch in batches)
        {
            var (end, groupStart) = (batch.FirstIndex + batch.IndexCount, batch.FirstIndex);
            for (var i = batch.FirstIndex + 3; i <= end; i += 3)
            {
                if (i < end && SharesAnEdge(i - 3, i))
                    continue;
                drawnWhole.AsSpan(groupStart / 3, (i - groupStart) / 3).Fill(!SlantedEdgesAreShared(groupStart, i));
                groupStart = i;
            }
        }
    }

    private bool SlantedEdgesAreShared(int start, int end)
    {
        for (var triangle = start; triangle < end; triangle += 3)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var (from, to) = (vertices[indices[triangle + corner]].Position, vertices[indices[triangle + (corner + 1) % 3]].Position);
                if (IsUpright(from, to))
                    continue;
                var shared = false;
                for (var other = start; other < end && !shared; other += 3)
                    shared = other != triangle && Has(other, from) && Has(other, to);
                if (!shared)
                    return false;
            }
        }
        return true;
    }

    private bool Has(int triangle, Vector2 point) =>
        vertices[indices[triangle]].Position == point || vertices[indices[triangle + 1]].Position == point || vertices[indices[triangle + 2]].Position == point;

    private bool SharesAnEdge(int first, int second) =>
        (Has(second, vertices[indices[first]].Position) ? 1 : 0) + (Has(second, vertices[indices[first + 1]].Position) ? 1 : 0)
        + (Has(second, vertices[indices[first + 2]].Position) ? 1 : 0) >= 2;

    // Far less than the fraction of a pixel that positions are rounded to, as the two ends of an upright edge may come out of
    // their transform that far apart.
    private const float Plumb = 1e-3f;

    private static bool IsUpright(Vector2 from, Vector2 to) => Math.Abs(from.X - to.X) < Plumb || Math.Abs(from.Y - to.Y) < Plumb;

    /// <summary>Makes this the part of a <paramref name="whole"/> list that lies inside <paramref name="parts"/>, which do not overlap: its batches in their order, each cut down.</summary>
    public void TakePart(DrawList whole, ReadOnlySpan<Rect> parts)
    {
        Reset(whole.Size, whole.Background);
        whole.FindWhatIsDrawnWhole();
        Span<Vertex> polygon = stackalloc Vertex[TriangleClipper.MostCorners];
        foreach (var batch in whole.batches)
        {
            var (first, end) = (indices.Count, batch.FirstIndex + batch.IndexCount);
            for (var i = batch.FirstIndex; i < end; i += 3)
            {
                var cut = !whole.drawnWhole[i / 3];
                if (cut && whole.RectangleAt(i, end) is { } way && !whole.drawnWhole[i / 3 + 1])
                {
                    TakeRectangle(whole, i, way, parts);
                    i += 3;
                    continue;
                }
                var (a, b, c) = (whole.vertices[whole.indices[i]], whole.vertices[whole.indices[i + 1]], whole.vertices[whole.indices[i + 2]]);
                var bounds = Rect.Between(Vector2.Min(a.Position, Vector2.Min(b.Position, c.Position)), Vector2.Max(a.Position, Vector2.Max(b.Position, c.Position)));
                foreach (var part in parts)
                {
                    if (!part.Overlaps(bounds))
                        continue;

                    // The parts grow to hold whatever is drawn whole, so it is drawn once, with the first part that it reaches.
                    if (!cut)
                    {
                        foreach (var index in Fan.AsSpan(0, 3))
                            indices.Add(vertices.Count + index);
                        vertices.Add(a);
                        vertices.Add(b);
                        vertices.Add(c);
                        break;
                    }
                    (polygon[0], polygon[1], polygon[2]) = (a, b, c);
                    var corners = part.Contains(bounds.Min) && part.Contains(bounds.Max) ? 3 : TriangleClipper.Clip(polygon, part);
                    if (corners < 3)
                        continue;
                    foreach (var index in Fan.AsSpan(0, (corners - 2) * 3))
                        indices.Add(vertices.Count + index);
                    vertices.AddRange(polygon[..corners]);
                }
            }
            if (indices.Count == first)
                continue;
            if (batches is [.., var last] && last.Texture == batch.Texture && last.Opaque == batch.Opaque)
                batches[^1] = last with { IndexCount = last.IndexCount + indices.Count - first };
            else
                batches.Add(batch with { FirstIndex = first, IndexCount = indices.Count - first });
        }
    }

    // The two ways that the triangles of a rectangle ABCD are listed: ABC then ACD, as a quad is made, or ACD then ABC, as its
    // triangles come back from far to near. Corners in the order A, B, C, D, and the triangles of each way over them.
    private static readonly int[][] RectangleCorners = [[0, 1, 2, 5], [0, 4, 1, 2]];
    private static readonly int[][] RectangleTriangles = [[0, 1, 2, 0, 2, 3], [0, 2, 3, 0, 1, 2]];

    /// <summary>Which way the triangle at <paramref name="first"/> and the next make an upright rectangle, if they do.</summary>
    private int? RectangleAt(int first, int end)
    {
        if (first + 6 > end || indices[first + 3] != indices[first])
            return null;
        int? way = indices[first + 4] == indices[first + 2] ? 0 : indices[first + 5] == indices[first + 1] ? 1 : null;
        if (way is not { } known)
            return null;
        var corner = RectangleCorners[known];
        var (a, b, c, d) = (Corner(0), Corner(1), Corner(2), Corner(3));
        var (pa, pb, pc, pd) = (a.Position, b.Position, c.Position, d.Position);
        var sides = (pa.X == pb.X && pb.Y == pc.Y && pc.X == pd.X && pd.Y == pa.Y) || (pa.Y == pb.Y && pb.X == pc.X && pc.Y == pd.Y && pd.X == pa.X);

        // One colour, and a picture that lies on it as on a parallelogram, as on any upright quad: then it is the same wherever cut.
        var flat = a.Color == b.Color && a.Color == c.Color && a.Color == d.Color && Vector2.Distance(a.Uv + c.Uv, b.Uv + d.Uv) < 1e-6f;
        return sides && flat && pa.X != pc.X && pa.Y != pc.Y ? known : null;

        Vertex Corner(int i) => vertices[indices[first + corner[i]]];
    }

    // How far past a part of the screen a piece of a rectangle reaches. Its edge then lies where no pixel has its middle, so that
    // it covers the pixels of the part and no other, but off the border between pixels: a software rasteriser that was given
    // an edge on a border sampled the picture for the last row or column before it a shade apart from the rectangle drawn whole.
    private const float Reach = 0.25f;

    /// <summary>
    /// Takes the pieces of an upright rectangle that lie inside the parts, as rectangles of two triangles laid out as the whole one's
    /// are, each corner moved in along the sides. A renderer may fill such a pair its own way, and sample the picture a shade apart
    /// from how it fills other triangles: pieces of another shape could then differ from the rectangle drawn whole.
    /// </summary>
    private void TakeRectangle(DrawList whole, int first, int way, ReadOnlySpan<Rect> parts)
    {
        Span<Vertex> corners = stackalloc Vertex[4];
        for (var i = 0; i < 4; i++)
            corners[i] = whole.vertices[whole.indices[first + RectangleCorners[way][i]]];
        var (acrossX, acrossY) = corners[0].Position.X == corners[1].Position.X ? (corners[3], corners[1]) : (corners[1], corners[3]);
        var uvPerX = (acrossX.Uv - corners[0].Uv) / (acrossX.Position.X - corners[0].Position.X);
        var uvPerY = (acrossY.Uv - corners[0].Uv) / (acrossY.Position.Y - corners[0].Position.Y);
        var bounds = Rect.Between(corners[0].Position, corners[2].Position);
        foreach (var part in parts)
        {
            if (!Vector2.LessThanAll(Vector2.Max(bounds.Min, part.Min), Vector2.Min(bounds.Max, part.Max)))
                continue;
            var (min, max) = (Vector2.Max(bounds.Min, part.Min - new Vector2(Reach)), Vector2.Min(bounds.Max, part.Max + new Vector2(Reach)));
            foreach (var index in RectangleTriangles[way])
                indices.Add(vertices.Count + index);
            foreach (var corner in corners)
            {
                var at = Vector2.Clamp(corner.Position, min, max);
                var moved = at - corner.Position;
                vertices.Add(corner with { Position = at, Uv = corner.Uv + moved.X * uvPerX + moved.Y * uvPerY });
            }
        }
    }

    /// <summary>The pixels that its triangles cover on the screen, and those of them that are blended, as multiples of the screen.</summary>
    public (float Screens, float Blended) Coverage()
    {
        Span<Vertex> polygon = stackalloc Vertex[TriangleClipper.MostCorners];
        var (all, blended) = (0f, 0f);
        foreach (var batch in batches)
        {
            for (var i = batch.FirstIndex; i < batch.FirstIndex + batch.IndexCount; i += 3)
            {
                for (var corner = 0; corner < 3; corner++)
                    polygon[corner] = vertices[indices[i + corner]];
                var area = Area(polygon[..TriangleClipper.Clip(polygon, new Rect(Vector2.Zero, Size))]);
                (all, blended) = (all + area, batch.Opaque ? blended : blended + area);
            }
        }
        var screen = Size.X * Size.Y;
        return (all / screen, blended / screen);
    }

    /// <summary>Whether it would draw the same picture as an earlier finished list.</summary>
    public bool LooksLike(DrawList earlier) =>
        Size == earlier.Size && Background == earlier.Background && Batches.SequenceEqual(earlier.Batches)
        && Indices.SequenceEqual(earlier.Indices) && CollectionsMarshal.AsSpan(versions).SequenceEqual(CollectionsMarshal.AsSpan(earlier.versions))
        && MemoryMarshal.AsBytes(Vertices).SequenceEqual(MemoryMarshal.AsBytes(earlier.Vertices));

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

    private static float Area(ReadOnlySpan<Vertex> polygon)
    {
        var twice = 0f;
        for (var i = 0; i < polygon.Length; i++)
            twice += Vector2.Cross(polygon[i].Position, polygon[(i + 1) % polygon.Length].Position);
        return Math.Abs(twice) / 2;
    }

    // Only a sprite that is neither turned nor slanted covers a rectangle of the screen.
    private static bool IsUpright(in Matrix4x4 toPixels) => toPixels.M12 == 0 && toPixels.M21 == 0;

    private static Rect Part(Rect whole, Rect share) => new(whole.Min + whole.Size * share.Min, whole.Size * share.Size);

    private void AddOccluder(Texture texture, Rect bounds, Rect uv, in Matrix4x4 toPixels, Color color, int firstIndex)
    {
        var (from, to) = (Vector3.Transform(bounds.Min.AtZ(), toPixels).XY(), Vector3.Transform(bounds.Max.AtZ(), toPixels).XY());
        var (uvFrom, uvTo) = (uv.Min with { Y = 1 - uv.Min.Y }, uv.Max with { Y = 1 - uv.Max.Y });
        var (min, max) = (Vector2.Min(from, to), Vector2.Max(from, to));

        // Whole pixels, so that what it hides is cut between pixels and never across one.
        var (inner, outer) = (Vector2.Max(new Vector2(MathF.Ceiling(min.X), MathF.Ceiling(min.Y)), Vector2.Zero), Vector2.Min(new Vector2(MathF.Floor(max.X), MathF.Floor(max.Y)), Size));
        if (!Vector2.LessThanAll(inner, outer) || (max - min).Length() > Absurd)
            return;
        var pixels = Rect.Between(inner, outer);
        var hides = Rect.Between(
            new Vector2(min.X <= 0 ? -Absurd : inner.X, min.Y <= 0 ? -Absurd : inner.Y),
            new Vector2(max.X >= Size.X ? Absurd : outer.X, max.Y >= Size.Y ? Absurd : outer.Y));
        Vector2 UvAt(Vector2 pixel) => uvFrom + (uvTo - uvFrom) * (pixel - from) / (to - from);
        occluders.Add(new Occluder(texture, color with { A = 1 }, pixels, hides, UvAt(pixels.Min), UvAt(pixels.Max), firstIndex, indices.Count));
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
            var first = vertices.Count;
            vertices.AddRange(polygon[..corners]);
            AddIndices(texture, first, Fan.AsSpan(0, (corners - 2) * 3));
        }
    }

    private void AddIndices(Texture? texture, int firstVertex, ReadOnlySpan<int> triangles)
    {
        if (SortedCalls == 0 || texture != lastGiven)
            (SortedCalls, lastGiven) = (SortedCalls + 1, texture);

        // A shape with no picture is drawn from a white place of the texture beside it, to share its draw call: of the one before
        // it, or else of the next, which the shapes before it then take on too.
        if (texture is null && batches is [.., { Texture.White: { } white } before] && !before.Opaque)
        {
            texture = before.Texture;
            foreach (var index in triangles)
                vertices[firstVertex + index] = vertices[firstVertex + index] with { Uv = white };
        }
        else if (texture is { White: { } next } && batches is [.., { Texture: null } plain] && !plain.Opaque)
        {
            for (var i = plain.FirstIndex; i < plain.FirstIndex + plain.IndexCount; i++)
                vertices[indices[i]] = vertices[indices[i]] with { Uv = next };
            batches[^1] = plain with { Texture = texture };
        }

        if (batches is [.., var last] && last.Texture == texture && !last.Opaque)
            batches[^1] = last with { IndexCount = last.IndexCount + triangles.Length };
        else
            batches.Add(new Batch(texture, indices.Count, triangles.Length));

        foreach (var index in triangles)
            indices.Add(firstVertex + index);
    }
}
