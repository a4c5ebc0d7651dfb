namespace Quillo.Gameplay;

public partial class TouchObject
{
    /// <summary>How many fingers are told apart.</summary>
    public const int FINGER_NUMBER = 2;

    /// <summary>The screen point when nothing is touched.</summary>
    public static Vector2 NULL_VECTOR2 => new(1e8f, 1e8f);

    /// <summary>While above 0, no touch object does anything.</summary>
    public static int locks_count => Shared.Locks;

    public static TouchObjectController? touchObjectController => Shared.Controller.OrNull();

    private static Statics Shared => World.Current.State<Statics>();

    public static void Lock() => Shared.Locks++;

    public static void UnLock() => Shared.Locks--;

    public static bool isGlobalTouch() => touchObjectController?.isGlobalTouch() ?? false;

    public static bool isTouchID(int id) => touchObjectController?.isTouchID(id) ?? false;

    public static bool isTapID(int id) => touchObjectController?.isTapID(id) ?? false;

    /// <summary>Whether a press began in this frame, on an object or not.</summary>
    public static bool isTapID() => touchObjectController?.isTapID() ?? false;

    public static bool isSlideID(int id) => touchObjectController?.isSlideID(id) ?? false;

    public static Vector2 getTouchPointScreen() => touchObjectController?.getTouchPointScreen() ?? NULL_VECTOR2;

    /// <summary>The touched point of the world; with no touch, a point much further than 1e4 units away.</summary>
    public static Vector2 getTouchPoint() => touchObjectController?.getTouchPoint() ?? NULL_VECTOR2;

    public static IReadOnlyList<Vector2>? getTouchPointList() => touchObjectController?.getTouchPointList();

    public static int[]? getTouchedIds() => touchObjectController?.getTouchedIds();

    public static SceneObject[]? getTouchedObjects() => touchObjectController?.getTouchedObjects();

    public static int hitID(Vector2 screenPoint) => touchObjectController?.hitID(screenPoint) ?? 0;

    public static SceneObject? hitObject(Vector2 screenPoint, float radius = 0) => touchObjectController?.hitObject(screenPoint, radius);

    /// <summary>Units of the world to a screen pixel.</summary>
    public static float getRate() => Camera.Main?.UnitsPerPixel ?? 1;

    public static float screenToWorldX(float x) => x * getRate();

    public static float screenToWorldY(float y) => y * getRate();

    /// <summary>Converts a length, not a position.</summary>
    public static Vector3 screenToWorld3(Vector3 vector) => (vector.XY() * getRate()).AtZ(vector.Z);

    /// <summary>Converts a position.</summary>
    public static Vector2 screenToWorld2(Vector2 point)
    {
        var middle = Vector2.Truncate(World.Current.Screen.Size / 2);
        return (Camera.Main?.Obj.Position.XY() ?? default) + (point - middle) * getRate();
    }

    /// <summary>Starts the polling of touches, for those who ask about them without being touch objects.</summary>
    internal static TouchObjectController EnsureController() =>
        touchObjectController ?? (Shared.Controller = new SceneObject("TOUCH_OBJECT_CONROLLER").Add<TouchObjectController>());

    private sealed class Statics
    {
        public int Locks { get; set; }
        public TouchObjectController? Controller { get; set; }
    }
}
