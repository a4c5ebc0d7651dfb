/*
 * Polls one pointer per Dispatch and compares it with wasHeld: a new hold runs Press, one already
 * under way runs Move, and its end runs Release. Press finds the canvas and the handlers upwards
 * from the object that was hit, and the gesture stays with them until Release, wherever the
 * pointer goes. Points reach them in units of the canvas that was pressed.
 */
namespace Quillo.Engine;

/// <summary>Turns the pointer into presses and drags on the canvases. Of several, the oldest does the work.</summary>
public sealed class EventSystem : Component
{
    private const float DragThreshold = 6;

    private Canvas? canvas;
    private IPressHandler? pressed;
    private IDragHandler? dragged;
    private bool wasHeld;
    private bool isDragging;
    private long? finger;
    private Vector2 start;
    private Vector2 latest;

    internal void Dispatch()
    {
        var (pixel, held) = ReadPointer();
        if (held && !wasHeld)
            Press(pixel);
        else if (wasHeld && canvas is not null)
            Move(canvas.FromScreen(pixel));

        // Set before Release clears the canvas, so the frame of letting go still counts.
        World.Ui.HasPointer = canvas is not null;
        if (wasHeld && !held)
            Release(canvas is null ? null : World.Ui.Pick(pixel));
        wasHeld = held;
    }

    protected override void OnEnabled() => World.Ui.EventSystems.Add(this);

    protected override void OnDisabled()
    {
        World.Ui.EventSystems.Remove(this);
        Release(over: null);
        wasHeld = false;
    }

    /// <summary>
    /// Handlers are kept across frames and may have stopped since, so they are checked again before
    /// a call.
    /// </summary>
    private static T? Running<T>(T? handler) where T : class => handler is Component { IsRunning: true } ? handler : null;

    /// <summary>The finger that came down first, for as long as it stays; without one, the mouse.</summary>
    private (Vector2 Pixel, bool Held) ReadPointer()
    {
        var input = World.Input;
        for (var i = 0; i < input.Touches.Count; i++)
        {
            var touch = input.Touches[i];
            // Only a touch that has just begun starts a gesture; a finger left resting from before
            // cannot.
            if (wasHeld ? touch.Id == finger : touch.Phase == TouchPhase.Began)
            {
                finger = touch.Id;
                return (touch.Position, touch.Phase != TouchPhase.Ended);
            }
        }
        finger = null;
        return (input.MousePosition, wasHeld ? input.MouseHeld : input.MousePressed);
    }

    private void Press(Vector2 pixel)
    {
        var target = World.Ui.Pick(pixel);
        canvas = target?.GetUpwards<Canvas>();
        (pressed, dragged) = (Running(target?.GetUpwards<IPressHandler>()), Running(target?.GetUpwards<IDragHandler>()));
        start = latest = canvas?.FromScreen(pixel) ?? default;
        // A press on anything but an input field clears the focus.
        World.Ui.Focus = pressed as UiInputField;
        pressed?.OnPress(start);
    }

    private void Move(Vector2 pointer)
    {
        if (pointer == latest)
            return;
        latest = pointer;
        // At 6 units from the start it is still a press, at 7 a drag; without a running drag
        // handler it stays a press at any distance.
        if (!isDragging && Running(dragged) is { } handler && Vector2.Distance(start, pointer) > DragThreshold)
        {
            Running(pressed)?.OnRelease(clicked: false);
            (pressed, isDragging) = (null, true);
            handler.OnBeginDrag(start);
        }
        if (isDragging)
            Running(dragged)?.OnDrag(pointer);
    }

    private void Release(SceneObject? over)
    {
        // A handler may end this very object, so the press is forgotten before any is called.
        var (press, drag) = (pressed, isDragging ? dragged : null);
        (canvas, pressed, dragged, isDragging) = (null, null, null, false);
        // With nothing under the pointer, null is compared with the handler, so clicked is false.
        Running(press)?.OnRelease(clicked: over?.GetUpwards<IPressHandler>() == press);
        Running(drag)?.OnEndDrag(latest);
    }
}
