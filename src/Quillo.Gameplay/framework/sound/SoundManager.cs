namespace Quillo.Gameplay;

/// <summary>The one music player. It loops a clip, and fades it out before it starts another.</summary>
public class SoundManager : ObjBase
{
    private const string ClipEnded = "DICTOR-OFF";

    /// <summary>Volume a second.</summary>
    public float fadeSpeed = 1;

    /// <summary>Anything from 1 up is full volume.</summary>
    public float maxVolume = 2;

    /// <summary>Sent when the next clip starts.</summary>
    public string? onStartMessage;

    private AudioClip? newClip;
    private AudioClip? stopedClip;
    private bool endSound;
    private bool muteManager;

    public static SoundManager? MANAGER => World.Current.State<Statics>().Manager.OrNull();

    private AudioSource Source => field ??= GetAudioSource();

    /// <summary>Makes the player, unless it exists.</summary>
    public static SoundManager init()
    {
        var root = initROOT();
        return MANAGER ?? (World.Current.State<Statics>().Manager = new SceneObject("SOUND MANAGER", root).Add<SoundManager>());
    }

    /// <summary>Switches to the clip, unless it is playing already; with none, fades out.</summary>
    public void startSound(AudioClip? clip)
    {
        if (muteManager)
        {
            Source.Clip = stopedClip = clip;
            return;
        }

        if (clip is not null && !IsStaying(clip))
            newClip = clip;
        (endSound, stopedClip) = (clip is null, null);
    }

    public void startSound(AudioClip? clip, string? onStartMessage)
    {
        this.onStartMessage = onStartMessage;
        startSound(clip);
    }

    /// <summary>Resumes the clip that was remembered on muting.</summary>
    public void startSound()
    {
        startSound(stopedClip);
        stopedClip = null;
    }

    public void stopSound() => (newClip, endSound) = (null, true);

    public void setVolume(float volume) => Source.Volume = maxVolume = volume;

    public void Mute()
    {
        stopedClip = newClip ?? Source.Clip ?? stopedClip;
        muteManager = true;
        stopSound();
    }

    public void Unmute()
    {
        muteManager = false;
        startSound(stopedClip);
    }

    public bool isMuted() => muteManager;

    protected override void OnCreated() => Source.Loop = true;

    protected override void OnFrame()
    {
        if (newClip is null && !endSound)
            FadeIn();
        else if (Source.Clip is not null)
            FadeOut();
        else
            StartWaitingClip();

        if (Source is { Clip: not null, IsPlaying: false })
        {
            Source.Clip = null;
            SendMessage(ClipEnded);
        }
    }

    private bool IsStaying(AudioClip clip) => Source.IsPlaying && Source.Clip?.Name == clip.Name && (newClip ?? clip).Name == clip.Name;

    private void FadeIn()
    {
        if (Source.Clip is not null && Source.Volume < maxVolume)
            Source.Volume = Math.Min(maxVolume, Source.Volume + fadeSpeed * DeltaTime);
    }

    private void FadeOut()
    {
        Source.Volume -= fadeSpeed * DeltaTime;
        if (Source.Volume <= 0)
            Source.Clip = null;
    }

    private void StartWaitingClip()
    {
        if (newClip is not null)
        {
            (Source.Clip, Source.Volume) = (newClip, maxVolume);
            Source.Play();
        }

        // Cleared first, since whoever hears the message may ask for other music.
        var message = onStartMessage;
        (newClip, onStartMessage) = (null, null);
        SendMessage(message);
    }

    private sealed class Statics
    {
        public SoundManager? Manager { get; set; }
    }
}
