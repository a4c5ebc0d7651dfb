/*
 * Tests the balancing level through the Play and Run helpers of its base class. The bot keeps the
 * figure up for a given time, after which a test moves the pointer away to make it fall, or lets
 * the bot stand to the end. The push test watches every step of the run and gathers the length of
 * each push.
 */
namespace Quillo.Playtest.Tests;

public class BallanceTests : StartedLevel<GameBallance>
{
    public BallanceTests() : base("extra-tightrope") { }

    [Theory]
    [InlineData(38, 0)]
    [InlineData(48, 1)]
    [InlineData(68, 2)]
    public void A_fall_wins_by_the_seconds_stood_fails_before_the_first_star_and_the_figure_settles_upright(float balanced, int stars)
    {
        Play.PlayUntil(balanced);
        Play.Child.MoveTo(new Vector2(480, -150));
        Run.WaitUntil(() => Level.IsOver, limit: 5);

        Assert.Equal(stars, Level.Result);
        // The fall is real only if the tilt went past the limit in either direction.
        Assert.True(Math.Abs(Level.currAngle) > Level.maxShakeAngle);
        Run.Wait(6);
        Assert.InRange(Level.currAngle, -1.01f, 1.01f);
    }

    [Fact]
    public void Standing_to_the_end_wins_three_stars_with_the_time_on_the_result_line()
    {
        var outcome = Play.PlayToResult();
        Assert.Equal(3, outcome.Stars);
        Assert.InRange(outcome.Seconds, Level.timeGold, Level.timeGold + 0.1f);
        Assert.Equal("время: 1мин 30 сек", Run["txt-result"].Get<ObjectText>()!.ShownText);
    }

    [Fact]
    public void A_push_ends_after_three_seconds_once_the_figure_is_nearly_upright()
    {
        List<(float Lasted, float TiltAtThree)> pushes = [];
        var (began, tiltAtThree) = (-1f, float.NaN);
        Run.Stepped += Watch;
        Play.PlayUntil(40);
        Run.Stepped -= Watch;

        // Guards the last check, which would pass on an empty selection if no push were nearly
        // upright at three seconds.
        Assert.Contains(pushes, push => push.TiltAtThree < 4);
        Assert.All(pushes, push => Assert.True(push.Lasted >= 3));
        Assert.All(pushes.Where(push => push.TiltAtThree < 4), push => Assert.True(push.Lasted < 3.1f, $"{push}"));

        // Takes one branch a step: a push begins, its tilt is sampled on the first step past three
        // seconds, then its end is stored. One begun at 12.0 is sampled just after 15.0. A push
        // that ended unsampled would keep NaN, which fails the "less than 4" test.
        void Watch()
        {
            if (Level.force != 0 && began < 0)
                (began, tiltAtThree) = (Level.Now, float.NaN);
            else if (began >= 0 && float.IsNaN(tiltAtThree) && Level.Now - began > 3)
                tiltAtThree = Level.currAngle;
            else if (Level.force == 0 && began >= 0)
                (pushes, began) = ([.. pushes, (Level.Now - began, tiltAtThree)], -1);
        }
    }
}
