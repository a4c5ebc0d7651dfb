/*
 * Loses each losable level on purpose, waits 20 seconds to show that the loss is counted only
 * once, then replays from the panel and wins with a new LevelPlay.
 */
namespace Quillo.Playtest.Tests;

public class LosingTests
{
    [Theory]
    [MemberData(nameof(Levels.Losable), MemberType = typeof(Levels))]
    public void A_lost_level_counts_one_fail_and_is_won_at_the_next_try(string scene)
    {
        using var game = new Playthrough(scene);
        var play = new LevelPlay(game, toLose: true);

        Assert.False(play.PlayToResult().Won);
        game.Wait(20);
        Assert.Equal((0, 1), (ACCOUNT.GetStars(scene), ACCOUNT.GetFailsInRow(scene)));
        Assert.Single(Menu.OpenMenus);

        play.Child.Choose("button-replay");
        Assert.True(new LevelPlay(game).PlayToResult().Won);
    }
}
