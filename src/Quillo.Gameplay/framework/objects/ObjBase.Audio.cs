namespace Quillo.Gameplay;

public partial class ObjBase
{
    /// <summary>The same clip is not started again within this many seconds.</summary>
    private const float RepeatGuard = 0.25f;

    /// <summary>No sound effect starts while this is set. It begins as the account's sound switch has it.</summary>
    public static bool mute
    {
        get => Shared.Mute ??= !ACCOUNT.GetSoundState();
        set => Shared.Mute = value;
    }

    /// <summary>The sound effects that were started lately, by any object.</summary>
    public static IReadOnlyList<AudioData>? audioList => Shared.RecentSounds is { Count: > 0 } sounds ? sounds : null;

    /// <summary>Makes the controls of the interface canvases follow <see cref="mute"/>.</summary>
    public static void ShareMuteWithInterface() => World.Current.Ui.IsMuted = static () => mute;

    public static AudioSource? PlayAudio(SceneObject? obj, AudioClip? clip) => obj.OrNull()?.GetOrAdd<ObjBase>().playAudio(clip);

    public static bool HasAudio(AudioClip? clip)
    {
        CheckAudioList();
        foreach (var sound in Shared.RecentSounds)
        {
            if (sound.clip.Name == clip?.Name)
                return true;
        }
        return false;
    }

    public static void AddAudio(AudioClip clip) => Shared.RecentSounds.Add(new AudioData(clip, World.Current.Clock.Now));

    public static void CheckAudioList() => Shared.RecentSounds.RemoveAll(static sound => World.Current.Clock.Now - sound.startTime > RepeatGuard);

    /// <summary>Plays the clip on the object's audio source, and returns that source if the clip has started.</summary>
    public AudioSource? playAudio(AudioClip? clip)
    {
        if (clip is null || mute)
            return null;
        GetAudioSource().Clip = clip;
        return playAudio();
    }

    /// <summary>Plays the clip that the object's audio source has.</summary>
    public AudioSource? playAudio()
    {
        if (mute || Obj.Get<AudioSource>() is not { Clip: { } clip } source || HasAudio(clip))
            return null;
        AddAudio(clip);
        source.Play();
        return source;
    }

    /// <summary>Plays one of the clips, drawn at random.</summary>
    public AudioSource? playAudio(AudioClip[]? clips) => playAudio(World.Random.Pick(clips));

    public AudioSource? playAudio(string? clipName) => playAudio(World.Content.FindSound(clipName));

    public AudioSource GetAudioSource() => Obj.GetOrAdd<AudioSource>();

    public bool IsAudioPlaying() => Obj.Get<AudioSource>()?.IsPlaying ?? false;
}
