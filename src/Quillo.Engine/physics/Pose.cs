namespace Quillo.Engine;

/// <summary>A position and a rotation in the world.</summary>
internal readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Of(SceneObject obj) => new(obj.Position, obj.Rotation);

    public static Pose Between(Pose from, Pose to, float share) => new(
        from.Position + (to.Position - from.Position) * share,
        from.Rotation == to.Rotation ? to.Rotation : Quaternion.Lerp(from.Rotation, to.Rotation, share));

    /// <summary>Shifted and turned by as much as it takes to get from one pose to the other.</summary>
    public Pose MovedAs(Pose from, Pose to) => new(
        to.Position + (Position - from.Position),
        Quaternion.Normalize(to.Rotation * Quaternion.Conjugate(from.Rotation) * Rotation));

    /// <summary>This pose, measured from another.</summary>
    public Pose RelativeTo(Pose frame)
    {
        var unturn = Quaternion.Conjugate(frame.Rotation);
        return new Pose(Vector3.Transform(Position - frame.Position, unturn), unturn * Rotation);
    }

    /// <summary>The reverse of <see cref="RelativeTo"/>.</summary>
    public Pose Within(Pose frame) => new(frame.Position + Vector3.Transform(Position, frame.Rotation), frame.Rotation * Rotation);
}
