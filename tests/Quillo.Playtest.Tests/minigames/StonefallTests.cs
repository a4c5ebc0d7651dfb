/*
 * Checks the falling-stone level: how the rover steps between places, where stones land and what a
 * hit costs. A stone is followed from the moment it is active in ITEMS, and its nearest source
 * point tells which place it will reach. That works because each source lies straight above the
 * place with the same index, which one of the tests checks. The limits are changed after the first
 * step and before LevelPlay starts the level.
 */
namespace Quillo.Playtest.Tests;

public sealed class StonefallTests : IDisposable
{
    private readonly Playthrough game = new("scene-11");

    public void Dispose() => game.Dispose();

    private GameStonefall Level => (GameStonefall)Game.currGame!;

    [Fact]
    public void The_rover_starts_in_the_middle_and_a_press_during_a_step_or_at_the_wall_goes_nowhere()
    {
        new LevelPlay(game);
        Assert.Equal(2, Level.WalkerPlace);

        game.Hit(Key.Left);
        // The second press comes while the first step is still under way and is dropped, so the
        // rover goes from 2 to 1 and not to 0.
        game.Hit(Key.Left);
        game.Wait(1);
        Assert.Equal(1, Level.WalkerPlace);

        // Three presses, with time for each step to end, take the rover from 1 to 0 and then twice
        // against the wall.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            game.Tap(game["button-left"]);
            game.Wait(0.6f);
        }
        Assert.Equal(0, Level.WalkerPlace);
    }

    [Fact]
    public void A_stone_hits_the_rover_on_its_own_spot_and_misses_it_on_the_next()
    {
        new LevelPlay(game);
        // Each pass follows one stone down. A miss must leave 3 stars and the loop goes on; the
        // first hit must leave 2 and ends it.
        while (true)
        {
            game.WaitUntil(() => FlyingStone() is not null);
            var stone = FlyingStone()!;
            var target = Math.Min(NearestSource(stone), Level.placePoints.Length - 1);
            game.WaitUntil(() => !stone.IsActive);

            Assert.Equal(target == Level.WalkerPlace ? 2 : 3, Level.currStars());
            if (target == Level.WalkerPlace)
                break;
        }
    }

    [Fact]
    public void A_hit_takes_a_heart_from_the_lives_bar()
    {
        new LevelPlay(game);
        var lives = game["PROGRESS-FAIL"].Get<ProgressBar>()!;
        Assert.Equal((Level.failCountMax, Level.failCountMax), (lives.maxCount, lives.GetCount()));

        game.WaitUntil(() => FlyingStone() is not null);
        var target = Math.Min(NearestSource(FlyingStone()!), Level.placePoints.Length - 1);
        // The rover is put under the stone on purpose, so the test need not wait for a chance hit.
        Level.moveWalkerTo(target, 0);
        game.WaitUntil(() => Level.currStars() < 3);

        Assert.Equal(Level.failCountMax - 1, lives.GetCount());
    }

    [Fact]
    public void Every_meteorite_sets_off_straight_above_the_spot_it_lands_on()
    {
        game.Step();
        // Zip stops at the shorter list, so the lengths are compared first or an unpaired point
        // would go unnoticed.
        Assert.Equal(Level.placePoints.Length, Level.sourcePoints.Length);
        Assert.All(Level.sourcePoints.Zip(Level.placePoints), pair => Assert.Equal(pair.Second.X, pair.First.X));
    }

    [Fact]
    public void The_hit_that_reaches_the_limit_fails_the_level_even_on_the_last_stone()
    {
        game.Step();
        (Level.countMax, Level.failCountMax) = (1, 1);

        // With both limits at 1 the first stone is also the last, so its hit completes the count
        // and reaches the failure limit together, and the failure must win.
        var outcome = new LevelPlay(game, toLose: true).PlayToResult();

        Assert.False(outcome.Won);
    }

    private SceneObject? FlyingStone() => game.World.Find("ITEMS")!.Children.FirstOrDefault(stone => stone.IsActive);

    private int NearestSource(SceneObject stone) =>
        Enumerable.Range(0, Level.sourcePoints.Length).MinBy(i => Vector2.Distance(Level.sourcePoints[i], stone.Position.XY()));
}
