namespace Quillo.Gameplay;

/// <summary>Plays voice clips one after another, and runs the action of each when it has ended or failed to start.</summary>
public class AudioPlayer : ObjBase
{
    private new readonly Queue<ListItem> audioList = [];
    private ListItem? currItem;

    /// <summary>The player on the root object, once something has been queued there.</summary>
    public static AudioPlayer? audioPlayer => Root?.Get<AudioPlayer>();

    private AudioSource audioSource => field ??= GetAudioSource();

    public static void PlayAudio(AudioClip? clip, Action? action, float delayBefore) =>
        initROOT().GetOrAdd<AudioPlayer>().playAudio(clip, action, delayBefore);

    public void playAudio(AudioClip? clip, Action? action, float delayBefore) => audioList.Enqueue(new ListItem(clip, action, delayBefore));

    /// <summary>The clip that is playing goes on, and its action still runs.</summary>
    public void clearAudioList() => audioList.Clear();

    /// <summary>Plays the clip at once, outside the queue.</summary>
    public void playAudioVoice(AudioClip? clip) => playAudio(clip);

    protected override void OnFrame()
    {
        if (audioSource.IsPlaying)
            return;

        var finished = currItem;
        currItem = null;
        finished?.action?.Invoke();
        if (!IsDestroyed && audioList.TryDequeue(out currItem))
            playAudio(currItem.clip);
    }

    /// <param name="delay">Only kept: the clips are played back to back.</param>
    public sealed record ListItem(AudioClip? clip, Action? action, float delay);
}
