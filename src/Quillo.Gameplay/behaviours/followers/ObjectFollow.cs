namespace Quillo.Gameplay;

/// <summary>Copies the movement and rotation of another object, and can fade as that one moves away from where it began.</summary>
public class ObjectFollow : Follower
{
    public string? objectName;

    /// <summary>Anything but 0 copies the rotation.</summary>
    public float rotationRate = 1;

    public Vector3 moveRate = Vector3.One;

    /// <summary>The alpha lost for each unit that the other object has moved.</summary>
    public Vector3 fadeRate;

    /// <summary>The other object is measured in its parent's space, not in the world.</summary>
    public bool local = true;

    private SceneObject? objTo;
    private Vector3 posToBase;
    private Vector3 basePos;

    private Vector3 Moved => objToPos() - posToBase;

    public Vector3 objToPos() => (local ? objTo?.LocalPosition : objTo?.Position) ?? Vector3.Zero;

    public void setAlfa(float a) => Obj.Visual?.Alpha = a;

    public void updatePos() => Obj.LocalPosition = basePos + Moved * moveRate;

    public void updateFade() => setAlfa(Math.Max(0, 1 - (Moved * fadeRate).Length()));

    protected override void OnFirstFrame()
    {
        (basePos, objTo) = (Obj.LocalPosition, FindTarget(objectName));
        posToBase = objToPos();
    }

    protected override void OnFrame()
    {
        if (!objTo.IsAlive())
            return;
        if (rotationRate != 0)
            Obj.Rotation = objTo.Rotation;
        if (moveRate != Vector3.Zero)
            updatePos();
        if (fadeRate != Vector3.Zero)
            updateFade();
    }
}
