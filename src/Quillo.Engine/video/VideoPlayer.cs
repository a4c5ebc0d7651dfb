namespace Quillo.Engine;

/// <summary>
/// Plays a video from the web into a texture. Like a sound, it plays for its length on the object's clock, however fast the
/// frames are decoded. Deactivating the object stops it and gives up preparing.
/// </summary>
public sealed class VideoPlayer : Component
{
    private VideoDownload? download;
    private VideoClip? clip;
    private AudioSource? speaker;
    private Pixels? shown;
    private Task<Pixels>? coming;
    private int lastFrame;
    private float time;

    /// <summary>The video is ready to play.</summary>
    public event Action? Prepared;

    /// <summary>The video cannot be played, and why.</summary>
    public event Action<string>? Failed;

    [Data]
    public string? Url { get; set; }

    /// <summary>Plays without sound, from the next <see cref="Play"/> on.</summary>
    [Data]
    public bool Muted { get; set; }

    public bool IsPrepared => clip is not null;

    public bool IsPlaying { get; private set; }

    public int FrameCount => clip?.Frames.Count ?? 0;

    public float FrameRate => clip?.FrameRate ?? 0;

    /// <summary>In seconds.</summary>
    public float Length => clip?.Length ?? 0;

    /// <summary>Shows the current frame, once the video is prepared. A raw image on the same object is given it.</summary>
    public Texture? Texture { get; private set; }

    /// <summary>Fetches and decodes the video. A later frame raises <see cref="Prepared"/> or <see cref="Failed"/>.</summary>
    public void Prepare()
    {
        Stop();
        (clip, coming) = (null, null);
        if (!IsDestroyed)
            download = new VideoDownload(World, Url);
    }

    /// <summary>Plays a prepared video from its start.</summary>
    public void Play()
    {
        if (clip is null || !IsRunning)
            return;
        (IsPlaying, time) = (true, 0);
        speaker ??= Obj.Add<AudioSource>();
        speaker.Clip = Muted ? null : clip.Sound;
        speaker.Play();
    }

    /// <summary>Stops playing, or gives up preparing.</summary>
    public void Stop()
    {
        download?.Dispose();
        (download, IsPlaying) = (null, false);
        speaker?.Stop();
    }

    protected internal override void OnFrame()
    {
        if (download is not null)
            AdvanceDownload(download);
        else if (IsPlaying)
            AdvancePlayback(clip!);
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed()
    {
        Stop();
        World.ReleaseUnusedAssets();
    }

    private void AdvanceDownload(VideoDownload current)
    {
        current.Advance();
        if (current.Error is { } error)
        {
            Fail(error);
        }
        else if (current.Clip is { } ready)
        {
            Stop();
            (clip, shown, lastFrame) = (ready, ready.Decode(0), 0);
            Texture = new Texture("video", new Vector2(shown.Width, shown.Height), _ => shown);
            Obj.Get<UiRawImage>()?.Source = Texture;
            Prepared?.Invoke();
        }
    }

    private void AdvancePlayback(VideoClip video)
    {
        time += DeltaTime;
        if (time >= video.Length)
            Stop();
        else if (coming is { IsCompleted: true })
            ShowDecodedFrame(coming);

        var frame = Math.Min((int)(time * video.FrameRate), FrameCount - 1);
        if (IsPlaying && coming is null && frame != lastFrame)
            (coming, lastFrame) = (DecodeOffTheFrame(video, frame), frame);
    }

    private static Task<Pixels> DecodeOffTheFrame(VideoClip video, int frame) => Task.Run(() => video.Decode(frame));

    // A frame that cannot be read, or has another size than the texture, is passed over.
    private void ShowDecodedFrame(Task<Pixels> decoded)
    {
        coming = null;
        if (!decoded.IsCompletedSuccessfully || (decoded.Result.Width, decoded.Result.Height) != (shown!.Width, shown.Height))
            return;
        shown = decoded.Result;
        Texture!.MarkChanged();
    }

    private void Fail(string reason)
    {
        Stop();
        Failed?.Invoke(reason);
    }
}
