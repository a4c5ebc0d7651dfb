namespace Quillo.Engine;

/// <summary>A change of one object over time, on that object's clock. It waits while the object is inactive.</summary>
public sealed class Tween
{
    private const float Tolerance = 1e-4f;

    private readonly float duration;
    private readonly Ease ease;
    private readonly Action<float> apply;
    private double elapsed;

    internal Tween(SceneObject target, TweenKind kind, float duration, Ease ease, Action? onComplete, Action<float> apply)
    {
        (Target, Kind, OnComplete) = (target, kind, onComplete);
        (this.duration, this.ease, this.apply) = (duration > 0 ? duration : 0, ease, apply);
    }

    /// <summary>Starts again whenever it ends, reporting each completion.</summary>
    public bool Loop { get; set; }

    internal SceneObject Target { get; }
    internal TweenKind Kind { get; }
    internal Action? OnComplete { get; }
    internal bool IsPaused { get; set; }
    internal bool HasArrived { get; private set; }
    internal bool IsCancelled { get => field || Target.IsDestroyed; set; }

    /// <summary>The part of its last frame that the tween did not need.</summary>
    internal float Overrun { get; private set; }

    internal void GiveHeadStart(float seconds) => elapsed = seconds;

    /// <summary>Returns whether the tween reached its end in this frame.</summary>
    internal bool Advance()
    {
        if (IsCancelled || IsPaused || !Target.IsActive || !Target.Clock.IsRunning)
            return false;

        elapsed += Target.Clock.Delta;
        if (elapsed + Tolerance < duration)
        {
            apply(ease.At((float)elapsed / duration));
            return false;
        }

        apply(1);
        Overrun = duration > 0 ? Math.Clamp((float)elapsed - duration, 0, Target.Clock.Delta) : 0;
        (elapsed, HasArrived) = (Overrun, !Loop);
        return true;
    }
}
