/*
 * Fills a level's panel with wrapped texts, a result line and stars, and lowers the music while
 * its voice clip plays. Init must run before Go, which plays the clip that Init looked up.
 * Update_This then polls for the end of the clip, and OnDisabled covers a panel that closes early;
 * both end in RestoreMusic.
 */
namespace Quillo.Gameplay;

/// <summary>The panel before and after a level: it tells a bit of the story, aloud, and shows the stars.</summary>
public class MenuStartEndGame : Menu
{
    private const int TitleWidth = 25;
    private const int TextWidth = 28;

    private AudioClip? audioClip;
    private bool audioClipPlaying;

    public void Init(StringLocalized? title, string? txtResult, StringLocalized? text, string? audioName, int stars)
    {
        if (title is not null)
            SetText(Obj, "txt-title", Wrapped(title, TitleWidth));
        SetText(Obj, "txt-info", text is null ? null : Wrapped(text, TextWidth));
        SetText("txt-result", txtResult);
        audioClip = World.Content.FindSound($"sounds/{audioName}");
        findWithNameDeep("button-replay")?.ActiveSelf = stars < 3;
        SetStars(Obj, stars);
    }

    public override void init() => Log.Info(Obj.Name);

    public override void Go()
    {
        if (audioClip is null)
            return;
        SoundManager.MANAGER?.setVolume(MusicUnderVoice);
        audioClipPlaying = true;
        playAudio(audioClip);
    }

    public override void Update_This()
    {
        if (!IsAudioPlaying())
            RestoreMusic();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        RestoreMusic();
    }

    private static StringLocalized Wrapped(StringLocalized text, int width) => new()
    {
        en = PUBLIC.formatString(text.en ?? "", width),
        ua = PUBLIC.formatString(text.ua ?? "", width),
        ru = PUBLIC.formatString(text.ru ?? "", width),
    };

    private void RestoreMusic()
    {
        // Update_This calls this on every frame without a voice, so the flag limits the reset to
        // one per Go; otherwise a silent panel would keep forcing the volume to 1.
        if (audioClipPlaying)
            SoundManager.MANAGER?.setVolume(1);
        audioClipPlaying = false;
    }
}
