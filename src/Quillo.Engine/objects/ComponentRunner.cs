/*
 * Holds new components in a queue until their first frame, which files them under their phase for
 * RunFrame to call.
 */
namespace Quillo.Engine;

/// <summary>Makes the first-frame and per-frame calls of a world's components.</summary>
internal sealed class ComponentRunner
{
    private readonly List<Component>[] phases = [[], [], []];
    private readonly Queue<Component> newcomers = [];

    public void QueueFirstFrame(Component component)
    {
        // Disabling and enabling a component before its first frame would otherwise queue it
        // twice.
        if (component.AwaitsFirstFrame)
            return;
        component.AwaitsFirstFrame = true;
        newcomers.Enqueue(component);
    }

    public void RunFirstFrames()
    {
        // Also reaches components that an OnFirstFrame adds.
        while (newcomers.TryDequeue(out var component))
        {
            component.AwaitsFirstFrame = false;
            // Dropped, not lost: it has not started, so Refresh queues it again when it next runs.
            if (!component.IsRunning)
                continue;
            phases[(int)component.Phase].Add(component);
            component.RunFirstFrame();
        }
    }

    public void RunFrame()
    {
        foreach (var phase in phases)
        {
            // Done before the loop, as OnFrame may destroy components while the list is being
            // walked.
            phase.RemoveAll(static component => component.IsDestroyed);
            foreach (var component in phase)
            {
                if (component.IsRunning && (component.Obj.Clock.IsRunning || component.RunsWhileStopped))
                    Guard.Run(component, static component => component.OnFrame());
            }
        }
    }
}
