namespace Quillo.Playtest;

/// <summary>What one scene measured: times in milliseconds, allocation in bytes a frame.</summary>
public sealed record BenchRow(
    string Scene, double Mean, double P99, double MeanBytes, double QuietBytes, int DrawCalls, double Load, double LongestChange, double? TenTimes)
{
    /// <summary>The load of the first play, which reads the files and compiles the code.</summary>
    public double FirstLoad { get; init; }

    /// <summary>The pixels of the frames of play and of those with a panel open, at the size measured and on a wide screen.</summary>
    public PixelCount Pixels { get; init; }

    public PixelCount WidePixels { get; init; }

    public const string Heading = "scene             mean ms   p99 ms   B/frame  median B  draws  1st load   load ms  change ms  10x    "
        + PixelColumns;

    /// <summary>The pixel columns, at the size measured and then on a wide screen.</summary>
    public const string PixelColumns = "whole: play    panel  changes: play  panel   wide whole: play  panel  changes: play  panel"
        + "  (screens/blended)";

    /// <summary>A 60 Hz frame is 16.7 ms, and our share of it is an eighth.</summary>
    public const double FrameBudget = 1000.0 / 60 / 8;

    public const double AllocationBudget = 1024;
    public const int DrawCallBudget = 30;
    public const double ChangeBudget = 100;
    public const double TenTimesBudget = 12;

    /// <summary>The targets that the row misses, by name.</summary>
    public IEnumerable<string> Misses()
    {
        if (P99 >= FrameBudget)
            yield return "p99";
        if (MeanBytes >= AllocationBudget)
            yield return "B/frame";
        if (DrawCalls > DrawCallBudget)
            yield return "draws";
        if (LongestChange > ChangeBudget)
            yield return "change";
        if (TenTimes > TenTimesBudget)
            yield return "10x";
        foreach (var miss in PixelMisses(Pixels, WidePixels))
            yield return miss;
    }

    public static IEnumerable<string> PixelMisses(PixelCount pixels, PixelCount wide)
    {
        if (!pixels.PlayWithin || !wide.PlayWithin)
            yield return "pixels";
        if (!pixels.PanelWithin || !wide.PanelWithin)
            yield return "panel pixels";
    }

    public override string ToString() =>
        $"{Scene,-16} {Mean,8:0.000} {P99,8:0.000} {MeanBytes,9:0} {QuietBytes,9:0} {DrawCalls,6} {FirstLoad,9:0.0} {Load,9:0.0} {LongestChange,10:0.0}"
        + $"  {(TenTimes is { } ratio ? $"{ratio:0.0}x" : "-"),-6} {Pixels}   {WidePixels}"
        + $"  {string.Join(" ", Misses().Select(miss => $"MISSES {miss}"))}";
}
