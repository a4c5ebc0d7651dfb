using System.Runtime.InteropServices;

namespace Quillo.Desktop;

/// <summary>Keeps the default sound device fed from a mixer, on a thread of its own. Where there is none, the game is silent.</summary>
internal sealed unsafe class SoundCard : IDisposable
{
    // Enough to ride out a garbage collection, and too little to hear as a delay.
    private const int FramesAhead = Mixer.Rate * 45 / 1000;
    private const int BlocksToFadeOut = 4;

    private readonly Mixer mixer;
    private readonly ILog log;
    private readonly Thread thread;
    private readonly Vector2[] block = new Vector2[Mixer.BlockFrames];
    private volatile bool closing;

    public SoundCard(Mixer mixer, ILog log)
    {
        (this.mixer, this.log) = (mixer, log);
        QuietenAlsa();
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        thread = new Thread(Run) { Name = "Sound", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        thread.Start();
    }

    public void Dispose()
    {
        closing = true;
        thread.Join();
    }

    /// <summary>
    /// ALSA writes to standard error whatever goes wrong while SDL looks for a device, several lines where there is no sound
    /// card at all. SDL tells us what failed, and we say it once.
    /// </summary>
    private static void QuietenAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreAlsaError);
    }

    // The handler is variadic in C; the arguments after the format are never read.
    [UnmanagedCallersOnly]
    private static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format) { }

    private static int FramesQueued(SDL_AudioStream* stream) => SDL_GetAudioStreamQueued(stream) / sizeof(Vector2);

    private void Run()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.Rate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (stream is null)
            log.Write(LogLevel.Warning, $"no sound device could be opened, so the game plays in silence ({SDL_GetError()})");
        else
            Play(stream);
        mixer.Close();
    }

    private void Play(SDL_AudioStream* stream)
    {
        // The device takes a whole buffer at a time, and some take large ones.
        SDL_AudioSpec device;
        int deviceFrames;
        var ahead = SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(stream), &device, &deviceFrames)
            ? Math.Max(FramesAhead, 2 * deviceFrames * Mixer.Rate / device.freq)
            : FramesAhead;
        SDL_ResumeAudioStreamDevice(stream);
        while (!closing)
        {
            if (FramesQueued(stream) >= ahead || !Feed(stream))
                SDL_Delay(4);
        }

        FadeOut(stream);
        SDL_DestroyAudioStream(stream);
    }

    private bool Feed(SDL_AudioStream* stream)
    {
        mixer.Mix(block);
        fixed (Vector2* frames = block)
            return SDL_PutAudioStreamData(stream, (nint)frames, block.Length * sizeof(Vector2));
    }

    private void FadeOut(SDL_AudioStream* stream)
    {
        mixer.Paused = true;
        for (var i = 0; i < BlocksToFadeOut; i++)
            Feed(stream);
        SDL_FlushAudioStream(stream);
        for (var tries = 0; tries < 20 && FramesQueued(stream) > 0; tries++)
            SDL_Delay(10);
    }
}
