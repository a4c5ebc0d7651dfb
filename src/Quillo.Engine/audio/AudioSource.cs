namespace Quillo.Engine;

/// <summary>Plays one clip at a time. Whether it is playing follows the object's clock and the clip's length, never the device.</summary>
public sealed class AudioSource : Component
{
    private IVoice? voice;
    private float position;
    private long startedInFrame;

    /// <summary>Setting another clip stops the one that is playing.</summary>
    [Data]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    [Data]
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    [Data]
    public float Pitch { get; set => field = Math.Clamp(value, 0.01f, 4); } = 1;

    [Data]
    public bool Loop { get; set; }

    /// <summary>Plays the clip from the first frame on.</summary>
    [Data]
    public bool Autoplay { get; set; }

    public bool IsPlaying { get; private set; }

    protected internal override FramePhase Phase => FramePhase.Early;

    protected internal override bool RunsWhileStopped => true;

    /// <summary>Plays the clip from its start. An inactive object stays silent.</summary>
    public void Play()
    {
        Stop();

        // A component that is created earlier in the same tree may call this before the source itself is running.
        if (Clip is null || IsDestroyed || !Enabled || !Obj.IsActive)
            return;
        (IsPlaying, position, startedInFrame) = (true, 0, World.Frame);
        voice = World.Host.Audio?.Start(Clip, Loop);
        UpdateVoice();
    }

    public void Stop() => End(cutOff: true);

    /// <summary>Holds the sound back while something else has the world's attention; the next frame lets it go on.</summary>
    internal void Suspend() => voice?.Update(Volume, Pitch, paused: true);

    protected override void OnFirstFrame()
    {
        if (Autoplay && !IsPlaying)
            Play();
        UpdateVoice();
    }

    protected internal override void OnFrame()
    {
        if (!IsPlaying || World.Frame == startedInFrame)
            return;
        position += DeltaTime * Pitch;
        if (!Loop && position >= Clip!.Length)
            End(cutOff: false);
        UpdateVoice();
    }

    protected override void OnDisabled() => Stop();

    private void UpdateVoice() => voice?.Update(Volume, Pitch, paused: !Obj.Clock.IsRunning);

    private void End(bool cutOff)
    {
        voice?.Release(cutOff);
        (voice, IsPlaying) = (null, false);
    }
}
