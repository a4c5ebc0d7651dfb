using System.Collections.Concurrent;

namespace Quillo.Desktop;

/// <summary>Adds the voices up into one stereo signal. The game starts voices; one other thread calls <see cref="Mix"/>.</summary>
internal sealed class Mixer : IAudioOutput
{
    public const int Rate = 44100;
    public const int BlockFrames = 256;

    // Effects come again and again, and setting a decoder up costs more than keeping their samples.
    private const float LongestStoredClip = 2;

    private static readonly Task<ISampleReader> Nothing = Task.FromResult<ISampleReader>(new StoredSamples([], Rate, 1));

    private readonly ConcurrentDictionary<AudioClip, StoredSamples> stored = [];
    private readonly ConcurrentQueue<Voice> arriving = [];
    private readonly List<Voice> voices = [];
    private readonly Limiter limiter = new();
    private readonly Func<Func<ISampleReader>, Task<ISampleReader>> runAside;
    private volatile bool paused;
    private volatile bool closed;

    /// <param name="runAside">Runs the opening of a clip; by default on the thread pool.</param>
    public Mixer(Func<Func<ISampleReader>, Task<ISampleReader>>? runAside = null) => this.runAside = runAside ?? Task.Run;

    /// <summary>Holds every voice where it is.</summary>
    public bool Paused { get => paused; set => paused = value; }

    public IVoice Start(AudioClip clip, bool loop)
    {
        if (closed)
            return new Voice(Nothing, loop);
        var voice = new Voice(runAside(() => Open(clip)), loop);
        arriving.Enqueue(voice);
        return voice;
    }

    /// <summary>Fills a block of <see cref="BlockFrames"/> frames, left and right.</summary>
    public void Mix(Span<Vector2> block)
    {
        Admit();
        block.Clear();
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (Play(voices[i], block))
                continue;
            voices[i].Dispose();
            voices.RemoveAt(i);
        }

        limiter.Pass(block);
    }

    /// <summary>Nobody will listen any more: from now on nothing is decoded or kept. For the mixing thread.</summary>
    public void Close()
    {
        closed = true;
        Admit();
        voices.ForEach(voice => voice.Dispose());
        voices.Clear();
    }

    private void Admit()
    {
        while (arriving.TryDequeue(out var voice))
            voices.Add(voice);
    }

    private bool Play(Voice voice, Span<Vector2> block)
    {
        try
        {
            return voice.AddTo(block, paused);
        }
        catch (Exception damage) when (damage is IOException or InvalidDataException)
        {
            // A damaged file costs its own sound and no more.
            return false;
        }
    }

    private ISampleReader Open(AudioClip clip) =>
        clip.Length <= LongestStoredClip ? stored.GetOrAdd(clip, StoredSamples.Decode).Share() : new StreamedSamples(clip.Open());
}
