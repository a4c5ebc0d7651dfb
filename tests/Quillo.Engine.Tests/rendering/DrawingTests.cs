namespace Quillo.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    private readonly EngineRun run = new(new MemorySource().WithAtlas("a").WithAtlas("b"));
    private readonly DrawList list = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void PicturesGoFarToNearWithTiesInTreeOrderAndNeighboursShareABatch()
    {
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
        Assert.Equal([1, 2, 3, 4], list.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Position.X - 462));
        Assert.Equal(["b 6", "a 12", "b 6"], list.Batches.ToArray().Select(batch => $"{batch.Texture} {batch.IndexCount}"));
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
        Assert.Equal((new Vector2(-190, -80), new Vector2(310, 120)), (Vector2.Round(drawn.Min), Vector2.Round(drawn.Max)));
        Assert.Null(root.Children[1].DrawnBounds());
    }

    [Fact]
    public void AVertexCarriesItsPixelItsPlaceInTheTextureAndItsObjectsColour()
    {
        run.World.Screen.Fit(4000, 1536);
        run.Load("- { at: [100, 100], tint: \"#FF0000\", alpha: 0.5, SpriteVisual: { sprite: a/right } }");
        Draw();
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
            """);
        root.TweenPosition(new Vector3(100, 0, 0), 10);
        root.TweenAlpha(0.5f, 10);
        root.Add<Holder>().After(10, root.Destroy);
        void Play(int frames)
        {
            for (var i = 0; i < frames && root.IsTweening(); i++)
            {
                run.World.Input.Post(InputEvent.MouseMove(new Vector2(i)));
                run.World.Physics.Cast(new Ray(new Vector3(0, 0, -100), Vector3.UnitZ));
                Draw();
            }
        }

        Play(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(16 * 4, list.Vertices.Length);
    }

    private void Draw()
    {
        run.Step();
        run.World.Draw(list);
    }
}
