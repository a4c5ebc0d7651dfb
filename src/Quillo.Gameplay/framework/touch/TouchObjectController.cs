namespace Quillo.Gameplay;

/// <summary>Finds out, once in a frame and before anyone asks, which objects are touched, tapped and slid over.</summary>
public sealed class TouchObjectController : Component
{
    public const string TOUCH_FINGER = "TOUCH_FINGER";
    public const string TOUCH_MOUSE = "TOUCH_MOUSE";

    /// <summary>A finger slides when it moves more than this many pixels in a frame.</summary>
    private const float FingerSlide = 10;

    private readonly List<SceneObject> touchObjs = [];
    private readonly List<int> touchIDs = [];
    private readonly List<int> tapIDs = [];
    private readonly List<int> slideIDs = [];
    private readonly List<Vector2> touchedPosList = [];
    private Vector2 lastMouseTouch = TouchObject.NULL_VECTOR2;

    /// <summary>This frame's slide, in screen pixels.</summary>
    public Vector2 slide { get; private set; }

    public bool globalTouch { get; private set; }

    protected override FramePhase Phase => FramePhase.Early;

    private Input Input => World.Input;

    public static bool containsID(List<int> list, int id) => list.Contains(id);

    public static void clearArray<T>(List<T> list) => list.Clear();

    public bool isGlobalTouch() => globalTouch;

    public bool isTouchID(int id) => containsID(touchIDs, id);

    public bool isTapID(int id) => containsID(tapIDs, id);

    public bool isTapID() => tapIDs.Count > 0;

    public bool isSlideID(int id) => containsID(slideIDs, id);

    public float slideSize() => slide.Length();

    /// <summary>A press that began on an interface canvas is no touch of the scene's.</summary>
    // Otherwise a tap on a text field or a panel's button would also tap whatever lies behind it in the scene.
    public string? getTouchState() =>
        World.Ui.HasPointer ? null : Input.Touches.Count > 0 ? TOUCH_FINGER : Input.MouseHeld ? TOUCH_MOUSE : null;

    public Vector2 getTouchPointScreen() => getTouchState() switch
    {
        TOUCH_FINGER => Input.Touches[0].Position,
        TOUCH_MOUSE => Input.MousePosition,
        _ => TouchObject.NULL_VECTOR2,
    };

    public Vector2 getTouchPoint() => ToWorld(getTouchPointScreen());

    /// <summary>The world points of the fingers. After the last is lifted, they stay as they were.</summary>
    public IReadOnlyList<Vector2>? getTouchPointList() => touchedPosList.Count > 0 ? touchedPosList : null;

    public int[]? getTouchedIds() => touchIDs.Count > 0 ? [.. touchIDs] : null;

    public SceneObject[]? getTouchedObjects() => touchObjs.Count > 0 ? [.. touchObjs] : null;

    public int hitID(Vector2 screenPoint) => hitObject(screenPoint)?.Id ?? 0;

    public SceneObject? hitObject(Vector2 screenPoint, float radius = 0) =>
        World.MainCamera is { } camera ? World.Physics.Cast(camera.ScreenToRay(screenPoint), Math.Max(0, radius))?.Obj : null;

    protected override void OnFrame()
    {
        slide = Vector2.Zero;
        clearArray(touchObjs);
        clearArray(touchIDs);
        clearArray(tapIDs);
        clearArray(slideIDs);

        var state = getTouchState();
        globalTouch = state is not null;
        if (state == TOUCH_FINGER)
            PollFingers();
        else if (state == TOUCH_MOUSE)
            PollMouse();
        else
            lastMouseTouch = TouchObject.NULL_VECTOR2;
    }

    private static void Keep<T>(List<T> list, T entry)
    {
        if (list.Count < TouchObject.FINGER_NUMBER)
            list.Add(entry);
    }

    private void PollFingers()
    {
        touchedPosList.Clear();
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            var finger = Input.Touches[i];
            var id = Touch(finger.Position, began: finger.Phase == TouchPhase.Began);
            if (id != 0)
                Keep(touchIDs, id);
            if (finger.Phase == TouchPhase.Moved && finger.Delta.Length() > FingerSlide)
            {
                Keep(slideIDs, id);
                slide = finger.Delta;
            }
        }
    }

    private void PollMouse()
    {
        touchedPosList.Clear();
        var id = Touch(Input.MousePosition, began: Input.MousePressed);
        touchIDs.Add(id);
        slideIDs.Add(id);
        if (lastMouseTouch != TouchObject.NULL_VECTOR2)
            slide = Input.MousePosition - lastMouseTouch;
        lastMouseTouch = Input.MousePosition;
    }

    /// <summary>Records what fingers and the mouse have in common, and returns the id of the object under the point, or 0.</summary>
    private int Touch(Vector2 screenPoint, bool began)
    {
        var hit = hitObject(screenPoint);
        if (hit is not null)
            Keep(touchObjs, hit);
        if (began)
            Keep(tapIDs, hit?.Id ?? 0);
        touchedPosList.Add(ToWorld(screenPoint));
        return hit?.Id ?? 0;
    }

    private Vector2 ToWorld(Vector2 screenPoint) => World.MainCamera?.ScreenToWorld(screenPoint).XY() ?? TouchObject.NULL_VECTOR2;
}
