namespace Quillo.Playtest;

/// <summary>
/// A player with one pointer, the keys and a child's pace: the only way in which a bot can act. It acts on what it saw a
/// reaction time earlier: a press is decided when it is asked for, and a finger already down moves or lifts no sooner than
/// a reaction time after the last <see cref="Look"/>.
/// </summary>
public sealed class Child
{
    /// <summary>Seconds from seeing until the hand acts on it. Whoever aims at something that moves must allow for them.</summary>
    public const float ReactionTime = 0.3f;

    /// <summary>The least time from one press to the next.</summary>
    public const float PressInterval = 0.5f;

    /// <summary>Units a second.</summary>
    public const float FastestDrag = 800;

    private readonly Playthrough game;

    /// <summary>Where the finger is steered to, each from the moment when the hand gets there.</summary>
    private readonly Queue<(float Due, Vector2 Point)> aims = new();

    private float lastPress = float.NegativeInfinity;
    private float lastLook = float.NegativeInfinity;
    private Vector2? aim;

    public Child(Playthrough game)
    {
        this.game = game;
        game.Stepping += Follow;
    }

    /// <summary>Seconds until a press that is decided on now would land.</summary>
    public float TimeToPress => Math.Max(ReactionTime, lastPress + PressInterval - game.World.RealTime);

    /// <summary>Takes in the game as it is now: what the hand does next is in answer to it.</summary>
    public void Look() => lastLook = game.World.RealTime;

    public void Wait(float seconds) => game.Wait(seconds);

    /// <summary>Watches until the condition holds or the level is over, and then acts on what it saw.</summary>
    public void WaitUntil(Func<bool> condition, float limit = 60)
    {
        game.WaitUntil(() => condition() || Game.currGame is { IsOver: true }, limit);
        Look();
    }

    /// <summary>Presses and keeps the button held.</summary>
    public void Press(Vector2 point)
    {
        Look();
        React();
        StopSteering();
        game.Press(OnScreen(point));
    }

    /// <summary>Presses where the object is seen now: by the time that the hand gets there, it may have moved on.</summary>
    public void Press(SceneObject obj) => Press(HeadlessRun.MiddleOf(obj));

    public void Release()
    {
        Answer();
        StopSteering();
        game.Release();
    }

    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Tap(SceneObject obj)
    {
        Press(obj);
        Release();
    }

    /// <summary>Moves the pointer in a straight line, and is there when this returns.</summary>
    public void MoveTo(Vector2 point, float speed = FastestDrag)
    {
        Answer();
        StopSteering();
        game.Glide(OnScreen(point), Math.Min(speed, FastestDrag));
    }

    /// <summary>
    /// Heads the finger for the point, decided on what is seen now, and lets a frame go by, as a hand steers a joystick:
    /// the finger gets the aim a reaction time later, and follows it at the pace of the fastest drag.
    /// </summary>
    public void Steer(Vector2 point)
    {
        Look();
        aims.Enqueue((lastLook + ReactionTime, OnScreen(point)));
        game.Step();
    }

    public void Drag(SceneObject obj, Vector2 to, float speed = FastestDrag)
    {
        Press(obj);
        MoveTo(to, speed);
        Release();
    }

    /// <summary>Drags a wheel of the birthday page by that many of its steps, downwards for a negative number.</summary>
    public void TurnWheel(ScrollData wheel, int steps)
    {
        var middle = HeadlessRun.MiddleOf(wheel.Obj);
        Press(middle);
        MoveTo(middle + Vector2.UnitY * steps * wheel.itemStepSize / wheel.sensitivityRate, speed: 300);
        Release();
        Wait(1);
    }

    public void Hit(Key key)
    {
        Look();
        React();
        game.Hit(key);
    }

    /// <summary>Waits for a menu to arrive, taps one of its buttons, and waits for it to go.</summary>
    public void Choose(string button)
    {
        game.WaitUntil(() => Playthrough.ReadyMenu is not null, what: $"a menu with \"{button}\"");
        var menu = Playthrough.ReadyMenu!.Obj;
        Tap(menu.Find(button) ?? throw new PlaytestException($"{menu} has no \"{button}\"."));
        game.WaitUntil(() => !menu.IsActive, limit: 5, what: $"\"{button}\" to close {menu.Name}");
    }

    /// <summary>Waits for a press decided now, and keeps the pace between presses.</summary>
    private void React()
    {
        WaitFor(TimeToPress);
        lastPress = game.World.RealTime;
    }

    /// <summary>Waits until a reaction time has passed since the last look.</summary>
    private void Answer() => WaitFor(lastLook + ReactionTime - game.World.RealTime);

    private void WaitFor(float seconds) => game.Step((int)MathF.Ceiling(Math.Max(0, seconds) / HeadlessRun.FrameTime - 0.01f));

    private void StopSteering()
    {
        aim = null;
        aims.Clear();
    }

    /// <summary>Before each frame, moves a steered finger a frame's way towards the aim that has reached the hand.</summary>
    private void Follow()
    {
        while (aims.TryPeek(out var next) && next.Due <= game.World.RealTime + 0.001f)
            aim = aims.Dequeue().Point;
        if (aim is not { } to || game.World.MainCamera is not { } camera)
            return;
        var at = camera.ScreenToWorld(game.World.Input.MousePosition).XY();
        var (way, step) = (to - at, FastestDrag * HeadlessRun.FrameTime);
        if (way.Length() > 0.01f)
            game.World.Input.Post(InputEvent.MouseMove(game.ToScreen(way.Length() <= step ? to : at + Vector2.Normalize(way) * step)));
    }

    private Vector2 OnScreen(Vector2 point)
    {
        var view = game.World.MainCamera!.View;
        return Vector2.Clamp(point, view.Min, view.Max);
    }
}
