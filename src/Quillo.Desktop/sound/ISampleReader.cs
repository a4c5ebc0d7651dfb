namespace Quillo.Desktop;

/// <summary>A clip's samples, with its channels interleaved.</summary>
internal interface ISampleReader : IDisposable
{
    int Rate { get; }
    int Channels { get; }

    /// <summary>The next samples, good until the next call; none at the end of the clip.</summary>
    ReadOnlyMemory<float> Read();

    void Rewind();
}
