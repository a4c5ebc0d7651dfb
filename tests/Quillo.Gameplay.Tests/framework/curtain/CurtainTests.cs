/*
 * Checks the darkening of the screen in two uses, as the shared curtain behind PUBLIC and as a
 * Darkness component that a scene drives by messages, and then the loading scene that leads to the
 * hub. Callbacks and messages are gathered in lists, so their order is checked along with the
 * opacity at given moments.
 */
namespace Quillo.Gameplay.Tests;

public class CurtainTests
{
    [Fact]
    public void The_curtain_rises_from_clear_stays_up_and_is_put_away_after_its_fall()
    {
        using var run = new GameplayRun();
        List<string> done = [];
        PUBLIC.riseDarkness(() => done.Add("up"));
        var curtain = PUBLIC.DARKNESS!;
        // No time has passed since the rise was asked for, so the curtain must still be fully
        // clear.
        Assert.Equal((0, "DARKNESS-X"), (curtain.GetAlpha(), curtain.Obj.Name));
        run.Wait(1);
        Assert.Equal((1, true), (curtain.GetAlpha(), curtain.Obj.IsActive));

        PUBLIC.downDarkness(() => done.Add("down"));
        run.Wait(1);
        Assert.False(curtain.Obj.IsActive);
        // The curtain is already down, so the action has to run within the call; there is no wait
        // before the list is checked.
        PUBLIC.downDarkness(() => done.Add("at once"));
        Assert.Equal(["up", "down", "at once"], done);
    }

    [Fact]
    public void A_rise_begun_as_a_fall_ends_is_completed_and_a_lost_curtain_is_made_again()
    {
        using var run = new GameplayRun();
        PUBLIC.DARKNESS!.Obj.Destroy();
        var risen = false;
        // The rise starts from inside the callback of the fall, so the end of the fall must not
        // hide the curtain or drop the new rise. The shared curtain was destroyed above, so
        // another must exist for either to happen.
        PUBLIC.downDarkness(() => PUBLIC.riseDarkness(() => risen = true));
        run.Wait(2);
        Assert.True(risen);
    }

    [Fact]
    public void A_cover_in_a_scene_is_driven_by_messages()
    {
        using var run = new GameplayRun();
        var cover = run.Load<Darkness>("""
            - Sprite2D: {}
              Darkness: { downOnAwake: true, maxAlpha: 0.6, messageToStart: TOGGLE, messageToFadeUp: UP, messageFadeDownFinish: GONE }
            """);
        // The first TOGGLE raises the cover towards 0.6, so half a second into a one-second fade
        // it stands at 0.3. The second turns it back down, which ends in GONE, and UP raises it to
        // its full 0.6.
        run.Send("TOGGLE");
        run.Wait(0.5f);
        Assert.Equal(0.3f, cover.GetAlpha(), 0.02f);
        run.Send("TOGGLE");
        run.Wait(1.2f);
        run.Send("UP");
        run.Wait(1.2f);
        Assert.Equal(0.6f, cover.GetAlpha());
        Assert.Equal(["TOGGLE", "TOGGLE", "GONE", "UP"], run.Messages);
    }

    [Fact]
    public void The_loading_scene_waits_to_be_turned_counts_up_and_gives_way_to_the_hub()
    {
        var hub = new MemorySource().With("scenes/main.yaml", "- name: hub");
        using var run = new HeadlessRun(new ContentLibrary(GameContent.Format, FolderSource.Packaged, hub));
        run.Device.Platform = Platform.Android;
        // In this upright window the scene only shows the star and does not begin to count; the
        // wide window set below lets it go on.
        run.World.Screen.Fit(768, 1024);
        run.World.Scenes.Swap("loading");
        run.Wait(2);
        Assert.Equal((true, false), (run.World.Find("star") is not null, run.World.Find("txt-percent") is not null));

        run.World.Screen.Fit(1024, 768);
        run.Wait(0.4f);
        Assert.Null(run.World.Find("star"));
        Assert.Equal("ЗАГРУЗКА...", run["txt"].Get<ObjectText>()!.ShownText);
        var percent = run["txt-percent"].Get<ObjectText>();
        // The label disappears with the loading scene, so the watched value then falls back to the
        // current scene's name, which gives the closing "main".
        Assert.Equal("0% 50% 90% main", run.Watch(0.3f, () => percent.OrNull()?.ShownText ?? run.World.Scenes.Current));
    }
}
