/*
 * Decodes into one reused buffer, so each Read overwrites the samples that the last one returned.
 */
using NVorbis;

namespace Quillo.Desktop;

/// <summary>Decodes a clip a little at a time.</summary>
internal sealed class StreamedSamples(VorbisReader reader) : ISampleReader
{
    /// <summary>
    /// Sized in whole frames: stereo takes 2048 floats.
    /// </summary>
    private readonly float[] buffer = new float[1024 * reader.Channels];

    public int Rate => reader.SampleRate;
    public int Channels => reader.Channels;

    public ReadOnlyMemory<float> Read() => buffer.AsMemory(0, reader.ReadSamples(buffer, 0, buffer.Length));

    public void Rewind() => reader.SeekTo(0);

    public void Dispose() => reader.Dispose();
}
