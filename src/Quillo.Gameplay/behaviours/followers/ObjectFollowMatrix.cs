namespace Quillo.Gameplay;

/// <summary>Moves when another object does, in a direction of its own: a bucket that rises as its rope is pulled sideways.</summary>
public class ObjectFollowMatrix : Follower
{
    public string? objectName;

    /// <summary>The first three rows give this object's x, y and z from those of the other's movement.</summary>
    public Matrix4x4 moveMatrix;

    private SceneObject? objFolowTo;
    private Vector3 basePos;
    private Vector3 basePosFollow;

    protected override void OnFirstFrame()
    {
        (basePos, objFolowTo) = (Obj.LocalPosition, FindTarget(objectName));
        basePosFollow = objFolowTo?.LocalPosition ?? Vector3.Zero;
    }

    protected override void OnFrame()
    {
        if (objFolowTo.IsAlive())
            Obj.LocalPosition = basePos + Vector3.TransformNormal(objFolowTo.LocalPosition - basePosFollow, Matrix4x4.Transpose(moveMatrix));
    }
}
