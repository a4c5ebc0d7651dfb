/*
 * Checks that input arriving faster than frames is spread over several of them, so that a short
 * click, touch or key press is not lost. Post queues events on the world's Input, Frames steps the
 * run and notes what a game would see in each frame, and the tests compare that list with the
 * expected one.
 */
namespace Quillo.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private readonly EngineRun run = new();

    private Input Input => run.World.Input;

    public void Dispose() => run.Dispose();

    [Fact]
    public void ClicksWithinOneFrameAreEachHeldForAFrameWhereTheyBegan()
    {
        Post(InputEvent.MouseDown(new Vector2(1)), InputEvent.MouseMove(new Vector2(2)), InputEvent.MouseUp());
        Post(InputEvent.MouseDown(new Vector2(3)), InputEvent.MouseUp());
        // The move waits a frame after the press, and the release a frame after the move, so each
        // state shows the position that belongs to it. The second click follows in the frames
        // after that.
        Assert.Equal(
            ["pressed 1", "held 2", "released 2", "pressed 3", "released 3", "idle 3"],
            Frames(6, () => $"{MouseState()} {Input.MousePosition.X}"));
    }

    [Fact]
    public void AQuickTouchBeginsMovesAndEndsInFramesOfItsOwn()
    {
        Post(InputEvent.FingerDown(9, Vector2.Zero), InputEvent.FingerMove(9, new Vector2(4)), InputEvent.FingerUp(9));
        Assert.Equal(
            ["Began 0", "Moved 4", "Ended 0", ""],
            Frames(4, () => string.Concat(Input.Touches.Select(touch => $"{touch.Phase} {touch.Delta.X}"))));
    }

    [Fact]
    public void TypingAndEditingKeysKeepTheirOrder()
    {
        Post(InputEvent.Text("a"), InputEvent.Text("b"), InputEvent.KeyDown(Key.Backspace), InputEvent.KeyDown(Key.Backspace));
        Post(InputEvent.KeyUp(Key.Backspace), InputEvent.Text("c"));
        // Both letters share a frame, but a key after text, a repeat of the same key and text
        // after a key each begin a new one.
        Assert.Equal(["ab", "<", "<", "c"], Frames(4, () => Input.Text + (Input.WasTyped(Key.Backspace) ? "<" : "")));
    }

    [Fact]
    public void LosingFocusReleasesEverything()
    {
        Post(InputEvent.MouseDown(Vector2.One), InputEvent.FingerDown(1, Vector2.One), InputEvent.KeyDown(Key.Left));
        run.Step();
        run.Send(InputEvent.FocusLost());
        // Read straight after Send, with no step between. The finger stays in the list as Ended.
        Assert.Equal(("released", false, TouchPhase.Ended), (MouseState(), Input.IsHeld(Key.Left), Input.Touches[0].Phase));
    }

    /// <summary>
    /// MouseHeld is also true in the frame of the press, so "pressed" has to be tried before
    /// "held".
    /// </summary>
    private string MouseState() => Input switch
    {
        { MousePressed: true, MouseHeld: true } => "pressed",
        { MouseHeld: true } => "held",
        { MouseReleased: true } => "released",
        _ => "idle",
    };

    private void Post(params InputEvent[] events) => Array.ForEach(events, Input.Post);

    private List<string> Frames(int count, Func<string> look)
    {
        List<string> seen = [];
        // The handler stays subscribed, so a second call in the same test would go on adding to
        // the first list.
        run.Stepped += () => seen.Add(look());
        run.Step(count);
        return seen;
    }
}
