using Kinds = Quillo.Engine.InputEvent.Kinds;

namespace Quillo.Engine;

/// <summary>
/// The mouse, fingers and keys as they are in this frame. An event that would hide an earlier one of the same frame waits
/// for the next, so the quickest click is held for one frame, where it began, and a drag is seen where it ends.
/// </summary>
public sealed class Input
{
    private readonly Queue<InputEvent> events = [];
    private readonly List<Touch> touches = [];
    private uint keysHeld;
    private uint keysPressed;
    private uint keysRepeated;
    private bool mouseDragged;

    public Vector2 MousePosition { get; private set; }

    /// <summary>The left button is down.</summary>
    public bool MouseHeld { get; private set; }

    /// <summary>The left button went down in this frame.</summary>
    public bool MousePressed { get; private set; }

    public bool MouseReleased { get; private set; }

    /// <summary>The fingers in the order in which they came down. One that was lifted stays for a last frame, as ended.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>What was typed in this frame.</summary>
    public string Text { get; private set; } = "";

    /// <summary>The tilt of the device. A desktop has none.</summary>
    public Vector3 Acceleration { get; set; }

    public bool IsHeld(Key key) => (keysHeld & Bit(key)) != 0;

    /// <summary>The key went down in this frame, and nobody has consumed the press.</summary>
    public bool WasPressed(Key key) => (keysPressed & Bit(key)) != 0;

    /// <summary>The key went down, or repeated while held, in this frame.</summary>
    public bool WasTyped(Key key) => ((keysPressed | keysRepeated) & Bit(key)) != 0;

    /// <summary>Like <see cref="WasPressed"/>, but hides the press from whoever asks later.</summary>
    public bool Consume(Key key)
    {
        var pressed = WasPressed(key);
        keysPressed &= ~Bit(key);
        return pressed;
    }

    public void Post(InputEvent inputEvent) => events.Enqueue(inputEvent);

    internal void BeginFrame()
    {
        (MousePressed, MouseReleased, mouseDragged, keysPressed, keysRepeated, Text) = (false, false, false, 0, 0, "");
        touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Delta = Vector2.Zero, Phase = TouchPhase.Stationary };

        while (events.TryPeek(out var next) && !MustWait(next))
            Apply(events.Dequeue());
    }

    private static uint Bit(Key key) => 1u << (int)key;

    private bool MustWait(InputEvent next) => next.Kind switch
    {
        Kinds.MouseMove => MousePressed || MouseReleased,
        Kinds.MouseDown => MouseReleased,
        Kinds.MouseUp => MousePressed || mouseDragged,
        Kinds.FingerDown => touches.Exists(static touch => touch.Phase == TouchPhase.Ended),
        Kinds.FingerMove => PhaseOf(next.Finger) == TouchPhase.Began,
        Kinds.FingerUp => PhaseOf(next.Finger) is TouchPhase.Began or TouchPhase.Moved,

        // Editing keys and typed text keep their order by never sharing a frame.
        Kinds.KeyDown => WasTyped(next.Key) || Text.Length > 0,
        Kinds.Text => (keysPressed | keysRepeated) != 0 || MousePressed || MouseReleased,
        Kinds.KeyUp => (keysPressed | keysRepeated) != 0,
        _ => false,
    };

    private void Apply(InputEvent next)
    {
        switch (next.Kind)
        {
            case Kinds.MouseMove:
                (MousePosition, mouseDragged) = (next.Position, MouseHeld);
                break;
            case Kinds.MouseDown:
                (MousePosition, MousePressed, MouseHeld) = (next.Position, MousePressed || !MouseHeld, true);
                break;
            case Kinds.MouseUp:
                ReleaseMouse();
                break;
            case Kinds.FingerDown when IndexOf(next.Finger) < 0:
                touches.Add(new Touch(next.Finger, next.Position, Vector2.Zero, TouchPhase.Began));
                break;
            case Kinds.FingerMove when IndexOf(next.Finger) is >= 0 and var i && touches[i].Phase != TouchPhase.Ended:
                touches[i] = new Touch(next.Finger, next.Position, touches[i].Delta + next.Position - touches[i].Position, TouchPhase.Moved);
                break;
            case Kinds.FingerUp when IndexOf(next.Finger) is >= 0 and var i:
                Lift(i);
                break;
            case Kinds.KeyDown when IsHeld(next.Key):
                keysRepeated |= Bit(next.Key);
                break;
            case Kinds.KeyDown:
                (keysHeld, keysPressed) = (keysHeld | Bit(next.Key), keysPressed | Bit(next.Key));
                break;
            case Kinds.KeyUp:
                keysHeld &= ~Bit(next.Key);
                break;
            case Kinds.Text:
                Text += next.Characters;
                break;
            case Kinds.FocusLost:
                ReleaseEverything();
                break;
        }
    }

    private void ReleaseEverything()
    {
        keysHeld = 0;
        ReleaseMouse();
        for (var i = 0; i < touches.Count; i++)
            Lift(i);
    }

    private void ReleaseMouse() => (MouseReleased, MouseHeld) = (MouseReleased || MouseHeld, false);

    private void Lift(int index) => touches[index] = touches[index] with { Phase = TouchPhase.Ended };

    private TouchPhase? PhaseOf(long finger) => IndexOf(finger) is >= 0 and var index ? touches[index].Phase : null;

    private int IndexOf(long finger)
    {
        var index = touches.Count - 1;
        while (index >= 0 && touches[index].Id != finger)
            index--;
        return index;
    }
}
