namespace Quillo.Engine;

/// <summary>Everything that a world is given from outside. Without sound or graphics it runs just the same.</summary>
public sealed record Host
{
    public required ContentLibrary Content { get; init; }
    public required IFiles Files { get; init; }
    public required INetwork Network { get; init; }
    public required IDevice Device { get; init; }
    public required ILog Log { get; init; }
    public required Screen Screen { get; init; }
    public Input Input { get; init; } = new();
    public IAudioOutput? Audio { get; init; }
    public IGraphics? Graphics { get; init; }
    public IVideoDecoder Video { get; init; } = new FfmpegDecoder();

    /// <summary>The same seed and the same input give the same game.</summary>
    public required int Seed { get; init; }
}
