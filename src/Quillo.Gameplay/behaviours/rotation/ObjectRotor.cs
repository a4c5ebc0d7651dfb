/*
 * A touch stores the finger's screen point and the dial's angle, and each later frame sets the
 * dial to that angle plus the change in the finger's bearing. Losing the touch point ends the
 * drag. Messages switch started, without which neither step runs.
 */
namespace Quillo.Gameplay;

/// <summary>A dial that keeps its angle under the finger that drags it round.</summary>
public class ObjectRotor : TouchObject
{
    /// <summary>Without one, the dial works from the first frame.</summary>
    public string? messageToStart;

    public string? messageToStop;
    public bool started;

    private bool touched;
    private Vector2 startTouchPos = NULL_VECTOR2;
    private float startAngle;

    public override void onTouchAction()
    {
        if (started && !touched && getTouchPointScreen() != NULL_VECTOR2)
            (touched, startTouchPos, startAngle) = (true, getTouchPointScreen(), Obj.WorldAngles.Z);
    }

    public override void Update_This()
    {
        if (!started || !touched)
            return;

        // Measured from the start of the drag, not from the last frame: at a start angle of 30, a
        // bearing that goes from 10 to 55 gives 75.
        var point = getTouchPointScreen();
        if (point == NULL_VECTOR2)
            (touched, startTouchPos) = (false, NULL_VECTOR2);
        else
            Obj.WorldAngles = Obj.WorldAngles with { Z = startAngle + Bearing(point) - Bearing(startTouchPos) };
    }

    public override void CatchMessage(string message)
    {
        if (message == messageToStart)
            started = true;
        if (message == messageToStop)
            started = false;
    }

    protected override void OnFirstFrame() => started |= string.IsNullOrEmpty(messageToStart);

    /// <summary>
    /// With no camera both bearings are 0, so the dial holds its start angle.
    /// </summary>
    private float Bearing(Vector2 screenPoint) =>
        World.MainCamera is { } camera ? Angles.Of((camera.ScreenToWorld(screenPoint) - Obj.Position).XY()) : 0;
}
