namespace Quillo.Gameplay;

/// <summary>The hero of the jump-and-duck game: a body that reports what it bumps into, by the tag of the thing.</summary>
public class GameRunNJump_Runner : ObjBase
{
    /// <summary>Called with the tag of what was touched.</summary>
    public Action<string>? onBump;

    public Body rigidBody => getRigidBody();

    public ClipPlayer anime => GetAnimation();

    public ClipPlayer GetAnimation() => Obj.GetOrAdd<ClipPlayer>();

    /// <summary>The scene's body, or one that floats and only turns in the plane.</summary>
    public Body getRigidBody() => Obj.Body ?? Obj.Add(new Body { UseGravity = false, Freeze = Axes.OutOfPlane });

    /// <summary>Puts the body to sleep, and wakes it after <paramref name="delay"/> seconds if that is above 0.</summary>
    public void Sleep(float delay)
    {
        rigidBody.Sleep();
        if (delay > 0)
            After(delay, rigidBody.WakeUp);
    }

    protected override void OnCreated() => getRigidBody();

    protected override void OnContactBegin(Contact contact)
    {
        Log.Info("onBump");
        var tag = TagOf(contact.Obj);
        if (tag != SceneObject.NoTag)
            onBump?.Invoke(tag);
        Sleep(1);
    }

    /// <summary>A collider in a child may stand for its tagged parent.</summary>
    private static string TagOf(SceneObject touched) =>
        touched.Tag is { Length: > 0 } tag && tag != SceneObject.NoTag ? tag : touched.Parent?.Tag ?? SceneObject.NoTag;
}
