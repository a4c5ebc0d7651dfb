namespace Quillo.Engine;

/// <summary>Advances a world's routines in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (routine.IsRunning)
        {
            // Added before its first steps run, so routines that those start come after it.
            routines.Add(routine);
            routine.Resume(owner.World.Frame);
        }
        return routine;
    }

    public void Advance(long frame)
    {
        // By index, since a resumed routine may append others; these ignore the frame they began
        // in.
        for (var i = 0; i < routines.Count; i++)
            routines[i].Advance(frame);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
