/*
 * Checks what drawing leaves in a DrawList: the order of its quads, how they fall into batches,
 * their vertices, and the bounds that a tree reports for itself. Most tests load YAML into an
 * EngineRun over in-memory atlases, then call Draw, which steps the world and fills the shared
 * list. The shape test fills the list by hand instead, and so has to call Reset, AddQuad and
 * Finish itself, in that order.
 */
namespace Quillo.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// Atlas c has an outline of two separate strips, so a picture of it takes two quads, which the
    /// vertex count of the allocation test relies on.
    /// </summary>
    private readonly EngineRun run = new(new MemorySource().WithAtlas("a").WithAtlas("b").WithAtlas("c", outline: "{{0,0},{50,100}},{{150,0},{50,100}}"));
    private readonly DrawList list = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void PicturesGoFarToNearWithTiesInTreeOrderAndNeighboursShareABatch()
    {
        // The x of each object that shows is its expected place in the order: z 200 comes first,
        // then the parent and child that tie at z 0, then z -5. The child is at 2 + 1 = 3 in the
        // world. The last four objects (z -101, x 900, alpha 0 and inactive) must add no vertices
        // at all.
        run.Load("""
            - { at: [4, 0, -5], SpriteVisual: { sprite: b/left } }
            - { at: [2, 0, 0], SpriteVisual: { sprite: a/left }, children: [{ at: [1, 0], SpriteVisual: { sprite: a/right } }] }
            - { at: [1, 0, 200], SpriteVisual: { sprite: b/left } }
            - { at: [0, 0, -101], SpriteVisual: { sprite: a } }
            - { at: [900, 0], SpriteVisual: { sprite: a } }
            - { alpha: 0, SpriteVisual: { sprite: a } }
            - { active: false, SpriteVisual: { sprite: a } }
            """);
        Draw();
        // Four vertices make a quad. A picture at x 0 has its first corner at 462, so taking that
        // away gives back the x from the scene.
        Assert.Equal([1, 2, 3, 4], list.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Position.X - 462));
        // A quad takes six indices, so "a 12" is the parent and child in one batch. The two quads
        // of b stay apart because those of a lie between them in depth.
        Assert.Equal(["b 6", "a 12", "b 6"], list.Batches.ToArray().Select(batch => $"{batch.Texture} {batch.IndexCount}"));
    }

    /// <summary>
    /// A shape with no picture is drawn from the place of white of the texture before it, or else after it, and joins its draw
    /// call; sorting still counts the calls it would take apart, so that opaque middles may use the one saved.
    /// </summary>
    [Theory]
    [InlineData(true, false, "a 12, b 6", "a")]
    [InlineData(false, true, "a 6, b 12", "b")]
    [InlineData(true, true, "a 12, b 6", "a")]
    [InlineData(false, false, "a 6, - 6, b 6", null)]
    public void AShapeWithNoPictureJoinsAPictureBesideItWithAPlaceOfWhite(bool firstHasWhite, bool nextHasWhite, string batches, string? drawnFrom)
    {
        // The loader throws, so the test would fail if building the list asked for a texture's
        // pixels.
        Texture Made(string name, bool white) => new(name, new Vector2(64), _ => throw new InvalidOperationException()) { White = white ? new Vector2(0.25f, 0.75f) : null };
        var (first, next) = (Made("a", firstHasWhite), Made("b", nextHasWhite));
        list.Reset(new Vector2(100), Color.Black);
        list.AddQuad(first, new Rect(0, 0, 10, 10), Rect.Unit, Matrix4x4.Identity, Color.White);
        // The shape is translucent and covers both pictures, so it has to stay between them,
        // whichever of the two it borrows its texture from.
        list.AddQuad(null, new Rect(0, 0, 100, 100), Rect.Unit, Matrix4x4.Identity, new Color(0.2f, 0.2f, 0.3f, 0.6f));
        list.AddQuad(next, new Rect(20, 20, 10, 10), Rect.Unit, Matrix4x4.Identity, Color.White);
        list.Finish();

        Assert.Equal(batches, string.Join(", ", list.Batches.ToArray().Select(batch => $"{batch.Texture?.Name ?? "-"} {batch.IndexCount}")));
        Assert.Equal(3, list.SortedCalls);
        // Vertices 4 to 7 belong to the shape, the second quad added. Where neither picture has a
        // place of white, each corner is compared with itself, and the batches alone decide that
        // case.
        var shape = list.Vertices.Slice(4, 4).ToArray();
        Assert.All(shape, corner => Assert.Equal(drawnFrom is null ? corner.Uv : new Vector2(0.25f, 0.75f), corner.Uv));
        Assert.Equal(drawnFrom, list.Batches.ToArray().Single(batch => batch.IndexCount == 12 || batch.Texture is null).Texture?.Name);
    }

    [Theory]
    [InlineData("{{8,16},{4,4}}", 0.25f, 0.5625f)]
    [InlineData("{{40,0},{4,4}}", null, null)]
    [InlineData(null, null, null)]
    public void AnAtlasDrawsShapesFromTheMiddleOfItsSquareOfWhiteWhereItHasOneOnIt(string? blank, float? x, float? y)
    {
        // The first square has its middle at (8 + 2, 16 + 2) = (10, 18), which over a size of 40
        // by 32 is (0.25, 0.5625). The second starts at x 40, the texture's right edge, so it lies
        // off the texture and gives no place of white.
        var metadata = new Dictionary<string, object> { ["size"] = "{40,32}" };
        if (blank is not null)
            metadata["blank"] = blank;
        var atlas = new Atlas("a", new() { ["frames"] = new Dictionary<string, object>(), ["metadata"] = metadata }, _ => throw new InvalidOperationException());

        Assert.Equal(x is null ? null : new Vector2(x.Value, y!.Value), atlas.Texture.White);
    }

    [Fact]
    public void WhatATreeDrawsIsMeasuredInTheWorldLeavingOutWhatDoesNotShow()
    {
        var root = run.Load("""
            - at: [10, 20]
              scale: 2
              SpriteVisual: { sprite: a }
              children:
                - { at: [100, 0], turn: 90, SpriteVisual: { sprite: a/left } }
                - { at: [900, 0], alpha: 0, SpriteVisual: { sprite: a } }
                - { at: [-900, 0], active: false, SpriteVisual: { sprite: a } }
                - { at: [0, 900], SpriteVisual: { sprite: a, enabled: false } }
            """);

        var drawn = root.DrawnBounds()!.Value;
        // The root's picture is 200 by 100, which at scale 2 about (10, 20) spans x -190 to 210
        // and y -80 to 120. The child's centre is at 10 + 2 * 100 = 210 and its picture is square,
        // so the quarter turn leaves it spanning 110 to 310.
        Assert.Equal((new Vector2(-190, -80), new Vector2(310, 120)), (Vector2.Round(drawn.Min), Vector2.Round(drawn.Max)));
        Assert.Null(root.Children[1].DrawnBounds());
    }

    [Fact]
    public void AVertexCarriesItsPixelItsPlaceInTheTextureAndItsObjectsColour()
    {
        run.World.Screen.Fit(4000, 1536);
        run.Load("- { at: [100, 100], tint: \"#FF0000\", alpha: 0.5, SpriteVisual: { sprite: a/right } }");
        Draw();
        // The window leaves 464 pixels at each side of a screen 3072 wide, and one unit is two
        // pixels. The first corner is the lower left: x is 1536 + 200 - 100 = 1636, and y, which
        // counts downwards here, is 768 - 200 + 100 = 668.
        Assert.Equal(new Vertex(new Vector2(1636, 668), new Color(1, 0, 0, 0.5f), new Vector2(0.5f, 1)), list.Vertices[0]);
        Assert.Equal(new Vector2(0, 1536), run.World.Screen.FromWindow(new Vector2(464, 0)));
    }

    [Fact]
    public void AFrameInWhichSpritesOnlyMoveTurnAndFadeAllocatesNothing()
    {
        var root = run.Load("""
            - tiles:
                picture: a
                columns: 4
                rows: 4
                each:
                  BoxCollider: {}
                  Animator: { rest: { loop: true, tracks: { .: { turn: { 0: 0, 1: 90 }, alpha: { 0: 1, 1: 0.5 } } } } }
              children: [{ at: [0, -300], SpriteVisual: { sprite: c } }]
            """);
        root.TweenPosition(new Vector3(100, 0, 0), 10);
        root.TweenAlpha(0.5f, 10);
        root.Add<Holder>().After(10, root.Destroy);
        void Play(int frames)
        {
            // The loop also ends when the tweens do, so that the frames measured are ones in which
            // things move.
            for (var i = 0; i < frames && root.IsTweening(); i++)
            {
                run.World.Input.Post(InputEvent.MouseMove(new Vector2(i)));
                run.World.Physics.Cast(new Ray(new Vector3(0, 0, -100), Vector3.UnitZ));
                Draw();
            }
        }

        // The first frames may allocate, as code is compiled and buffers grow to their size, so
        // they run before the count is taken.
        Play(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Sixteen tiles of one quad and the two strips of c make 72 vertices, which shows that the
        // frames measured did draw the scene, and that the list holds one frame and not the sum of
        // them.
        Assert.Equal(16 * 4 + 2 * 4, list.Vertices.Length);
    }

    private void Draw()
    {
        run.Step();
        run.World.Draw(list);
    }
}
