/*
 * Checks how routines, delayed actions, tweens and clips follow their clocks. The tests share one
 * fixture field, but xUnit builds and disposes a new instance for each case, so no world carries
 * over. Time passes only when a test steps the run, and Wait takes 60 frames to the second.
 */
namespace Quillo.Engine.Tests;

public sealed class TimeTests : IDisposable
{
    private readonly EngineRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void ARoutineRunsToItsFirstWaitAtOnceAndThenKeepsItsTimes()
    {
        List<long> frames = [];
        IEnumerable<Wait> Steps()
        {
            foreach (var wait in new[] { Wait.NextFrame, Wait.Seconds(1), Wait.Until(() => run.World.Frame >= 70), Wait.NextFrame })
            {
                // Noted before each wait is handed over: 0 at the start, 1 after NextFrame, 61
                // after 60 more frames, 70 once the condition holds. The last wait adds no entry.
                frames.Add(run.World.Frame);
                yield return wait;
            }
        }

        var routine = new SceneObject().Add<Holder>().StartRoutine(Steps());
        run.Wait(2);
        Assert.Equal([0, 1, 61, 70], frames);
        Assert.False(routine.IsRunning);
    }

    [Theory]
    [InlineData("disabled", true)]
    [InlineData("blinked", false)]
    [InlineData("removed", false)]
    [InlineData("destroyed", false)]
    public void ARoutineEndsWithItsObjectsActivity(string fate, bool survives)
    {
        var parent = new SceneObject();
        var owner = new SceneObject("owner", parent).Add<Holder>();
        var ran = false;
        owner.After(0.1f, () => ran = true);
        switch (fate)
        {
            case "disabled": owner.Enabled = false; break;
            // Tuple parts are assigned left to right, so the parent goes off and straight back on;
            // that alone ends the pending action.
            case "blinked": (parent.ActiveSelf, parent.ActiveSelf) = (false, true); break;
            case "removed": owner.Remove(); break;
            case "destroyed": parent.Destroy(); break;
        }

        run.Wait(1);
        Assert.Equal(survives, ran);
    }

    [Fact]
    public void AStoppedClockHoldsEverythingUnderItButWhatIsOnTheWorlds()
    {
        var level = run.Load("""
            - children:
                - name: piece
                  Witness: {}
                  ClipPlayer: { autoplay: true, clip: { tracks: { .: { turn: { 0: 0, 1: 90 } } } } }
                - { name: menu, Witness: {} }
            """);
        var clock = level.UseOwnClock();
        run["menu"].UseWorldClock();
        var piece = run["piece"];
        var completions = 0;
        run.Step();
        piece.TweenPosition(new Vector3(100, 0, 0), 1, Ease.Linear, () => completions++);
        piece.Get<Witness>()!.After(1, () => completions++);
        run.Wait(0.5f);

        clock.IsRunning = false;
        run.Wait(5);
        // Discards what was seen during the five seconds, so the next read covers a single step.
        Witness.Seen();
        run.Step();
        Assert.Equal("menu:frame", Witness.Seen());
        // One vector carries three checks: half of 100 along, half of 90 degrees, no completions
        // yet.
        Expect.Near(new Vector3(50, 45, 0), new Vector3(piece.Position.X, piece.LocalAngle, completions));

        clock.IsRunning = true;
        run.Wait(0.5f);
        Expect.Near(new Vector3(100, 90, 2), new Vector3(piece.Position.X, piece.LocalAngle, completions));
    }

    [Fact]
    public void AStallCountsAsATenthOfASecond()
    {
        run.World.Step(5);
        Assert.Equal((0.1f, 5f), (run.World.Clock.Now, run.World.RealTime));
    }
}
