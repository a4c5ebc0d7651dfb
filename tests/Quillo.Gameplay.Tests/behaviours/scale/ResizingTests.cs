/*
 * Checks components that change an object's scale: pulses, lasting changes, growth between two
 * sizes, scale tied to position and a target that reacts to hits. Each test loads one object with
 * a touchable box at the origin, triggers the change and compares x and y apart, since the factors
 * often differ by axis.
 */
namespace Quillo.Gameplay.Tests;

public sealed class ResizingTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("half: false", 0.5f, 4, 1)]
    [InlineData("number: 2", 0.25f, 4, 1)]
    [InlineData("half: false", 1.5f, 2, 2)]
    [InlineData("half: true", 0.5f, 3, 1.5f)]
    [InlineData("half: true", 1.5f, 4, 1)]
    public void A_pulse_has_a_factor_for_each_axis_and_half_a_pulse_stays(string fields, float seconds, float x, float y)
    {
        var thing = Load($"scale: [2, 2, 1], ObjectScaleXY: {{ startFromAwake: true, scaleX: 2, scaleY: 0.5, {fields} }}");
        run.Wait(seconds);
        // The factors apply to the loaded scale, so the peak is (2 * 2, 2 * 0.5) = (4, 1). A whole
        // pulse peaks at 0.5 seconds and is back at (2, 2) after one; half a pulse is only midway
        // at 0.5, at (3, 1.5), and then stays at the peak.
        AssertScale(x, y, thing);
    }

    [Fact]
    public void Each_tap_or_message_multiplies_the_scale_again()
    {
        var thing = Load("ObjectScaleTo: { scaleTo: [2, 0.5, 1], messageToStart: GO }");
        run.Tap(thing);
        run.Wait(1);
        run.Send("GO");
        run.Wait(1);
        // Two runs multiply: 2 * 2 and 0.5 * 0.5.
        AssertScale(4, 0.25f, thing);
    }

    [Fact]
    public void Growing_and_shrinking_go_at_an_even_pace_between_the_two_sizes()
    {
        var thing = Load("ObjectScaleUpDown: { scaleMin: [1, 1], scaleMax: [3, 2], scaleTime: 2, messageScaleUp: UP }");
        run.Send("UP");
        run.Wait(1);
        AssertScale(2, 1.5f, thing);
        run.Wait(2);
        AssertScale(3, 2, thing);
        run.Tap(thing);
        run.Wait(3);
        AssertScale(1, 1, thing);
    }

    [Theory]
    [InlineData(200, 0, 100, 70, 2.5f)]
    [InlineData(0, 200, 0, -500, 1)]
    [InlineData(300, 400, 0, -250, 2.5f)]
    [InlineData(300, 400, 900, 900, 3)]
    [InlineData(0, 0, 50, 50, 2)]
    public void The_scale_follows_the_way(float toX, float toY, float x, float y, float scale)
    {
        var thing = Load($"scale: 2, ObjectScalePosition: {{ posTo: [{toX}, {toY}, 0], scaleTo: [3, 3, 3] }}");
        thing.Position = new Vector3(x, y, 0);
        run.Step();
        // The scale goes from 2 to 3 with the share of the way covered. Along one axis the other
        // coordinate is ignored and the share is signed, held at -1: y = -500 of 200 gives 1.
        // Along both axes distance counts: 250 of 500 gives 2.5. A way of no length leaves 2.
        AssertScale(scale, scale, thing);
    }

    [Fact]
    public void A_target_swells_on_every_hit_until_it_has_been_touched()
    {
        var target = Load("ObjectTarget: {}");
        bool SwellsWhenHit()
        {
            // The ball's lower edge starts 10 above the target's upper edge at 50, so it falls
            // onto it within the wait.
            var ball = run.Load("- { name: ball, at: [0, 70], Body: {}, BoxCollider: { size: [20, 20, 20] } }");
            run.Wait(0.25f);
            var swollen = target.LocalScale.X > 1.2f;
            ball.Destroy();
            run.Wait(1);
            AssertScale(1, 1, target);
            return swollen;
        }

        Assert.True(SwellsWhenHit());
        Assert.True(SwellsWhenHit());
        run.Tap(target);
        run.Wait(0.2f);
        AssertScale(1.27f, 1.27f, target);
        // The swelling from the tap has to die away first, or the next check would take it for a
        // hit.
        run.Wait(1);
        Assert.False(SwellsWhenHit());
    }

    private static void AssertScale(float x, float y, SceneObject obj)
    {
        Assert.Equal(x, obj.LocalScale.X, 0.02f);
        Assert.Equal(y, obj.LocalScale.Y, 0.02f);
    }

    private SceneObject Load(string keys) => run.Load($"- {{ name: thing, BoxCollider: {{ size: [100, 100, 20] }}, {keys} }}");
}
