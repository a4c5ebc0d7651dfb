namespace Quillo.Engine;

/// <summary>Game time for a tree of objects. While it is stopped, nothing that follows it moves, counts or sounds.</summary>
public sealed class Clock
{
    private double now;
    private float delta;

    internal Clock(Clock? startFrom = null)
    {
        now = startFrom?.now ?? 0;
        delta = startFrom?.delta ?? 0;
    }

    /// <summary>Seconds of game time.</summary>
    public float Now => (float)now;

    /// <summary>The length of this frame in seconds; 0 while stopped.</summary>
    public float Delta => IsRunning ? delta : 0;

    public bool IsRunning { get; set; } = true;

    internal void Advance(float seconds)
    {
        delta = IsRunning ? seconds : 0;
        now += delta;
    }
}
