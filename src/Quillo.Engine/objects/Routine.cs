namespace Quillo.Engine;

/// <summary>Steps that a component runs over several frames, on its object's clock.</summary>
public sealed class Routine
{
    // Frame times are summed in single precision, so sixty sixtieths may fall just short of a second.
    private const float Tolerance = 1e-4f;

    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    private readonly int deactivations;
    private bool ended;
    private long waitBegan;
    private double waited;

    internal Routine(Component owner, IEnumerable<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps.GetEnumerator();
        deactivations = owner.Deactivations;
    }

    public bool IsRunning => !ended && !owner.IsDestroyed && owner.Obj.IsActive && owner.Deactivations == deactivations;

    /// <summary>The steps of a routine that waits, then acts.</summary>
    public static IEnumerable<Wait> Delayed(float seconds, Action? action)
    {
        yield return Wait.Seconds(seconds);
        action?.Invoke();
    }

    public void Stop() => ended = true;

    internal void Advance(long frame)
    {
        if (!IsRunning || frame == waitBegan || !owner.Obj.Clock.IsRunning)
            return;
        waited += owner.DeltaTime;
        if (waited + Tolerance >= steps.Current.Duration)
            Resume(frame, steps.Current.Condition);
    }

    internal void Resume(long frame, Func<bool>? condition = null)
    {
        try
        {
            if (condition?.Invoke() == false)
                return;
            (waitBegan, waited) = (frame, 0);
            if (!steps.MoveNext())
                ended = true;
        }
        catch (Exception exception)
        {
            ended = true;
            Log.Exception(exception, owner);
        }
    }
}
