/*
 * Plays the level "extra-catapult", where pulling and letting go throws the current item. Tests
 * keep the item from Level.throwItem before a throw, because the level puts another in its place
 * when the throw is decided; waiting for that change is how they know the result has been counted.
 * The trail tests look at Level.trace, which is drawn during the pull and empty after the release.
 */
namespace Quillo.Playtest.Tests;

public sealed class ThrowTests() : StartedLevel<GameThrow>("extra-catapult")
{
    private static readonly Vector2 PullFrom = new(0, 60);

    /// <summary>
    /// Pulls of 120 and 200 give half their length as speed. At that rate 320 would give 160, but
    /// the speed stops at 100, and a pull of 50 throws nothing.
    /// </summary>
    [Theory]
    [InlineData(50, 0)]
    [InlineData(120, 60)]
    [InlineData(200, 100)]
    [InlineData(320, 100)]
    public void A_pull_throws_harder_the_longer_it_is_up_to_full_power(float length, float speed)
    {
        var item = Level.throwItem!;

        Pull(new Vector2(-length, 0));

        // An item that was not thrown has no ObjectBallistic, and the fallback turns that into
        // speed 0.
        Assert.Equal(speed, item.Get<ObjectBallistic>()?.velocity.Length() ?? 0, 3);
        Assert.Empty(Level.trace);
    }

    [Fact]
    public void An_item_in_flight_is_not_thrown_again()
    {
        var item = Level.throwItem!;
        Pull(new Vector2(-150, -150));
        var velocity = item.Get<ObjectBallistic>()!.velocity;

        Pull(new Vector2(100, -100));

        // A second pull could show up as another flight component or as a changed velocity, so
        // both are checked.
        Assert.Single(item.GetAll<ObjectBallistic>());
        Assert.Equal(velocity, item.Get<ObjectBallistic>()!.velocity);
        Run.WaitUntil(() => Level.throwItem != item);
        Assert.Equal(1, Level.okCount + Level.failCount);
    }

    [Fact]
    public void Three_misses_go_on_and_the_fourth_fails()
    {
        for (var miss = 1; miss <= 4; miss++)
        {
            // Checked before each throw, the fourth included, which proves that three misses leave
            // the level running.
            Assert.False(Level.IsOver);
            var item = Level.throwItem!;
            Pull(new Vector2(0, -200));
            Run.WaitUntil(() => Level.throwItem != item);
        }

        Assert.Equal((0, 0), (Level.okCount, Level.Result));
    }

    [Fact]
    public void The_throws_bar_shows_the_whole_series_and_crosses_out_a_miss()
    {
        var bar = Run["PROGRESS"].Get<ProgressBar>()!;
        Run.Step();
        Assert.Equal(Level.itemProtos.Length, bar.maxCount);
        Assert.Equal(Level.itemProtos.Length, bar.items.Count(item => item.IsAlive() && item.IsActive));

        var thrown = Level.throwItem!;
        Pull(new Vector2(0, -200));
        Run.WaitUntil(() => Level.throwItem != thrown);

        Assert.Equal(1, bar.GetCount());
        Assert.True(bar.itemsCrossed[0].IsAlive());
    }

    [Fact]
    public void A_trail_that_never_comes_down_to_the_floor_runs_to_its_peak()
    {
        // This lifts the floor above the whole arc, so no landing time exists. A calculation that
        // still looked for one could give NaN, which the finite checks below would catch.
        Level.floorY = 2000;

        Level.redrawTrace(new Vector3(40, 30, 0));

        Assert.Equal(Level.traceItemCount, Level.trace.Length);
        Assert.All(Level.trace, dot => Assert.True(dot.ActiveSelf && float.IsFinite(dot.Position.X) && float.IsFinite(dot.Position.Y)));
        Assert.True(Level.trace[^1].Position.X > Level.trace[0].Position.X);
    }

    [Fact]
    public void The_trail_comes_down_where_the_item_lands()
    {
        var item = Level.throwItem!;
        Run.Press(PullFrom);
        Run.Glide(PullFrom + new Vector2(-80, -10), 400);
        Run.Step();
        // The positions are copied before the release, since letting go clears the trail.
        var dots = Level.trace.Select(dot => dot.Position.X).ToList();
        Run.Release();
        Run.Step();

        // Where the flight crosses the floor, between the last frame above it and the first below.
        var floor = Level.Obj.Position.Y + Level.floorY;
        var (above, below) = (item.Position, item.Position);
        // The limit of 3000 frames keeps the test from hanging if the item never comes down.
        for (var frame = 0; below.Y > floor && frame < 3000; frame++)
        {
            Run.Step();
            (above, below) = (below, item.Position);
        }
        // Interpolates within the last frame: from 3 above the floor to 1 below it, the crossing
        // lies 3 / 4 of the way between the two X values.
        var landed = float.Lerp(above.X, below.X, (above.Y - floor) / (above.Y - below.Y));

        // The dots stand at even steps along the arc, the last one a step short of its end.
        Assert.Equal(dots[^1] + (dots[1] - dots[0]), landed, 1f);
    }

    /// <summary>Pulls from a point by that much, and lets go.</summary>
    private void Pull(Vector2 pull)
    {
        // The step before the release lets the level see the full pull, and the one after it lets
        // the throw take effect.
        Run.Press(PullFrom);
        Run.Glide(PullFrom + pull, 400);
        Run.Step();
        Run.Release();
        Run.Step();
    }
}
