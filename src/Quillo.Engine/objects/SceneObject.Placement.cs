namespace Quillo.Engine;

// x points right, y up and z away from the viewer. Angles are degrees; a positive one about z turns anticlockwise.
public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private bool matrixIsStale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Moved();
        }
    }

    /// <summary>The local rotation as turns about x, y and z, each read from 0 up to 360.</summary>
    public Vector3 LocalAngles
    {
        get => Angles.FromRotation(localRotation);
        set => LocalRotation = Angles.ToRotation(value);
    }

    /// <summary>The z of <see cref="LocalAngles"/>: all that a flat picture needs.</summary>
    public float LocalAngle
    {
        get => LocalAngles.Z;
        set => LocalAngles = LocalAngles with { Z = value };
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * Parent.Mirrored(localRotation);
        set => LocalRotation = Parent?.ToLocalRotation(value) ?? value;
    }

    /// <summary>The rotation in the world as turns about x, y and z, each read from 0 up to 360.</summary>
    public Vector3 WorldAngles
    {
        get => Angles.FromRotation(Rotation);
        set => Rotation = Angles.ToRotation(value);
    }

    /// <summary>The scale in the world, along the object's own axes. An axis that an ancestor has flattened cannot be set.</summary>
    public Vector3 Scale
    {
        get => localScale * InheritedScale();
        set => LocalScale = Vectors.Divide(value, InheritedScale(), whereZero: localScale);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (matrixIsStale)
            {
                localToWorld = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
                localToWorld.Translation = localPosition;
                if (Parent is not null)
                    localToWorld *= Parent.LocalToWorld;
                matrixIsStale = false;
            }
            return localToWorld;
        }
    }

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>Turns and scales a displacement into the world.</summary>
    public Vector3 ToWorldVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    public Vector3 ToLocalPoint(Vector3 world) => Unturn((Parent?.ToLocalPoint(world) ?? world) - localPosition);

    public Vector3 ToLocalVector(Vector3 world) => Unturn(Parent?.ToLocalVector(world) ?? world);

    /// <summary>Turns the object about its own axes.</summary>
    public void Turn(Vector3 degrees) => LocalRotation = Quaternion.Normalize(localRotation * Angles.ToRotation(degrees));

    public void Turn(float degreesAboutZ) => Turn(new Vector3(0, 0, degreesAboutZ));

    private Quaternion ToLocalRotation(Quaternion world) => Mirrored(Quaternion.Normalize(Quaternion.Conjugate(Rotation) * world));

    /// <summary>A child's rotation as the negative scales of this object and its ancestors make it look: a mirror reverses turns.</summary>
    private Quaternion Mirrored(Quaternion rotation)
    {
        var signs = Vector3.One;
        for (var obj = this; obj is not null; obj = obj.Parent)
            signs *= Vector3.CopySign(Vector3.One, obj.localScale);
        return new Quaternion(new Vector3(rotation.X, rotation.Y, rotation.Z) * signs * (signs.X * signs.Y * signs.Z), rotation.W);
    }

    private Vector3 Unturn(Vector3 inParent) =>
        Vectors.Divide(Vector3.Transform(inParent, Quaternion.Conjugate(localRotation)), localScale, whereZero: Vector3.Zero);

    private Vector3 InheritedScale()
    {
        if (Parent is null)
            return Vector3.One;
        var stretch = Matrix4x4.CreateFromQuaternion(localRotation) * Parent.LocalToWorld
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));
        return new Vector3(stretch.M11, stretch.M22, stretch.M33);
    }

    // A stale object never has a fresh descendant, so the walk can stop at the first one that it meets.
    private void Moved()
    {
        if (matrixIsStale)
            return;
        matrixIsStale = true;
        foreach (var child in ChildList)
            child.Moved();
    }
}
