namespace Quillo.Engine.Tests;

public class ChangedPartsTests
{
    private static readonly Vector2 Screen = new(200, 150);
    private static readonly QuadParts Parts = new([new Rect(7 / 64f, 7 / 64f, 50 / 64f, 50 / 64f)], new Rect(17 / 64f, 17 / 64f, 30 / 64f, 30 / 64f));

    private readonly Texture picture = Compositor.Texture("a");

    [Fact]
    public void WhatMovesChangesTheTilesItLeftAndTheTilesItReached()
    {
        var changed = new List<Rect>();

        Assert.True(Draw((10, 10), (150, 100)).FindChanges(Draw((10, 10), (150, 100)), changed));
        Assert.Empty(changed);

        // The first stays; the second leaves the tiles from 128 to 192 of the row from 96 and reaches from 160 to the screen's
        // edge at 200 in that row and the next, which the screen's edge at 150 cuts short.
        Assert.True(Draw((10, 10), (175, 125)).FindChanges(Draw((10, 10), (150, 100)), changed));
        Assert.Equal([new Rect(128, 96, 72, 32), new Rect(160, 128, 40, 22)], changed);

        picture.MarkChanged();
        Assert.True(Draw((10, 10)).FindChanges(Draw((10, 10)), changed));
        Assert.Empty(changed);
        var before = Draw((10, 10));
        picture.MarkChanged();
        Assert.True(Draw((10, 10)).FindChanges(before, changed));
        Assert.Equal([new Rect(0, 0, 32, 32)], changed);
    }

    [Fact]
    public void ListsOfAnotherScreenOrBackgroundOrUnmarkedCannotBeCompared()
    {
        var changed = new List<Rect>();
        var list = Draw((10, 10));

        Assert.False(list.FindChanges(Draw(new Vector2(201, 150), Color.Black, (10, 10)), changed));
        Assert.False(list.FindChanges(Draw(Screen, Color.White, (10, 10)), changed));
        Assert.False(list.FindChanges(new DrawList(), changed));

        // A list drawn where whole frames are shown marks nothing, and cannot be compared either.
        var unmarked = new DrawList();
        unmarked.Reset(Screen, Color.Black);
        unmarked.AddQuad(picture, new Rect(10, 10, 20, 20), Rect.Unit, Matrix4x4.Identity, Color.White, QuadParts.Whole);
        unmarked.Finish();
        Assert.False(list.FindChanges(unmarked, changed));
        Assert.True(list.FindChanges(Draw((10, 10)), changed));
    }

    /// <summary>
    /// A pile of pictures, some of which move, come, go or fade between two frames: drawing only the changed parts of the second
    /// over the first gives the second's pixels, in no more draw calls than the second takes whole, and far fewer pixels.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void DrawingTheChangedPartsOverTheLastFrameShowsTheNextOne(int seed)
    {
        var random = new Random(seed);
        Texture[] textures = [Compositor.Texture("a"), Compositor.Texture("b"), Compositor.Texture("c")];
        // The first four, which change, are small.
        var pile = Enumerable.Range(0, 30).Select(i => (
            Texture: textures[random.Next(textures.Length)],
            Size: i < 4 ? 64 : 64 * random.Next(1, 4) * (random.Next(3) == 0 ? 1.37f : 1),
            At: new Vector2(random.Next(-32, 400) + random.Next(4) / 3f, random.Next(-32, 300)),
            Mirrored: random.Next(2) == 0,
            Alpha: random.Next(4) == 0 ? 0.5f : 1)).ToArray();
        var last = Draw(pile);
        pile[0].At += new Vector2(random.Next(-20, 20), random.Next(-20, 20)) / 3;
        pile[1].At += new Vector2(random.Next(-20, 20), random.Next(-20, 20)) / 3;
        pile[2].Alpha = 0.25f;
        pile = [.. pile[..3], .. pile[4..], pile[3] with { At = new Vector2(random.Next(400), random.Next(300)) }];
        var next = Draw(pile);

        var changed = new List<Rect>();
        Assert.True(next.FindChanges(last, changed));
        var part = new DrawList();
        part.TakePart(next, changed.ToArray());

        Assert.All(changed, rect => Assert.DoesNotContain(changed, other => other != rect && Overlap(rect, other) > 0));
        Assert.InRange(part.Batches.Length, 1, next.Batches.Length);
        Assert.InRange(part.Coverage().Screens, 0.01f, next.Coverage().Screens * 0.6f);
        var shown = Compositor.Composite(last);
        foreach (var rect in changed)
            Clear(shown, rect);
        var (expected, actual) = (Compositor.Composite(next), Compositor.Composite(part, onto: shown));
        Assert.All(Enumerable.Range(0, expected.Length), i => Assert.True(Vector3.Distance(expected[i], actual[i]) < 0.003f, $"pixel {i}: {expected[i]} against {actual[i]}"));
    }

    /// <summary>Two triangles of a quad cut into tiles meet on their shared edge at the very same points, so no pixel there is drawn twice or missed.</summary>
    [Fact]
    public void PiecesOfTrianglesThatShareAnEdgeMeetOnItExactly()
    {
        var tiles = new List<Rect>();
        for (var y = 0; y < 300; y += 32)
        {
            for (var x = 0; x < 400; x += 32)
                tiles.Add(new Rect(x, y, 32, 32));
        }
        Vector3[] corners = [new(10.3f, 7.7f, 0), new(323.9f, 7.7f, 0), new(323.9f, 291.1f, 0), new(10.3f, 291.1f, 0)];
        Vector2[] uvs = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY];

        var whole = new DrawList();
        whole.Reset(new Vector2(400, 300), Color.Black);
        // Listed other than as a quad, which is cut into rectangles and not along its diagonal.
        whole.AddTriangles(picture, corners, uvs, [0, 1, 2, 2, 3, 0], Matrix4x4.Identity, Color.White);
        var part = new DrawList();
        part.TakePart(whole, tiles.ToArray());

        // The corners on the diagonal from the first corner to the third, of the pieces of the triangle on either side of it.
        var (from, along) = (corners[0].XY(), corners[2].XY() - corners[0].XY());
        HashSet<Vector2> OnTheDiagonal(int side)
        {
            var found = new HashSet<Vector2>();
            for (var i = 0; i < part.Indices.Length; i += 3)
            {
                Vector2[] piece = [part.Vertices[part.Indices[i]].Position, part.Vertices[part.Indices[i + 1]].Position, part.Vertices[part.Indices[i + 2]].Position];
                if (Math.Sign(Vector2.Cross(along, (piece[0] + piece[1] + piece[2]) / 3 - from)) == side)
                    found.UnionWith(piece.Where(point => Math.Abs(Vector2.Cross(along, point - from)) / along.Length() < 1e-3f));
            }
            return found;
        }

        var (upper, lower) = (OnTheDiagonal(-1), OnTheDiagonal(1));
        Assert.True(upper.Count > 10);
        Assert.True(upper.SetEquals(lower), $"only one has {string.Join(", ", upper.Except(lower).Concat(lower.Except(upper)))}");
    }

    /// <summary>
    /// An upright quad, listed either way round, is cut into rectangles laid out as it is: two triangles each, the same corners in
    /// the same order, moved in along its sides to a little past each part. A quad whose picture does not lie on it as on a parallelogram is cut as triangles.
    /// Either way the pieces show what the whole does.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 0, 2, 3 }, false)]
    [InlineData(new[] { 0, 2, 3, 0, 1, 2 }, false)]
    [InlineData(new[] { 0, 1, 2, 0, 2, 3 }, true)]
    public void AnUprightQuadIsCutIntoRectanglesLaidOutAsItIs(int[] triangles, bool warped)
    {
        Vector3[] corners = [new(10.3f, 7.7f, 0), new(10.3f, 91.1f, 0), new(123.9f, 91.1f, 0), new(123.9f, 7.7f, 0)];
        Vector2[] uvs = [new(0.1f, 0.8f), new(0.1f, 0.1f), new(warped ? 0.7f : 0.6f, 0.1f), new(0.6f, 0.8f)];
        Rect[] parts = [new(0, 0, 64, 64), new(64, 0, 64, 32), new(96, 64, 64, 36)];
        var whole = new DrawList();
        whole.Reset(new Vector2(200, 100), Color.Black);
        whole.AddTriangles(picture, corners, uvs, triangles, Matrix4x4.Identity, Color.White);
        var part = new DrawList();
        part.TakePart(whole, parts);

        if (warped)
            Assert.True(part.Indices.Length > 6 * parts.Length);
        else
        {
            Assert.Equal(4 * parts.Length, part.Vertices.Length);
            for (var piece = 0; piece < parts.Length; piece++)
            {
                // A quarter of a pixel past the part, where no pixel's middle lies, wherever the part cuts the quad.
                var (min, max) = (Vector2.Max(parts[piece].Min - new Vector2(0.25f), corners[0].XY()), Vector2.Min(parts[piece].Max + new Vector2(0.25f), corners[2].XY()));
                Assert.Equal(triangles, part.Indices.Slice(piece * 6, 6).ToArray().Select(index => index - piece * 4));
                for (var corner = 0; corner < 4; corner++)
                {
                    var vertex = part.Vertices[piece * 4 + corner];
                    Assert.Equal(Vector2.Clamp(corners[corner].XY(), min, max), vertex.Position);
                    var share = (vertex.Position - corners[0].XY()) / (corners[2].XY() - corners[0].XY());
                    Assert.True(Vector2.Distance(new Vector2(0.1f + 0.5f * share.X, 1 - (0.8f - 0.7f * share.Y)), vertex.Uv) < 1e-6f, $"{vertex.Uv} at {vertex.Position}");
                }
            }
        }
        var (expected, actual) = (Compositor.Composite(whole), Compositor.Composite(part));
        var inside = Enumerable.Range(0, expected.Length).Where(i => parts.Any(rect => rect.Contains(new Vector2(i % 200 + 0.5f, i / 200 + 0.5f))));
        Assert.All(inside, i => Assert.True(Vector3.Distance(expected[i], actual[i]) < 0.003f, $"pixel {i}: {expected[i]} against {actual[i]}"));
    }

    /// <summary>
    /// Drawn as a rasteriser draws, with corners rounded to a 256th of a pixel and each pixel's middle going to one side of an edge
    /// only: every pixel of the changed parts is covered as often by their pieces as by the whole frame. A turned picture, whose
    /// slanted edges would move where cut, is drawn whole, and the parts grow to hold it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NoPixelOfTheChangedPartsIsCoveredMoreOrLessOftenThanInTheWholeFrame(int seed)
    {
        var random = new Random(seed);
        var size = new Vector2(320, 240);
        var turned = Enumerable.Range(0, 12).Select(_ => (At: new Vector2(random.Next(320), random.Next(240)), Angle: (float)random.NextDouble() * 3)).ToArray();
        DrawList Frame(float move)
        {
            var list = new DrawList { MarksChanges = true };
            list.Reset(size, Color.Black);
            list.AddQuad(picture, new Rect(0, 0, 320, 240), Rect.Unit, Matrix4x4.Identity, Color.White, QuadParts.Whole);
            foreach (var (at, angle) in turned)
                list.AddQuad(picture, new Rect(-30.3f, -20.7f, 60.6f, 41.4f), Rect.Unit, Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(at.X, at.Y, 0), Color.White, QuadParts.Whole);
            for (var i = 0; i < 12; i++)
                list.AddQuad(picture, new Rect(i * 26.37f + move, i * 19.1f, 33.3f, 27.9f), Rect.Unit, Matrix4x4.Identity, Color.White, QuadParts.Whole);
            list.Finish();
            return list;
        }

        var (last, next) = (Frame(0), Frame(5.5f));
        var changed = new List<Rect>();
        Assert.True(next.FindChanges(last, changed));
        var part = new DrawList();
        part.TakePart(next, changed.ToArray());

        var (whole, pieces) = (Coverage(next), Coverage(part));
        // Outside the changed parts the last frame stays, and nothing may be drawn over it.
        var faults = Enumerable.Range(0, whole.Length)
            .Where(i => changed.Any(rect => rect.Contains(new Vector2(i % 320 + 0.5f, i / 320 + 0.5f))) ? whole[i] != pieces[i] : pieces[i] > 0).ToArray();
        Assert.True(faults.Length == 0, $"{faults.Length} pixels, the first at {faults.FirstOrDefault() % 320},{faults.FirstOrDefault() / 320}");
        Assert.InRange(changed.Sum(rect => rect.Width * rect.Height), 1, size.X * size.Y * 0.9f);
    }

    /// <summary>How many triangles cover each pixel's middle, with corners rounded to a 256th of a pixel and the top-left rule.</summary>
    private static int[] Coverage(DrawList list)
    {
        var (width, height) = ((int)list.Size.X, (int)list.Size.Y);
        var hits = new int[width * height];
        static (long X, long Y) Snap(Vector2 point) => ((long)MathF.Round(point.X * 256), (long)MathF.Round(point.Y * 256));
        for (var i = 0; i < list.Indices.Length; i += 3)
        {
            var corners = new[] { Snap(list.Vertices[list.Indices[i]].Position), Snap(list.Vertices[list.Indices[i + 1]].Position), Snap(list.Vertices[list.Indices[i + 2]].Position) };
            var area = (corners[1].X - corners[0].X) * (corners[2].Y - corners[0].Y) - (corners[1].Y - corners[0].Y) * (corners[2].X - corners[0].X);
            if (area == 0)
                continue;
            if (area < 0)
                (corners[1], corners[2]) = (corners[2], corners[1]);
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var (middleX, middleY) = (x * 256L + 128, y * 256L + 128);
                    var inside = true;
                    for (var edge = 0; edge < 3 && inside; edge++)
                    {
                        var (from, to) = (corners[edge], corners[(edge + 1) % 3]);
                        var side = (to.X - from.X) * (middleY - from.Y) - (to.Y - from.Y) * (middleX - from.X);
                        inside = side > 0 || (side == 0 && (to.Y > from.Y || (to.Y == from.Y && to.X < from.X)));
                    }
                    hits[y * width + x] += inside ? 1 : 0;
                }
            }
        }
        return hits;
    }

    private DrawList Draw(params (float X, float Y)[] corners) => Draw(Screen, Color.Black, corners);

    private DrawList Draw(Vector2 size, Color background, params (float X, float Y)[] corners)
    {
        var list = new DrawList { MarksChanges = true };
        list.Reset(size, background);
        foreach (var (x, y) in corners)
            list.AddQuad(picture, new Rect(x, y, 20, 20), Rect.Unit, Matrix4x4.Identity, Color.White, QuadParts.Whole);
        list.Finish();
        return list;
    }

    private static DrawList Draw((Texture Texture, float Size, Vector2 At, bool Mirrored, float Alpha)[] pile)
    {
        var list = new DrawList { MarksChanges = true };
        list.Reset(Screen * 2, Color.Black);
        foreach (var (texture, size, at, mirrored, alpha) in pile)
        {
            var placed = Matrix4x4.CreateScale(mirrored ? -1 : 1, 1, 1) * Matrix4x4.CreateTranslation(at.X, at.Y, 0);
            list.AddQuad(texture, new Rect(-size / 2, -size / 2, size, size), Rect.Unit, placed, Color.White with { A = alpha }, Parts);
        }
        list.Finish();
        return list;
    }

    private static float Overlap(Rect a, Rect b) =>
        Math.Max(0, Math.Min(a.Max.X, b.Max.X) - Math.Max(a.X, b.X)) * Math.Max(0, Math.Min(a.Max.Y, b.Max.Y) - Math.Max(a.Y, b.Y));

    private static void Clear(Vector3[] pixels, Rect rect)
    {
        for (var y = (int)rect.Y; y < (int)rect.Max.Y; y++)
            pixels.AsSpan(y * (int)Screen.X * 2 + (int)rect.X, (int)rect.Width).Clear();
    }
}
