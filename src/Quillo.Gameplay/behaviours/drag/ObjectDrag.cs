/*
 * Tracks the finger in each update: the first that finds the object touched stores where both are,
 * and later ones move the object by the finger's offset, clamped to an area around home. Once the
 * finger is lifted, Release ends the drag and, if backForceOn is set, starts a glide that
 * onCompleteMove finishes.
 */
namespace Quillo.Gameplay;

/// <summary>Is dragged freely within a rectangle around its home, and glides back when it is let go.</summary>
public class ObjectDrag : DragBehaviour
{
    private const float GlideTime = 0.3f;

    /// <summary>How far from home it can go, where <see cref="dragRect"/> has no size. 0 locks an axis.</summary>
    public Vector2 dragDXY = new(1e10f);

    /// <summary>Where it can go, in the parent's space.</summary>
    public Rect dragRect;

    public bool backForceOn = true;
    public bool randomStartPlace;

    /// <summary>Sent when the glide home starts.</summary>
    public string? onBackMessage;

    private Rect areaAroundHome;
    private bool blockX;
    private bool blockY;
    private Vector2 firstTouchPos = NULL_VECTOR2;
    private Vector3 lastPosition;

    public ObjectDrag() => Home = NULL_VECTOR2.AtZ();

    /// <summary>Home: where the first frame finds the object.</summary>
    public Vector3 basePosition { get => Home; set => Home = value; }

    public bool IsDrag() => isDrag;

    public bool IsBack() => isBack;

    public void goToBasePosition(Vector3 p) => MoveTo(basePosition = p);

    public override void MoveTo(Vector3 p) => Obj.TweenLocalPosition(p, GlideTime, onComplete: onCompleteMove);

    public void onCompleteMove()
    {
        Log.Info($"{Obj.Name}: goBackComplete");
        // Home may have shifted by too little to start a new glide, so the object is put exactly
        // on it.
        Obj.LocalPosition = basePosition;
        isBack = false;
        onBackAction?.Invoke(Obj.Id);
    }

    public override void Update_This()
    {
        if (frozen)
            return;
        if (!isGlobalTouch())
        {
            if (isDrag)
                Release();
            return;
        }

        // Stays set while the touch lasts, so a finger that slips off the object keeps dragging
        // it.
        isDrag |= isTouchID(Obj.Id);
        if (!isDrag)
            return;
        if (firstTouchPos == NULL_VECTOR2)
            (firstTouchPos, lastPosition) = (getTouchPoint(), Obj.LocalPosition);
        else
            Follow(getTouchPoint());
    }

    protected override void OnFirstFrame()
    {
        // Taken before the random offset, so a scattered object still glides back to where it was
        // placed.
        basePosition = Obj.LocalPosition;
        // Kept relative to home, so the limits move with it: a dragRect from 50 to 250 with home
        // at 100 becomes -50 to 150.
        areaAroundHome = dragRect.Width > 0 || dragRect.Height > 0
            ? new Rect(dragRect.Min - basePosition.XY(), dragRect.Size)
            : Rect.Around(Vector2.Zero, 2 * dragDXY);
        blockX = dragDXY.X == 0 && areaAroundHome.Width == 0;
        blockY = dragDXY.Y == 0 && areaAroundHome.Height == 0;

        var (min, max) = (areaAroundHome.Min, areaAroundHome.Max);
        if (randomStartPlace)
            Obj.LocalPosition += new Vector3(World.Random.Range(min.X, max.X), World.Random.Range(min.Y, max.Y), 0);
    }

    private void Follow(Vector2 finger)
    {
        var wanted = lastPosition.XY() + (finger - firstTouchPos);
        var allowed = Vector2.Min(basePosition.XY() + areaAroundHome.Max, Vector2.Max(basePosition.XY() + areaAroundHome.Min, wanted));
        var current = Obj.LocalPosition;
        Obj.LocalPosition = new Vector3(blockX ? current.X : allowed.X, blockY ? current.Y : allowed.Y, lastPosition.Z);
    }

    private void Release()
    {
        // isDrag is still true here, so a callback that calls setBasePosition only moves home, and
        // the glide below heads for the new one. The callback may also destroy the object, hence
        // the check.
        onReleaseAction?.Invoke(Obj.Id);
        if (backForceOn && !IsDestroyed)
        {
            SendMessage(onBackMessage);
            isBack = true;
            goToBasePosition();
        }
        (isDrag, firstTouchPos) = (false, NULL_VECTOR2);
    }
}
