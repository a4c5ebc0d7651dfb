using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quillo.Engine;

/// <summary>A body's part in a simulation. It keeps the poses of the last two ticks, and shows the object between them.</summary>
internal sealed class Mover
{
    private const float WakingSpeed = 2;

    private static readonly (Axes Ours, MotionAxes Solvers)[] AxisPairs =
    [
        (Axes.X, MotionAxes.LinearX), (Axes.Y, MotionAxes.LinearY), (Axes.Z, MotionAxes.LinearZ),
        (Axes.TurnX, MotionAxes.AngularX), (Axes.TurnY, MotionAxes.AngularY), (Axes.TurnZ, MotionAxes.AngularZ),
    ];

    private Pose before;
    private Pose latest;
    private Pose shown;
    private Pose solverStart;
    private (float Mass, float Inertia, Axes Freeze, bool IsKinematic) build;

    public Mover(Body body, Simulation simulation)
    {
        (Body, Simulation) = (body, simulation);
        before = latest = shown = Pose.Of(body.Obj);
        Solid = simulation.Solver.CreateRigidBody();
        Solid.AffectedByGravity = false;
        Solid.Damping = (0, 0);
    }

    public Body Body { get; }
    public Simulation Simulation { get; }
    public RigidBody Solid { get; }

    /// <summary>Cleared by <see cref="Show"/>.</summary>
    public bool AwaitsShowing { get; set; }

    /// <summary>The middle of the mass, in the object's own space.</summary>
    public Vector3 Center => Body.Obj.Collider?.Center ?? Picture.Center.AtZ();

    /// <summary>Where the solver has the middle of the mass.</summary>
    public Pose SolverPose => new(Solid.Position.ToUnits(), Solid.Orientation.FromSolver());

    /// <summary>With no collider to go by, the mass is spread over the picture.</summary>
    private Rect Picture => Body.Obj.Visual?.Bounds ?? default;

    public void Leave()
    {
        Simulation.Remove(this);
        Body.Mover = null;
    }

    /// <summary>Takes over whatever has moved the object since it was last shown.</summary>
    public void FollowObject()
    {
        var actual = Pose.Of(Body.Obj);
        if (Body.IsKinematic)
            before = latest = actual;
        else if (actual != shown)
            (before, latest) = (before.MovedAs(shown, actual), latest.MovedAs(shown, actual));
        shown = actual;
    }

    public void BeginTick()
    {
        Rebuild();
        before = latest;
        var toCenter = Vector3.Transform(Center * Body.Obj.Scale, latest.Rotation);
        Solid.Data.Position = (latest.Position + toCenter).ToMetres();
        Solid.Data.Orientation = latest.Rotation.ToSolver();
        solverStart = SolverPose;
        Solid.Velocity = Body.IsKinematic ? JVector.Zero : Body.Velocity.ToMetres();
        Solid.AngularVelocity = Body.IsKinematic ? JVector.Zero : Body.AngularVelocity.ToSolver();
    }

    public void Accelerate(float seconds)
    {
        if (Body.IsKinematic)
            return;
        Solid.Velocity = (Solid.Velocity + (Body.Acceleration * seconds).ToMetres()) * MathF.Exp(-Body.Drag * seconds);
        Solid.AngularVelocity = (Solid.AngularVelocity + (Body.Torque * (seconds / build.Inertia)).ToSolver())
            * MathF.Exp(-Body.AngularDrag * seconds);
    }

    public void EndTick()
    {
        var (velocity, spin) = (Solid.Velocity.ToUnits(), Solid.AngularVelocity.FromSolver());
        if (Body.IsKinematic || (Body.IsAsleep && velocity.Length() < WakingSpeed))
            return;
        (Body.Velocity, Body.AngularVelocity) = (velocity, spin);

        var end = SolverPose;
        var toCenter = Center * Body.Obj.Scale;
        var swing = Vector3.Transform(toCenter, solverStart.Rotation) - Vector3.Transform(toCenter, end.Rotation);
        latest = new Pose(latest.Position + (end.Position - solverStart.Position + swing), end.Rotation);
    }

    /// <param name="share">From 0 for the tick before to 1 for the latest.</param>
    public void Show(float share)
    {
        if (!AwaitsShowing)
            return;
        AwaitsShowing = false;

        // Posing an object carries its descendants along, so ancestors go first.
        Simulation.MoverOf(Body.Obj.Parent)?.Show(share);
        if (Body.IsKinematic)
            return;

        var (obj, pose) = (Body.Obj, Pose.Between(before, latest, share));
        if (obj.Position != pose.Position)
            obj.Position = pose.Position;
        if (obj.Rotation != pose.Rotation)
            obj.Rotation = pose.Rotation;
        shown = Pose.Of(obj);
    }

    private void Rebuild()
    {
        // A body with no shape, or a tiny one, would spin too easily for the solver to keep it on a hinge.
        const float LeastInertia = 0.1f;
        var hull = Body.Obj.Collider?.Hull ?? new Hull(Picture.Size.AtZ() * Body.Obj.Scale / 2, 0);
        var inertia = hull.Inertia / (Metric.UnitsPerMetre * Metric.UnitsPerMetre);
        var wanted = (Body.Mass, Body.Mass * Math.Max(inertia, LeastInertia), Body.Freeze, Body.IsKinematic);
        if (wanted == build)
            return;

        build = wanted;
        var allowed = MotionAxes.None;
        foreach (var (ours, solvers) in AxisPairs)
            allowed |= (build.Freeze & ours) == 0 ? solvers : MotionAxes.None;
        Solid.AllowedMotion = allowed;
        Solid.MotionType = build.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Solid.SetMassInertia(JSymmetricMatrix.Identity * build.Inertia, build.Mass);
    }
}
