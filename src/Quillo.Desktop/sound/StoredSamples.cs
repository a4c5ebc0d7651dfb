/*
 * Gives out a fully decoded clip in a single Read, then nothing until Rewind; readers made by
 * Share use the same array but each keeps its own place.
 */
namespace Quillo.Desktop;

/// <summary>A clip that has been decoded in full.</summary>
internal sealed class StoredSamples(float[] samples, int rate, int channels) : ISampleReader
{
    private bool isRead;

    public int Rate => rate;
    public int Channels => channels;

    public static StoredSamples Decode(AudioClip clip)
    {
        using var source = new StreamedSamples(clip.Open());
        // The size is only a first guess: half a second of stereo at 44100 reserves 22051 * 2 =
        // 44102 floats.
        var samples = new List<float>((int)(clip.Length * source.Rate + 1) * source.Channels);
        while (source.Read() is { IsEmpty: false } more)
            samples.AddRange(more.Span);
        return new StoredSamples([.. samples], source.Rate, source.Channels);
    }

    /// <summary>Another reader of the same samples.</summary>
    public StoredSamples Share() => new(samples, rate, channels);

    public ReadOnlyMemory<float> Read()
    {
        var rest = isRead ? default : samples.AsMemory();
        isRead = true;
        return rest;
    }

    public void Rewind() => isRead = false;

    public void Dispose() { }
}
