/*
 * Tests the random player and its helpers: Monkey acts by seed, MonkeyRound plays a scene and must
 * find the way back, and Watch makes the running game throw when something is wrong. The Watch
 * tests break the world on purpose and expect the exception from the next Wait.
 */
namespace Quillo.Playtest.Tests;

public class MonkeyTests
{
    private static readonly Screen Window = new(1024, 768);

    [Fact]
    public void A_seed_repeats_the_same_round()
    {
        // Plays 40 s of world time and returns the scene, the frame count and the log, so two runs
        // are equal only if all of these agree.
        static string[] Play(int seed)
        {
            using var game = new Playthrough("main", seed);
            var monkey = new Monkey(game, seed);
            while (game.World.RealTime < 40)
                monkey.Act();
            return [game.World.Scenes.Current ?? "", $"{game.World.Frame}", .. game.Log.Info];
        }

        Assert.Equal(Play(3), Play(3));
        Assert.NotEqual(Play(3), Play(4));
    }

    [Theory]
    [InlineData("age", 5, 30)]
    [InlineData("scene-0A", 5, 30)]
    [InlineData("end", 5, 30)]
    [InlineData("scene-6", 37002, 180)] // leaves the code panel open over a level's intro, and in front of it
    public void The_way_home_is_found_after_a_round(string scene, int seed, float seconds) =>
        new MonkeyRound(scene, seed, seconds, Window).Play();

    [Fact]
    public void A_world_with_no_page_is_a_dead_end()
    {
        using var game = new Playthrough("main");
        game.Wait(2);
        // Without the current game's object there is no page to leave from, and Go must report
        // false rather than throw.
        Game.currGame!.Obj.Destroy();
        Assert.False(new WayHome(game).Go());
    }

    [Fact]
    public void The_watch_sees_two_pages_at_once()
    {
        using var game = new Playthrough("main");
        _ = new Watch(game);
        game.Wait(2);
        game.World.Scenes.Add("index");
        Assert.Contains("2 pages at once", Assert.Throws<PlaytestException>(() => game.Wait(2)).Message);
    }

    [Fact]
    public void The_watch_sees_a_NaN()
    {
        using var game = new Playthrough("main");
        _ = new Watch(game);
        game.Wait(2);
        game.World.Scenes.AddText("- { name: lost }")[0].LocalPosition = new Vector3(float.NaN, 0, 0);
        Assert.Contains("NaN", Assert.Throws<PlaytestException>(() => game.Wait(1)).Message);
    }
}
