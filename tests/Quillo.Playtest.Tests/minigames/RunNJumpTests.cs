/*
 * Checks the running level's dodges, bumps and bonuses by calling its handlers directly and by
 * pressing keys. A bump belongs to a contact, so repeated calls during one contact count once, and
 * BumpAndWait leaves a gap to make the next call a new one. StartWithoutBonuses keeps bonuses out
 * of the tests that count failures.
 */
namespace Quillo.Playtest.Tests;

public sealed class RunNJumpTests : IDisposable
{
    private const string Obstacle = GameRunNJump.ObstacleTag;

    private readonly Playthrough game = new("scene-2");

    private GameRunNJump Level => (GameRunNJump)Game.currGame!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_dodge_counts_only_in_play_and_from_running()
    {
        // While the ready menu is up the level is not in play, so the jump must leave the state at
        // RUN.
        game.WaitUntil(() => Playthrough.ReadyMenu is not null);
        Level.onJump();
        Assert.Equal(RunState.RUN, Level.State);

        new LevelPlay(game);
        game.Hit(Key.Up);
        game.Step();
        // The second key arrives in the middle of the jump and must not replace it.
        game.Hit(Key.Down);
        game.Step();
        Assert.Equal(RunState.JUMP, Level.State);

        game.Wait(1.5f);
        Assert.Equal(RunState.RUN, Level.State);
    }

    [Fact]
    public void An_obstacle_counts_once_however_long_and_often_it_touches()
    {
        var play = StartWithoutBonuses();
        game.WaitUntil(() => Level.Obstacle is not null);
        var first = Level.Obstacle;
        // Waiting until the obstacle is no longer the first one covers the whole contact, however
        // many frames it lasted.
        game.WaitUntil(() => Level.Obstacle != first, limit: 10);
        Assert.Equal(1, Level.FailCount);

        game.WaitUntil(() => Level.Obstacle is not null);
        // Three calls within one contact add a single failure, which takes the count from 1 to 2.
        Level.onBump(Obstacle);
        Level.onBump(Obstacle);
        Level.onBump(Obstacle);
        Assert.Equal(2, Level.FailCount);
        Assert.Null(play.Level.Result);
    }

    /// <summary>
    /// With no bumps the count stays at 0 and does not go below it. With two, the bonus takes one
    /// back, which leaves 1 failure and 3 - 1 = 2 lives.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    public void A_bonus_makes_up_for_a_bump(int bumps, int left)
    {
        var play = new LevelPlay(game);
        game.WaitUntil(() => Level.Obstacle is not null);
        for (var i = 0; i < bumps; i++)
            BumpAndWait();

        while (Level.Bonus is null)
            play.PlayUntil(play.Seconds + 0.1f);
        Level.onBump(GameRunNJump.BonusTag);
        game.Step();

        var lives = game["PROGRESS-CIRCLE"].Get<ProgressBarCircle>()!;
        Assert.Equal((left, Game.StarsByMistakes(left, 3), 3 - left), (Level.FailCount, Level.currStars(), lives.GetCount()));
    }

    [Fact]
    public void The_last_bump_as_the_time_runs_out_loses()
    {
        StartWithoutBonuses();
        game.WaitUntil(() => Level.Obstacle is not null);
        BumpAndWait();
        BumpAndWait();

        // The time runs out in the same step as the third bump, and the loss must win, which is
        // result 0.
        Level.runTime = 0;
        Level.onBump(Obstacle);
        game.Step();

        Assert.Equal(0, Level.Result);
    }

    /// <summary>A contact in the very next frame would be taken for the same one.</summary>
    private void BumpAndWait()
    {
        Level.onBump(Obstacle);
        game.Step(2);
    }

    private LevelPlay StartWithoutBonuses()
    {
        // The delays are set while the menu still waits, before play can time a first bonus; 1000
        // seconds is far longer than these tests run.
        game.WaitUntil(() => Playthrough.ReadyMenu is not null);
        (Level.minBonusDelay, Level.maxBonusDelay) = (1000, 1000);
        return new LevelPlay(game);
    }
}
