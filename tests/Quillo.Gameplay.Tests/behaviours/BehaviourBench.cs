namespace Quillo.Gameplay.Tests;

/// <summary>A fresh world for each test, with the few things that tests of moving objects keep saying.</summary>
public abstract class BehaviourBench : IDisposable
{
    protected const string Box = "BoxCollider: { size: [60, 60, 1] }";

    /// <summary>A clip of half a second that takes its object from x = 0 to x = 30.</summary>
    protected const string Slide = "{ tracks: { .: { ease: linear, at: { 0: [0, 0], 0.5: [30, 0] } } } }";

    protected GameplayRun Run { get; } = new();

    public void Dispose()
    {
        Run.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertAt(float x, float y, SceneObject obj, float within = 0.01f) =>
        Assert.True(Vector2.Distance(new(x, y), obj.LocalPosition.XY()) <= within, $"Expected <{x}, {y}>, but it is at {obj.LocalPosition}.");

    /// <summary>Steps until the condition holds, which must take that long, give or take the frames between passes.</summary>
    protected void AssertTakes(float seconds, Func<bool> condition)
    {
        var start = Run.World.Clock.Now;
        Run.WaitUntil(condition, seconds + 1);
        Assert.Equal(seconds, Run.World.Clock.Now - start, 0.07f);
    }
}
