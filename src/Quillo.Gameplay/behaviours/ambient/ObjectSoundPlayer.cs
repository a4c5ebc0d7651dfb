/*
 * Plays a random clip from audioActions, or the inherited audioAction if there are none.
 * Update_This watches for the source falling silent, then either replays after a random pause or
 * sends onFinishMessage once. The stoped flag ends that watch, and startAudio clears it.
 */
namespace Quillo.Gameplay;

/// <summary>Plays one of its sounds, once or again and again with pauses. With none of its own, it plays the tap sound.</summary>
public class ObjectSoundPlayer : TouchObject
{
    private const float FadeTime = 1;

    public string? onFinishMessage;
    public AudioClip[]? audioActions;
    public bool startOnAwake;
    public string? messageToStart;
    public string? messageToStop;
    public bool loop;
    public float pauseMin;
    public float pauseMax = 1;

    private float nextPlayTime = -1;
    private Randomizer? randomizer;
    private bool stoped;

    private AudioSource? Source => Obj.Get<AudioSource>();

    public void startAudio()
    {
        if (audioActions is { Length: > 0 })
            audioAction = audioActions[(randomizer ??= new Randomizer(audioActions.Length)).GetRandom()];
        stoped = false;
        playAudioClip(audioAction);
    }

    public void stopAudio() => Source?.Stop();

    public override void Update_This()
    {
        if (stoped || Source is not { IsPlaying: false })
            return;

        if (loop)
        {
            ReplayAfterPause();
            return;
        }

        // Set before sending, so that a restart made in answer to the message is not overwritten.
        stoped = true;
        SendMessage(onFinishMessage);
    }

    public override void CatchMessage(string message)
    {
        if (message == messageToStart && !IsAudioPlaying())
        {
            startAudio();
            // Brings the volume back up after an earlier stop message has faded it to 0.
            Source?.TweenSound(volume: 1, pitch: 1, FadeTime);
        }

        if (message == messageToStop)
        {
            if (Source is { IsPlaying: true } source)
                source.TweenSound(volume: 0, source.Pitch, FadeTime, stopAudio);
            // Set at once, not when the fade ends, so the silence that follows neither replays the
            // sound nor sends onFinishMessage.
            stoped = true;
        }
    }

    protected override void OnFirstFrame()
    {
        if (startOnAwake)
            startAudio();
    }

    private void ReplayAfterPause()
    {
        // A negative time means no pause is drawn yet. Drawing only then keeps one pause across
        // frames: silence at 10 with a draw of 0.4 replays from 10.4.
        if (nextPlayTime < 0)
            nextPlayTime = Now + World.Random.Range(pauseMin, pauseMax);
        if (Now < nextPlayTime)
            return;
        startAudio();
        nextPlayTime = -1;
    }
}
