using Jitter2.Dynamics.Constraints;

namespace Quillo.Engine;

/// <summary>A pin through its object's body and another, about which both turn. The two never bump into each other.</summary>
public sealed class Hinge : Component
{
    private BallSocket? pin;
    private Vector3 anchorInParent;

    /// <summary>With none, the body is pinned to its parent object.</summary>
    [Data]
    public Body? Connected { get; set; }

    /// <summary>Where the pin is, in the object's own space.</summary>
    [Data]
    public Vector3 Anchor { get; set; }

    protected override void OnEnabled() => World.Physics.Hinges.Add(this);

    protected override void OnDisabled()
    {
        World.Physics.Hinges.Remove(this);
        Unpin();
    }

    internal bool Joins(Body a, Body b) => (Obj == a.Obj && Connected == b) || (Obj == b.Obj && Connected == a);

    /// <summary>Makes the solver's joint, or makes it anew when either body has changed.</summary>
    internal void Hold(Simulation simulation)
    {
        var own = simulation.SolidOf(Obj.Body);
        var other = Connected is null ? simulation.Solver.NullBody : simulation.SolidOf(Connected);
        if (pin is not { IsValid: true } || pin.Body1 != own || pin.Body2 != other)
            Unpin();
        if (own is null || other is null || own == other)
            return;

        if (pin is null)
        {
            var point = Obj.ToWorldPoint(Anchor);
            anchorInParent = Obj.Parent?.ToLocalPoint(point) ?? point;
            pin = simulation.Solver.CreateConstraint<BallSocket>(own, other);
            pin.Initialize(point.ToMetres());
        }
        else if (Connected is null)
        {
            pin.Anchor2 = (Obj.Parent?.ToWorldPoint(anchorInParent) ?? anchorInParent).ToMetres();
        }
    }

    private void Unpin()
    {
        if (pin is { IsValid: true })
            pin.Body1.World.Remove(pin);
        pin = null;
    }
}
