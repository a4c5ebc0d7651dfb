namespace Quillo.Gameplay;

/// <summary>Is dragged from its home along whichever of its directions the finger sets off in, as far as that direction is long.</summary>
public class ObjectDragAxis : DragBehaviour
{
    /// <summary>The share of the travel that the finger must cover before a direction is chosen.</summary>
    private const float ChoosingShare = 0.05f;

    /// <summary>Let go within this share of the travel from home, the object is free to take another direction.</summary>
    private const float HomeShare = 0.2f;

    /// <summary>The only direction, where there is no <see cref="dragToSet"/>.</summary>
    public Vector3 dragTo = Vector3.UnitY;

    /// <summary>The directions, in units of the world.</summary>
    public Vector3[]? dragToSet;

    /// <summary>It travels to both sides of home.</summary>
    public bool mirror;

    /// <summary>Seconds of the glide home. Below 0, the object stays where it is let go.</summary>
    public float backTime = -1;

    private Vector3 lastPos;
    private Vector2 startTouchPos = NULL_VECTOR2;
    private float camDist = -1;
    private float minBaseDist;
    private Vector3 currAxis;

    /// <summary>Home: where the first frame finds the object.</summary>
    public Vector3 basePos { get => Home; set => Home = value; }

    public Vector3 getBasePos() => basePos;

    public void setBasePos(Vector3 p) => setBasePosition(p);

    /// <summary>Makes the object's place its home.</summary>
    public void resetBasePosition() => setBasePos(Obj.LocalPosition);

    public override void MoveTo(Vector3 p) => Obj.TweenLocalPosition(p, backTime, Ease.Linear, onBackComplete);

    public void onBackComplete()
    {
        Obj.LocalPosition = basePos;
        (isBack, isDrag, currAxis) = (false, false, Vector3.Zero);
        onBackAction?.Invoke(Obj.Id);
    }

    /// <summary>The direction along which the finger has come furthest, or zero while there is none.</summary>
    public Vector3 getNearAxis(Vector3 dv)
    {
        if (dragToSet is not [var first, ..] || dv.Length() < ChoosingShare * first.Length())
            return Vector3.Zero;
        if (dragToSet.Length == 1)
            return first;

        var (nearest, furthest) = (Vector3.Zero, 0f);
        foreach (var direction in dragToSet)
        {
            var reach = Vector3.Dot(dv, direction.Normalized());
            if (reach > furthest)
                (nearest, furthest) = (direction, reach);
        }
        return nearest;
    }

    /// <summary>Cuts the move <paramref name="dv"/> from <paramref name="pos"/> down to what the chosen direction allows.</summary>
    public Vector3 getDV(Vector3 pos, Vector3 dv)
    {
        var axis = InParent(currAxis);
        var fromHome = pos + dv - basePos;
        var beyondEnd = fromHome.Length() > axis.Length();
        if (mirror)
            return beyondEnd ? basePos + axis.Length() * dv.Normalized() - pos : dv;
        if (Vector3.Dot(dv, axis) > 0 || axis == Vector3.Zero)
            return beyondEnd ? basePos + axis - pos : dv;

        var turnedAway = fromHome.Length() > Vector3.Distance(Obj.LocalPosition, basePos);
        return turnedAway || Vector3.Dot(fromHome, axis) < 0 ? basePos - pos : dv;
    }

    public override void Update_This()
    {
        if (frozen || isBack || World.MainCamera is not { } camera)
            return;

        var finger = getTouchPointScreen();
        if (startTouchPos == NULL_VECTOR2)
        {
            if (isTouchID(Obj.Id))
                Grab(finger, camera);
        }
        else if (finger == NULL_VECTOR2)
            Release();
        else
            Follow(camera.ScreenToWorld(finger, camDist) - camera.ScreenToWorld(startTouchPos, camDist));
    }

    protected override void OnFirstFrame()
    {
        basePos = Obj.LocalPosition;
        dragToSet ??= [dragTo];
        if (dragToSet is [var first, ..])
            minBaseDist = HomeShare * InParent(first).Length();
        else
            Log.Error($"{this} has no direction to be dragged in");
    }

    private void Grab(Vector2 finger, Camera camera)
    {
        (isDrag, startTouchPos, lastPos) = (true, finger, Obj.LocalPosition);
        camDist = Vector3.Distance(camera.Obj.Position, Obj.Position);
    }

    private void Follow(Vector3 dv)
    {
        if (currAxis == Vector3.Zero)
            currAxis = getNearAxis(dv);
        var along = currAxis.Normalized();
        Obj.LocalPosition = lastPos + getDV(lastPos, InParent(Vector3.Dot(dv, along) * along));
    }

    private void Release()
    {
        isDrag = false;
        onReleaseAction?.Invoke(Obj.Id);
        startTouchPos = NULL_VECTOR2;
        if (backTime >= 0)
        {
            isBack = true;
            goToBasePosition();
        }
        else if (Vector3.Distance(Obj.LocalPosition, basePos) <= minBaseDist)
            currAxis = Vector3.Zero;
    }

    private Vector3 InParent(Vector3 direction) => Obj.Parent?.ToLocalVector(direction) ?? direction;
}
