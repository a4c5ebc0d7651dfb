namespace Quillo.Gameplay;

/// <summary>Turns and stretches a sprite so that it reaches from its own place to another object, like a rope or a beam.</summary>
public class ObjectConnect2D : Follower
{
    public string? objTargetName;

    /// <summary>The direction in which the sprite is long.</summary>
    public Vector2 axis = Vector2.UnitX;

    private Vector3 scale = Vector3.One;
    private SceneObject? objTarget;
    private float size;

    private bool LiesAlongX => axis.X != 0;

    /// <summary>The length of the object's plain sprite; 1 if it has none.</summary>
    public float getSize() => Obj.Get<Sprite2D>() is not { } sprite ? 1 : LiesAlongX ? sprite.size.X : sprite.size.Y;

    public void Connect()
    {
        if (!objTarget.IsAlive() || size == 0)
            return;

        var span = (objTarget.Position - Obj.Position).XY();
        Obj.Rotation = Angles.AboutZ(span == Vector2.Zero || axis == Vector2.Zero ? 0 : Angles.Of(span) - Angles.Of(axis));
        var stretch = span.Length() / size;
        Obj.LocalScale = scale * (LiesAlongX ? new Vector3(stretch, 1, 1) : new Vector3(1, stretch, 1));
    }

    protected override void OnFirstFrame()
    {
        (scale, objTarget, size) = (Obj.LocalScale, FindTarget(objTargetName), getSize());
        if (size == 0)
            Log.Error($"{this} has a sprite of no length");
        Connect();
    }

    protected override void OnFrame() => Connect();
}
