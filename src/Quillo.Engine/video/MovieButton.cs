/*
 * Checks the first touch, or the mouse when there is none, against the object's collider on each
 * frame; without a camera or collider nothing is hit.
 */
namespace Quillo.Engine;

/// <summary>A button of a movie's controls. It sinks while it is held, and acts when it is let go.</summary>
public sealed class MovieButton : Component
{
    private const float SunkScale = 0.9f;

    public SceneEvent? onTap;

    private Vector3 restScale;
    private bool isHeld;

    protected override void OnCreated() => restScale = Obj.LocalScale;

    protected internal override void OnFrame()
    {
        var input = World.Input;
        var (pointer, pressed, released) = input.Touches is [var touch, ..]
            ? (touch.Position, touch.Phase == TouchPhase.Began, touch.Phase == TouchPhase.Ended)
            : (input.MousePosition, input.MousePressed, input.MouseReleased);
        var isOver = World.MainCamera is { } camera && Obj.Collider?.Cast(camera.ScreenToRay(pointer), radius: 0) is not null;

        // Worked out before the next line clears isHeld on release.
        var tapped = isHeld && released && isOver;
        // Sliding off keeps the hold, so coming back sinks the button again, but a press begun
        // elsewhere never taps it.
        isHeld = pressed ? isOver : isHeld && !released;
        Obj.LocalScale = isHeld && isOver ? restScale * SunkScale : restScale;
        if (tapped)
            onTap?.Invoke();
    }
}
