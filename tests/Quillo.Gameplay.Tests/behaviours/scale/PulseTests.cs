/*
 * Checks that ObjectScale swells an object by half and gives it back its exact first scale,
 * whether the run finishes or is stopped.
 */
namespace Quillo.Gameplay.Tests;

public class PulseTests
{
    [Fact]
    public void A_run_swells_that_many_times_ignores_taps_and_ends_where_it_began()
    {
        using var run = new GameplayRun();
        var obj = run.Load("- { scale: 2, BoxCollider: { size: [90, 90, 1] }, ObjectScale: { number: 2, onTapMessage: HI } }");
        run.Tap(obj);
        run.Step(14);
        // The peak is one and a half times the loaded scale of 2.
        Assert.Equal(3, obj.LocalScale.X, 0.01f);
        run.Tap(obj);
        run.Step(13);
        Assert.Equal(2, obj.LocalScale.X, 0.01f);
        run.Wait(0.6f);
        // The second swell is over by now, and the tap during the run has added no second HI.
        Assert.Equal(new Vector3(2, 2, 1), obj.LocalScale);
        Assert.Equal(["HI"], run.Messages);
    }

    [Fact]
    public void Stopping_restores_the_scale_even_before_any_start()
    {
        using var run = new GameplayRun();
        var pulse = run.Load<ObjectScale>("- ObjectScale: { loop: true, startMessage: GO }");
        // Nothing has been started yet, so this must not overwrite the scale with one that was
        // never remembered.
        pulse.Stop();
        run.Send("GO");
        run.Wait(2.5f);
        Assert.InRange(pulse.Obj.LocalScale.X, 1.4f, 1.5f);
        pulse.Stop();
        Assert.Equal(Vector3.One, pulse.Obj.LocalScale);
    }
}
