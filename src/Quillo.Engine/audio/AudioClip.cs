using NVorbis;

namespace Quillo.Engine;

/// <summary>An Ogg Vorbis sound. Only the sound output ever decodes it.</summary>
public sealed class AudioClip(string name, Func<Stream> open)
{
    private readonly Lazy<float> length = new(() => Measure(open));

    /// <summary>Its path under the audio folder, without the extension.</summary>
    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length.Value;

    public VorbisReader Open() => new(open(), closeOnDispose: true);

    public override string ToString() => name;

    /// <summary>Takes the rate from the first page and the sample count from the last, which spares building the decoder's tables.</summary>
    private static float Measure(Func<Stream> open)
    {
        const int LongestPage = 65307, SampleCountInPage = 6, RateInHeader = 12;
        using var file = open();
        var head = new byte[64];
        file.ReadExactly(head);
        var rate = BitConverter.ToInt32(head, head.AsSpan().IndexOf("\u0001vorbis"u8) + RateInHeader);

        var tail = new byte[Math.Min(file.Length, LongestPage)];
        file.Seek(-tail.Length, SeekOrigin.End);
        file.ReadExactly(tail);
        return (float)BitConverter.ToInt64(tail, tail.AsSpan().LastIndexOf("OggS\0"u8) + SampleCountInPage) / rate;
    }
}
