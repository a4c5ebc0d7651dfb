/*
 * Checks the level "scene-3", where launchers serve balls to a catcher who moves sideways in fixed
 * steps and sends them back. Most tests play the level through the Run, Play and Level of
 * StartedLevel. The reachability test plays nothing: it takes serves from the level's angle and
 * speed ranges, and AssertReachable follows each arc with ObjectBallistic.calcPos, comparing the
 * arrival with the time a Child needs.
 */
namespace Quillo.Playtest.Tests;

public sealed class ThrowAutoTests() : StartedLevel<GameThrowAuto>("scene-3")
{
    private SceneObject Catcher => Run[Level.targetName!];

    private GameItemsCatch_Jumper Jumper => Catcher.Get<GameItemsCatch_Jumper>()!;

    /// <summary>
    /// For the slowest and quickest, highest and flattest serve of each friend: a child standing as far off as the range
    /// allows, who starts for the spot once the ball is away, is there before the ball.
    /// </summary>
    [Fact]
    public void Every_serve_can_be_reached_at_a_childs_pace()
    {
        // Used as Lerp shares for both angle and speed, these give the minimum, middle and maximum
        // of each, so nine serves per launcher.
        var shares = new[] { 0, 0.5f, 1 };
        foreach (var launcher in Level.launchers)
        {
            var start = launcher.Find("CATAPULT")!.Position;
            foreach (var (angleShare, speedShare) in shares.SelectMany(a => shares.Select(s => (a, s))))
            {
                var angle = float.DegreesToRadians(float.Lerp(Level.catapultMinAngle, Level.catapultMaxAngle, angleShare));
                var speed = float.Lerp(Level.catapultMinSpeed, Level.catapultMaxSpeed, speedShare);
                // The sign turns the serve towards the middle: a launcher at X = 300 throws with
                // negative X.
                var velocity = new Vector3(MathF.Sign(-start.X) * speed * MathF.Cos(angle), speed * MathF.Sin(angle), 0);
                AssertReachable(start, velocity);
            }
        }
    }

    [Fact]
    public void A_returned_ball_that_never_reaches_the_friend_is_a_miss()
    {
        // A flight whose target is no longer the catcher is a ball on its way back. Only then is
        // the friend moved out of its reach, so the miss comes from the return and not from the
        // serve.
        WaitUntil(() => Level.throwItem?.Get<ObjectBallistic>() is { } flight && flight.targetName != Level.targetName);
        Level.launchers[Level.currLauncherIndex].Position += new Vector3(0, 3000, 0);

        Run.WaitUntil(() => Level.throwItem is null || Level.failCount > 0);

        Assert.Equal((0, 1), (Level.okCount, Level.failCount));
        Assert.NotNull(Level.progressBars[0].itemsCrossed[0].OrNull());
    }

    [Fact]
    public void The_last_ball_flies_out_of_view_once_the_level_is_won()
    {
        var balls = Level.itemProtos.Select(proto => proto.Name).ToHashSet();

        Assert.True(Play.PlayToResult().Won);
        Run.Wait(4);

        var view = Run.World.MainCamera!.View;
        Assert.DoesNotContain(Level.Obj.Children, obj => balls.Contains(obj.Name) && view.Contains(obj.Position.XY()));
    }

    [Theory]
    [InlineData(-10, 1)]
    [InlineData(0, 1)]
    [InlineData(10, -1)]
    public void A_launcher_throws_towards_the_other_side(float x, int direction)
    {
        Level.catapult!.Position = Level.catapult.Position with { X = x };

        Assert.Equal(direction, MathF.Sign(Level.throwVelocity().X));
    }

    [Fact]
    public void The_catcher_takes_one_step_at_a_time_and_keeps_to_its_range()
    {
        var home = Catcher.LocalPosition.X;
        // The three presses come without a wait between them and must add up to one step of dv.X,
        // not three.
        for (var press = 0; press < 3; press++)
            Run.Hit(Key.Right);
        Run.Wait(0.5f);
        Assert.Equal(home + Jumper.dv.X, Catcher.LocalPosition.X, 3);

        // Pauses of 0.4 s let each press count as a step of its own; those beyond the end of the
        // range must leave the catcher at range.Max.X.
        for (var press = 0; press < 6; press++)
        {
            Run.Hit(Key.Right);
            Run.Wait(0.4f);
        }
        Assert.Equal(Jumper.range.Max.X, Catcher.LocalPosition.X, 3);
    }

    /// <summary>
    /// Advances through Play a frame at a time, so the bot goes on playing meanwhile. It also
    /// returns when the level ends, without the condition being met.
    /// </summary>
    private void WaitUntil(Func<bool> condition)
    {
        while (!condition() && !Level.IsOver)
            Play.PlayUntil(Play.Seconds + HeadlessRun.FrameTime);
    }

    private void AssertReachable(Vector3 start, Vector3 velocity)
    {
        var flight = new ObjectBallistic();
        var floor = Level.Obj.Position.Y + Level.floorY;
        var catchY = Catcher.Position.Y;
        // The loop has no limit of its own: it returns at the first catchable moment, or the
        // assertion fails once the ball is down to the floor.
        for (var t = 0f; ; t += HeadlessRun.FrameTime)
        {
            var ball = ObjectBallistic.calcPos(start, velocity, t * flight.timeRate, Level.g);
            Assert.True(ball.Y > floor, $"A serve at {velocity} from {start} is out of reach.");
            // A ball counts only when it is no longer rising and has come down to within
            // targetRadius of the catcher's height.
            if (ball.Y > catchY + Level.targetRadius || velocity.Y - Level.g * t * flight.timeRate > 0)
                continue;

            // The catcher stands only at multiples of dv.X within its range. With steps of 100, a
            // ball at 260 gives the spot 300, or 200 if the range ends there.
            var spot = Math.Clamp(MathF.Round(ball.X / Jumper.dv.X) * Jumper.dv.X, Jumper.range.X, Jumper.range.Max.X);
            if (Vector2.Distance(ball.XY(), new Vector2(spot, catchY)) >= Level.targetRadius)
                continue;

            var farthest = MathF.Max(MathF.Abs(spot - Jumper.range.X), MathF.Abs(spot - Jumper.range.Max.X));
            var steps = MathF.Round(farthest / Jumper.dv.X);
            // The first press follows the reaction time, so three steps cost the reaction, two
            // press intervals and the time of the last move.
            var needed = Child.ReactionTime + (steps - 1) * Child.PressInterval + Jumper.time;
            Assert.True(t >= needed, $"A serve at {velocity} from {start} arrives after {t:0.00} s, a child needs {needed:0.00} s.");
            return;
        }
    }
}
