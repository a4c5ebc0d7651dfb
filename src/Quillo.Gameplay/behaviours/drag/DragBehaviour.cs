namespace Quillo.Gameplay;

/// <summary>What the two drags share: a home in the parent's space, and the glide that takes the object there.</summary>
public abstract class DragBehaviour : TouchObject
{
    /// <summary>A new home that is no further away than this sets off no glide.</summary>
    private const float NearHome = 2;

    /// <summary>Called with the object's id when a drag ends.</summary>
    public Action<int>? onReleaseAction;

    /// <summary>Called with the object's id when a glide has brought it home.</summary>
    public Action<int>? onBackAction;

    public bool isDrag { get; protected set; }

    /// <summary>The object has been let go and is gliding home.</summary>
    public bool isBack { get; protected set; }

    protected Vector3 Home { get; set; }

    public Vector3 getBasePosition() => Home;

    /// <summary>Moves home. The object follows unless it is being dragged.</summary>
    public void setBasePosition(Vector3 p)
    {
        Home = p;
        if (!isDrag && Vector3.Distance(Obj.LocalPosition, p) > NearHome)
            MoveTo(p);
    }

    public void goToBasePosition() => MoveTo(Home);

    public abstract void MoveTo(Vector3 p);
}
