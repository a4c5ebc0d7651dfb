/*
 * Sorts the world's bodies into one simulation per clock. Advance first rehomes bodies whose clock
 * has changed, then drops the simulations this emptied, and only then runs the rest.
 */
namespace Quillo.Engine;

public sealed partial class PhysicsSpace
{
    /// <summary>The seconds between two ticks.</summary>
    public const float TickTime = 0.02f;

    private readonly List<Simulation> simulations = [];
    /// <summary>
    /// Raised before use, so the first key is 1 and 0 can mark a shape without one.
    /// </summary>
    private ulong lastKey;

    internal List<Body> Bodies { get; } = [];
    internal List<Collider> Colliders { get; } = [];
    internal List<Hinge> Hinges { get; } = [];

    internal ulong NextKey() => ++lastKey;

    internal void Advance()
    {
        foreach (var body in Bodies)
        {
            // A body without a mover yields null here, so it too goes on to be added.
            if (body.Mover?.Simulation.Clock == body.Obj.Clock)
                continue;
            body.Mover?.Leave();
            SimulationOn(body.Obj.Clock).Add(body);
        }

        DropEmptySimulations();
        foreach (var simulation in simulations)
            simulation.Advance();
    }

    internal void DropEmptySimulations()
    {
        // Backwards, so that RemoveAt shifts only entries already checked.
        for (var i = simulations.Count - 1; i >= 0; i--)
        {
            if (!simulations[i].IsEmpty)
                continue;
            simulations[i].Dispose();
            simulations.RemoveAt(i);
        }
    }

    private Simulation SimulationOn(Clock clock)
    {
        foreach (var simulation in simulations)
        {
            if (simulation.Clock == clock)
                return simulation;
        }
        simulations.Add(new Simulation(this, clock));
        return simulations[^1];
    }
}
