namespace Quillo.Engine;

/// <summary>How long a whole request may take, and how large its answer may be.</summary>
public sealed record WebLimits(TimeSpan Time, int Bytes)
{
    public static WebLimits Text { get; } = new(TimeSpan.FromSeconds(8), 2 << 20);
    public static WebLimits Picture { get; } = new(TimeSpan.FromSeconds(15), 8 << 20);
    public static WebLimits Media { get; } = new(TimeSpan.FromSeconds(60), 32 << 20);
}
