namespace Quillo.Engine;

/// <summary>A collider as it stands in a tick: in the world, or carried by a body.</summary>
internal sealed class PlacedShape(Collider collider)
{
    private Pose onMover;

    public Collider Collider => collider;
    public Mover? Mover { get; private set; }
    public Hull Hull { get; private set; }
    public Pose Pose { get; private set; }
    public Vector3 Extent { get; private set; }

    /// <summary>The solver knows a contact by the keys of its shapes, so a shape that changes bodies gets a new one.</summary>
    public ulong Key { get; private set; }

    public bool IsDynamic => Mover is { Body.IsKinematic: false };

    public bool MovesInDepth => IsDynamic && (Mover!.Body.Freeze & Axes.Z) == 0;

    public void BeginTick(Simulation simulation)
    {
        var obj = collider.Obj;
        var mover = simulation.MoverOf(obj);
        if (Key == 0 || mover != Mover)
            Key = obj.World.Physics.NextKey();
        (Mover, Hull) = (mover, collider.Hull);

        var pose = new Pose(collider.WorldCenter, obj.Rotation);
        if (mover is null)
            Place(pose);
        else
            onMover = pose.RelativeTo(new Pose(mover.Body.Obj.ToWorldPoint(mover.Center), mover.Body.Obj.Rotation));
    }

    public void FollowMover() => Place(onMover.Within(Mover!.SolverPose));

    public bool IsNear(PlacedShape other, Vector3 margin) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(Pose.Position - other.Pose.Position), Extent + other.Extent + margin);

    private void Place(Pose pose) => (Pose, Extent) = (pose, Hull.Extent(pose.Rotation));
}
