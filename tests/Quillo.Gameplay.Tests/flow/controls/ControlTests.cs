/*
 * Checks the settings buttons and the account labels as a player would use them, by tapping and
 * then looking at three places: the control on screen, the live sound state, and the account.
 * Scenes are loaded through run, which also carries the taps, and changes made behind a control's
 * back are followed by a step before the control is read.
 */
namespace Quillo.Gameplay.Tests;

public sealed class ControlTests : IDisposable
{
    private readonly GameplayRun run = new();

    /// <summary>
    /// Builds a new ACCOUNT at each read, so tests compare with a record of its own and not with
    /// the one ACCOUNT.account holds in memory.
    /// </summary>
    private static RecordAccount Saved => new ACCOUNT().record;

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_flag_chooses_and_saves_its_language_and_stays_chosen_when_tapped_again()
    {
        var flags = run.Load("- use: LANGUAGES").GetInTree<ControlLanguage>();
        Assert.Equal([1, 0.3f, 0.3f], flags.Select(flag => flag.GetAlpha()));
        // The second tap lands on the flag already chosen and must neither clear it nor change the
        // saved language.
        for (var taps = 0; taps < 2; taps++)
        {
            run.Tap(run["button-ua"]);
            Assert.Equal([0.3f, 1, 0.3f], flags.Select(flag => flag.GetAlpha()));
            Assert.Equal(Language.Ukrainian, Saved.language);
        }
    }

    [Fact]
    public void The_music_switch_follows_the_player_but_only_a_tap_is_saved()
    {
        var button = run.Load<ControlMusic>("- use: SWITCH-MUSIC");
        run.Tap(button.Obj);
        Assert.Equal((false, true, false), (button.GetState(), SoundManager.MANAGER!.isMuted(), Saved.musicOn));

        // Unmuting without the button: the switch catches up on the next step, but the player's
        // saved choice stays off.
        SoundManager.MANAGER.Unmute();
        run.Step();
        Assert.Equal((true, false), (button.GetState(), ACCOUNT.GetMusicState()));
    }

    [Fact]
    public void The_sound_switch_silences_at_once_and_clicks_only_when_switched_on()
    {
        var button = run.Load<ControlSound>("- use: SWITCH-SOUND");
        run.Tap(button.Obj);
        Assert.Equal((true, false, false), (ObjBase.mute, Saved.soundOn, button.IsAudioPlaying()));
        // A switch loaded while the sound is off has to start in that state. It is placed 200 to
        // the side so the next tap still hits the first one.
        Assert.False(run.Load<ControlSound>("- { use: SWITCH-SOUND, at: [200, 0] }").GetState());
        run.Tap(button.Obj);
        Assert.Equal((false, true, true), (ObjBase.mute, Saved.soundOn, button.IsAudioPlaying()));
    }

    [Fact]
    public void The_score_and_the_stars_keep_up_with_the_account()
    {
        run.Load("""
            - { ControlScore: {}, children: [{ name: txt, ObjectText: {} }] }
            - { ControlStars: {}, children: [{ name: txt, ObjectText: {} }] }
            """);
        // The labels are fetched once and kept, so the later check proves that the same objects
        // changed their text. The new caption also shows that the score follows the language.
        var labels = run.Page.GetInTree<ObjectText>();
        Assert.Equal(["баллы: 0", "0"], labels.Select(label => label.ShownText));

        ACCOUNT.account.addResults("scene-1", 2);
        ACCOUNT.AddScore(50);
        ACCOUNT.SetLanguage(Language.English);
        run.Step();
        Assert.Equal(["score: 50", "2"], labels.Select(label => label.ShownText));
    }
}
