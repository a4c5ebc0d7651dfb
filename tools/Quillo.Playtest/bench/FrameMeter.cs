/*
 * Each step of the run raises Stepping, which notes the starting readings, then Stepped, which
 * adds one entry to each of two parallel lists. The figures are worked out from those lists on
 * demand and are 0 while they are empty. Clearing starts a new stretch of measurement without
 * unsubscribing; disposing stops the measuring but keeps the entries.
 */
using System.Diagnostics;

namespace Quillo.Playtest;

/// <summary>Times each frame of a game and counts the bytes that it allocates, leaving out whatever runs between frames.</summary>
public sealed class FrameMeter : IDisposable
{
    private readonly HeadlessRun game;
    private readonly List<double> milliseconds = [];
    private readonly List<long> bytes = [];
    private long startTicks;
    private long startBytes;

    public FrameMeter(HeadlessRun game)
    {
        this.game = game;
        game.Stepping += Begin;
        game.Stepped += End;
    }

    public int Frames => milliseconds.Count;

    public double MeanMilliseconds => milliseconds.Count == 0 ? 0 : milliseconds.Average();

    public double LongestMilliseconds => milliseconds.Count == 0 ? 0 : milliseconds.Max();

    public double MeanBytes => bytes.Count == 0 ? 0 : bytes.Average();

    public double Percentile(double share) => Ranked(milliseconds, share);

    /// <summary>The bytes of the frame at that share of the frames ranked from the least allocation.</summary>
    public double BytesPercentile(double share) => Ranked(bytes.ConvertAll(count => (double)count), share);

    public void Clear()
    {
        milliseconds.Clear();
        bytes.Clear();
    }

    public void Dispose()
    {
        game.Stepping -= Begin;
        game.Stepped -= End;
    }

    private static double Ranked(List<double> values, double share)
    {
        if (values.Count == 0)
            return 0;
        var ranked = values.Order().ToArray();
        // With 200 values, a share of 0.99 gives index 198, the second largest; the cap keeps a
        // share of 1 on the last value.
        return ranked[Math.Min(ranked.Length - 1, (int)(share * ranked.Length))];
    }

    private void Begin()
    {
        // Counts this thread's allocations only, and is read before the clock so that its own cost
        // stays out of the time.
        startBytes = GC.GetAllocatedBytesForCurrentThread();
        startTicks = Stopwatch.GetTimestamp();
    }

    private void End()
    {
        // The clock is read first, and both readings precede their Add, so a growing list is not
        // charged to the frame.
        var ticks = Stopwatch.GetTimestamp() - startTicks;
        bytes.Add(GC.GetAllocatedBytesForCurrentThread() - startBytes);
        milliseconds.Add(ticks * 1000.0 / Stopwatch.Frequency);
    }
}
