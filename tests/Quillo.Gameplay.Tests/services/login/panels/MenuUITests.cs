/*
 * Checks the life of a MenuUI panel: opening, closing, the touch lock it holds and the music it
 * turns down. SwitchOn takes the lock in TouchObject.locks_count at once, and the lock is returned
 * only when the closing has ended or the panel has gone away. The waits are chosen to fall before
 * or after the ends of those movements, so changing a duration in MenuUI can break them.
 */
namespace Quillo.Gameplay.Tests;

public sealed class MenuUITests : IDisposable
{
    private const string Panel = """
        - name: panel
          Canvas: {}
          MenuUI: {}
          children: [{ name: body }]
        """;

    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_panel_holds_the_scene_from_opening_until_its_closing_ends_and_then_calls_its_action()
    {
        var panel = run.Load<MenuUI>(Panel);
        var calls = new List<string>();
        panel.SwitchOn(() => calls.Add("ok"), () => calls.Add("cancel"), () => calls.Add("on"));
        Assert.Equal(1, TouchObject.locks_count);
        run.Wait(0.5f);
        panel.OnOk();
        // The second press comes while the panel is already closing and must not call the action
        // again.
        panel.OnOk();
        run.Wait(0.4f);
        // After 0.4 seconds the closing is still running and holds the lock; by 0.6 it has ended.
        Assert.Equal(1, TouchObject.locks_count);
        run.Wait(0.2f);

        Assert.Equal(["on", "ok"], calls);
        Assert.Equal(0, TouchObject.locks_count);
        // A closed panel stays listed, because its object still exists.
        Assert.Contains(panel, MenuUI.menuList);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_panel_that_goes_away_while_open_gives_the_touch_lock_back(bool destroy)
    {
        var panel = run.Load<MenuUI>(Panel);
        panel.SwitchOn(null);
        run.Wait(0.2f);

        if (destroy)
            panel.Obj.Destroy();
        else
            panel.Obj.ActiveSelf = false;
        run.Wait(1);

        Assert.Equal(0, TouchObject.locks_count);
        if (destroy)
            return;
        // A panel that was switched off as an object is still open, so waking it takes the lock
        // again.
        panel.Obj.ActiveSelf = true;
        Assert.Equal(1, TouchObject.locks_count);
    }

    [Fact]
    public void An_opening_asked_for_while_the_panel_closes_comes_when_the_closing_ends()
    {
        var panel = run.Load<MenuUI>(Panel);
        var opened = 0;
        panel.SwitchOn(() => opened++);
        run.Wait(0.6f);
        panel.SwitchOff(null);
        run.Wait(0.2f);

        panel.SwitchOn(() => opened++);
        // The request is kept, not carried out, while the closing has time left.
        Assert.False(panel.IsOn);
        run.Wait(0.4f);
        Assert.True(panel.IsOn);
        run.Wait(0.6f);

        Assert.Equal(2, opened);
        // Two openings and one closing must leave one lock, not two.
        Assert.Equal(1, TouchObject.locks_count);
    }

    [Fact]
    public void The_music_dips_under_the_opening_sound_and_comes_back_when_it_ends_or_the_panel_closes()
    {
        var music = SoundManager.init();
        var panel = run.Load<MenuUI>("""
            - name: panel
              Canvas: {}
              MenuUI: { muteMusicOnSwitchOn: true, switchOnAudio: sounds/scene1-text-intro, switchOnDuration: 0.2, switchOffDuration: 0.2 }
            """);
        var length = panel.switchOnAudio!.Length;

        panel.SwitchOn(null);
        Assert.Equal(0.2f, music.maxVolume);
        run.Wait(length + 0.1f);
        // The volume returns when the sound is over, although the panel is still open.
        Assert.Equal(1, music.maxVolume);

        panel.SwitchOff(null);
        run.Wait(0.3f);
        panel.SwitchOn(null);
        run.Wait(0.3f);
        // The sound is still playing at this point, so the closing below has to restore the music
        // by itself.
        Assert.Equal(0.2f, music.maxVolume);
        panel.SwitchOff(null);
        Assert.Equal(1, music.maxVolume);

        run.Wait(0.3f);
        panel.SwitchOn(null);
        run.Wait(length + 0.1f);
        panel.PlayDictorAudio("quest-title-2");
        // Speech lowers the music to a different level, 0.3, and closing the panel during it must
        // restore the music too.
        Assert.Equal(0.3f, music.maxVolume);
        panel.SwitchOff(null);
        Assert.Equal(1, music.maxVolume);
    }
}
