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
    public void ListsOfAnotherScreenOrBackgroundCannotBeCompared()
    {
        var changed = new List<Rect>();
        var list = Draw((10, 10));

        Assert.False(list.FindChanges(Draw(new Vector2(201, 150), Color.Black, (10, 10)), changed));
        Assert.False(list.FindChanges(Draw(Screen, Color.White, (10, 10)), changed));
        Assert.False(list.FindChanges(new DrawList(), changed));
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

        // The diagonal from the first corner to the third, as each triangle is cut.
        HashSet<Vector2> OnTheDiagonal(int[] triangle)
        {
            var whole = new DrawList();
            whole.Reset(new Vector2(400, 300), Color.Black);
            whole.AddTriangles(picture, corners, uvs, triangle, Matrix4x4.Identity, Color.White);
            var part = new DrawList();
            part.TakePart(whole, tiles.ToArray());
            var (from, along) = (corners[0].XY(), corners[2].XY() - corners[0].XY());
            return [.. part.Vertices.ToArray().Select(vertex => vertex.Position).Where(point => Math.Abs(Vector2.Cross(along, point - from)) / along.Length() < 1e-3f)];
        }

        var (upper, lower) = (OnTheDiagonal([0, 1, 2]), OnTheDiagonal([0, 2, 3]));
        Assert.True(upper.Count > 10);
        Assert.True(upper.SetEquals(lower), $"only one has {string.Join(", ", upper.Except(lower).Concat(lower.Except(upper)))}");
    }

    private DrawList Draw(params (float X, float Y)[] corners) => Draw(Screen, Color.Black, corners);

    private DrawList Draw(Vector2 size, Color background, params (float X, float Y)[] corners)
    {
        var list = new DrawList();
        list.Reset(size, background);
        foreach (var (x, y) in corners)
            list.AddQuad(picture, new Rect(x, y, 20, 20), Rect.Unit, Matrix4x4.Identity, Color.White, QuadParts.Whole);
        list.Finish();
        return list;
    }

    private static DrawList Draw((Texture Texture, float Size, Vector2 At, bool Mirrored, float Alpha)[] pile)
    {
        var list = new DrawList();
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
