using System.Diagnostics;

namespace Quillo.Desktop;

/// <summary>Holds the frames to the display's rate, whether or not presenting waits for it, and says how long each one is.</summary>
internal sealed class FramePacer(bool hasVsync)
{
    // Some drivers promise to wait and do not; none waits for a covered window.
    private const float ShortestShareWithVsync = 0.9f;

    private long frameBegan = Stopwatch.GetTimestamp();
    private float owed;

    /// <summary>Forgets the time that has passed since the last frame.</summary>
    public void Restart() => (frameBegan, owed) = (Stopwatch.GetTimestamp(), 0);

    /// <summary>Waits until a frame is due, and returns the seconds that the game is to move on by.</summary>
    /// <param name="presented">Whether the last frame was shown, and so waited for the display.</param>
    public float NextFrame(float period, bool presented = true)
    {
        var early = period * (hasVsync && presented ? ShortestShareWithVsync : 1) - Stopwatch.GetElapsedTime(frameBegan).TotalSeconds;
        if (early > 0)
            SDL_DelayNS((ulong)(early * 1e9));
        var now = Stopwatch.GetTimestamp();
        owed += (float)Stopwatch.GetElapsedTime(frameBegan, now).TotalSeconds;
        frameBegan = now;

        // Pictures reach the eye at even steps, so the jitter of our own clock is carried over and not shown.
        var seconds = Math.Abs(owed - period) < period / 2 ? period : owed;
        owed -= seconds;
        return seconds;
    }
}
