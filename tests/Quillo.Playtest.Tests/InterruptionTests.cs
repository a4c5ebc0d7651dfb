/*
 * Interrupts each level five seconds into play and checks both ways out of the pause menu.
 * PauseInMidPlay brings the game to the same paused state for both tests. One compares two
 * snapshots taken round a minute of input and then plays on to a win; the other leaves and looks
 * for remains in the world, the account and the static counters.
 */
namespace Quillo.Playtest.Tests;

public class InterruptionTests
{
    private const float MidPlay = 5;

    [Theory]
    [MemberData(nameof(Levels.All), MemberType = typeof(Levels))]
    public void A_minute_under_the_pause_menu_changes_nothing(string scene)
    {
        using var game = new Playthrough(scene);
        var play = PauseInMidPlay(game);
        var before = Snapshot(play.Level);

        foreach (var key in new[] { Key.Left, Key.Up, Key.Right, Key.Right, Key.Down })
            game.Hit(key);
        game.Drag(new Vector2(-450, -300), new Vector2(-350, 250));
        game.Wait(60);

        Assert.Equal(before, Snapshot(play.Level));
        play.Child.Choose("button-back");
        Assert.True(play.PlayToResult().Won);
    }

    [Theory]
    [MemberData(nameof(Levels.All), MemberType = typeof(Levels))]
    public void Leaving_in_mid_play_leaves_nothing_behind(string scene)
    {
        using var game = new Playthrough(scene);
        var play = PauseInMidPlay(game);

        play.Child.Choose("button-menu");
        game.WaitUntil(() => play.Level.IsDestroyed);

        // Except is a set difference: a listed object may be missing or appear more than once, and
        // only a name outside the list fails.
        var services = new[] { "Main Camera", "DARKNESS-X", "Root", "SOUND MANAGER", "TOUCH_OBJECT_CONROLLER" };
        Assert.Empty(game.World.AllObjects().Select(obj => obj.Name).Except(services));
        Assert.Null(ACCOUNT.GetResults(scene));
        Assert.Equal((0, 0), (Game.pauseCount, TouchObject.locks_count));
    }

    private static LevelPlay PauseInMidPlay(Playthrough game)
    {
        var play = new LevelPlay(game);
        play.PlayUntil(MidPlay);
        // Play can stop in the middle of a drag, so the touch is lifted before the pause button is
        // tapped.
        game.Release();
        game.Tap(game["button-pause"]);
        Assert.Equal("MENU-PAUSE", Assert.Single(Menu.OpenMenus).Obj.Name);
        return play;
    }

    /// <summary>
    /// Objects under the level that run on another clock are left out, so they may go on changing
    /// without failing the comparison.
    /// </summary>
    private static string[] Snapshot(Game level) =>
    [
        $"{level.Now} {level.currStars()} {level.Result}",
        .. from obj in level.Obj.SelfAndDescendants()
           where obj.Clock == level.Obj.Clock
           select $"{obj} {obj.ActiveSelf} {obj.LocalToWorld} {obj.Visual?.Color} {obj.Get<IPictureHolder>()?.Picture}",
    ];
}
