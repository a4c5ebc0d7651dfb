/*
 * Checks how tweens replace each other, in what order they arrive and complete, and how exactly
 * they keep time. Each test starts tweens on objects in a headless run, advances it by frames or
 * seconds, and then compares values or the completions that were recorded.
 */
namespace Quillo.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly EngineRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void ANewTweenSilentlyReplacesOneOfItsKindOnly()
    {
        var obj = new SceneObject();
        List<string> completed = [];
        obj.TweenPosition(new Vector3(100, 0, 0), 1, onComplete: () => completed.Add("replaced"));
        obj.TweenScale(new Vector3(2), 1, onComplete: () => completed.Add("scale"));
        run.Wait(0.5f);
        // Shares its kind with TweenPosition, so the first move is dropped along with its
        // completion. The scale tween goes on and completes at 1 second, this one at 1.5.
        obj.TweenLocalPosition(new Vector3(0, 0.3f, 0), 1, onComplete: () => completed.Add("move"));
        run.Wait(2);
        Assert.Equal(["scale", "move"], completed);
        Assert.Equal(new Vector3(0, 0.3f, 0), obj.LocalPosition);
    }

    [Fact]
    public void AllTweensArriveBeforeAnyCompletionAndADestroyedOneHasNone()
    {
        var (first, second) = (new SceneObject(), new SceneObject());
        var seen = Vector3.Zero;
        // A duration of 0 still waits for the next step. There both objects arrive first, so this
        // completion sees the second at its goal and destroys it before its own completion can
        // run.
        first.TweenPosition(Vector3.One, 0, onComplete: () =>
        {
            seen = second.Position;
            second.Destroy();
        });
        second.TweenPosition(Vector3.One, 0, onComplete: () => Assert.Fail("It was destroyed."));
        Assert.Equal(Vector3.Zero, seen);
        run.Step();
        Assert.Equal(Vector3.One, seen);
    }

    [Fact]
    public void AChainOfTweensKeepsItsPace()
    {
        var obj = new SceneObject();
        var hops = 0;
        void Hop() => obj.TweenPosition(new Vector3(hops++), 0.025f, onComplete: Hop);
        Hop();
        run.Wait(1);
        // Forty hops of 0.025 seconds end within the second, and the first call makes 41. A hop
        // lasts one and a half frames, so dropping the leftover time would stretch each to two
        // frames and start only 31.
        Assert.Equal(41, hops);
    }

    [Fact]
    public void AFadeTakesEachDescendantFromItsOwnAlpha()
    {
        // The child is inactive and still fades, from its own 0.5 to 0.25 at half time.
        var root = run.Load("- { MeshVisual: {}, children: [{ MeshVisual: {}, alpha: 0.5, active: false }] }");
        root.TweenAlpha(0, 1);
        run.Wait(0.5f);
        Assert.Equal(0.5f, root.Visual!.Alpha, 0.001f);
        Assert.Equal(0.25f, root.Children[0].Visual!.Alpha, 0.001f);
    }

    [Fact]
    public void NoEaseJumpsAtItsEnds() => Assert.All(Enum.GetValues<Ease>(), ease =>
    {
        Assert.Equal(0, ease.At(0.001f), 0.01f);
        Assert.Equal(1, ease.At(0.999f), 0.01f);
    });
}
