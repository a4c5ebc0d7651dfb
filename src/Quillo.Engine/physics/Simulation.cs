using Jitter2;
using Jitter2.Dynamics;

namespace Quillo.Engine;

/// <summary>The bodies and colliders on one clock. They meet only one another, and all hold still while it is stopped.</summary>
internal sealed class Simulation : IDisposable
{
    /// <summary>With four steps to a tick, a body at 2000 units a second moves 10 units between two looks.</summary>
    private const int Steps = 4;

    private readonly PhysicsSpace space;
    private readonly List<Mover> movers = [];
    private readonly ContactBook book = new();
    private readonly ContactFinder finder;
    private float unspent;

    public Simulation(PhysicsSpace space, Clock clock)
    {
        (this.space, Clock) = (space, clock);
        finder = new ContactFinder(this, space, book);
    }

    public Clock Clock { get; }

    public Jitter2.World Solver { get; } = new()
    {
        SolveMode = SolveMode.Deterministic,
        SolverIterations = (8, 4),
        AllowDeactivation = false,
        PersistentContactManifold = false,
    };

    public bool IsEmpty => movers.Count == 0;

    public void Add(Body body) => movers.Add(body.Mover = new Mover(body, this));

    public void Remove(Mover mover)
    {
        movers.Remove(mover);
        Solver.Remove(mover.Solid);
    }

    /// <summary>The nearest body of this simulation on the object or above it.</summary>
    public Mover? MoverOf(SceneObject? obj) =>
        obj is null ? null : obj.Body?.Mover is { } mover && mover.Simulation == this ? mover : MoverOf(obj.Parent);

    public RigidBody? SolidOf(Body? body) => body?.Mover is { } mover && mover.Simulation == this ? mover.Solid : null;

    public void Advance()
    {
        if (!Clock.IsRunning)
            return;

        for (unspent += Clock.Delta; unspent >= PhysicsSpace.TickTime && Clock.IsRunning; unspent -= PhysicsSpace.TickTime)
        {
            AnnounceTick();
            Tick();
            if (unspent < 2 * PhysicsSpace.TickTime)
                EndPushes();
            Show(1);
            book.Report();
        }

        FollowObjects();
        Show(Math.Min(1, unspent / PhysicsSpace.TickTime));
    }

    public void Dispose() => Solver.Dispose();

    private void AnnounceTick()
    {
        using var present = PooledList<Mover>.CopyOf(movers);
        foreach (var mover in present.Items)
            mover.Body.Obj.CallRunning(0, static (component, _) => component.OnPhysicsTick());
    }

    // No game code runs in here, so nothing comes or goes.
    private void Tick()
    {
        FollowObjects();
        foreach (var mover in movers)
            mover.BeginTick();
        foreach (var hinge in space.Hinges)
        {
            if (hinge.Obj.Clock == Clock)
                hinge.Hold(this);
        }
        finder.BeginTick();
        book.BeginTick();

        for (var step = 0; step < Steps; step++)
        {
            finder.Find();
            foreach (var mover in movers)
                mover.Accelerate(PhysicsSpace.TickTime / Steps);
            Solver.Step(PhysicsSpace.TickTime / Steps, multiThread: false);
        }

        foreach (var mover in movers)
            mover.EndTick();
    }

    // Only after a frame's last tick, so that a steady push stays steady when frames are slower than ticks.
    private void EndPushes()
    {
        foreach (var mover in movers)
            mover.Body.EndPush();
    }

    private void FollowObjects()
    {
        foreach (var mover in movers)
            mover.FollowObject();
    }

    private void Show(float share)
    {
        foreach (var mover in movers)
            mover.AwaitsShowing = true;
        foreach (var mover in movers)
            mover.Show(share);
    }
}
