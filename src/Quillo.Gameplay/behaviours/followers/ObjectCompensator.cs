namespace Quillo.Gameplay;

/// <summary>Leans back against the turning of its parent, towards standing upright in the world.</summary>
public class ObjectCompensator : ObjBase
{
    /// <summary>How hard it leans about each axis, per second.</summary>
    public Vector3 rateXYZ = new(0.5f);

    protected override void OnFirstFrame()
    {
        if (Obj.Parent is null)
            Log.Error($"{this} has no parent to lean against");
    }

    protected override void OnFrame()
    {
        if (Obj.Parent is null)
            return;

        var (world, local) = (Obj.Rotation.AsVector4(), Obj.LocalRotation.AsVector4());
        var leaning = new Quaternion(local.AsVector3() - rateXYZ * DeltaTime * world.AsVector3(), world.W);
        if (leaning.LengthSquared() > 1e-12f)
            Obj.LocalRotation = Quaternion.Normalize(leaning);
    }
}
