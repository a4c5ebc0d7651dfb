/*
 * Plays every level to its result, first for three stars both in the outcome and in the account,
 * then over many random draws where any win will do.
 */
namespace Quillo.Playtest.Tests;

public class WinningTests
{
    [Theory]
    [MemberData(nameof(Levels.All), MemberType = typeof(Levels))]
    public void A_child_can_earn_three_stars(string scene)
    {
        using var game = new Playthrough(scene);

        var outcome = new LevelPlay(game).PlayToResult();

        Assert.Equal(3, outcome.Stars);
        Assert.Equal(3, ACCOUNT.GetStars(scene));
    }

    [Theory]
    [MemberData(nameof(Levels.All), MemberType = typeof(Levels))]
    public void No_random_draw_makes_a_level_unwinnable(string scene) => Assert.All(Enumerable.Range(2, 20), seed =>
    {
        // Seeds run from 2 to 21, so ten games are 1024 wide and ten are 1536.
        using var game = new Playthrough(scene, seed, new Screen(seed % 2 == 0 ? 1024 : 1536, 768));
        Assert.True(new LevelPlay(game).PlayToResult().Won);
    });
}
