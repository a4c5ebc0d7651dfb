namespace Quillo.Playtest;

/// <summary>A player with one pointer, the keys and a child's pace: the only way in which a bot can act.</summary>
public sealed class Child(Playthrough game)
{
    /// <summary>Seconds from deciding to press until the press. Whoever aims at something that moves must allow for them.</summary>
    public const float ReactionTime = 0.3f;

    /// <summary>The least time from one press to the next.</summary>
    public const float PressInterval = 0.5f;

    /// <summary>Units a second.</summary>
    public const float FastestDrag = 800;

    private float lastPress = float.NegativeInfinity;

    /// <summary>Seconds until a press that is decided on now would land.</summary>
    public float TimeToPress => Math.Max(ReactionTime, lastPress + PressInterval - game.World.RealTime);

    public void Wait(float seconds) => game.Wait(seconds);

    /// <summary>Watches until the condition holds or the level is over.</summary>
    public void WaitUntil(Func<bool> condition, float limit = 60) => game.WaitUntil(() => condition() || Game.currGame is { IsOver: true }, limit);

    /// <summary>Presses and keeps the button held.</summary>
    public void Press(Vector2 point)
    {
        React();
        game.Press(OnScreen(point));
    }

    /// <summary>Presses where the object is by the time that the hand gets there.</summary>
    public void Press(SceneObject obj)
    {
        React();
        game.Press(OnScreen(HeadlessRun.MiddleOf(obj)));
    }

    public void Release() => game.Release();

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

    /// <summary>Moves the pointer in a straight line.</summary>
    public void MoveTo(Vector2 point, float speed = FastestDrag) => game.Glide(OnScreen(point), Math.Min(speed, FastestDrag));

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

    private void React()
    {
        game.Step((int)MathF.Ceiling(TimeToPress / HeadlessRun.FrameTime - 0.01f));
        lastPress = game.World.RealTime;
    }

    private Vector2 OnScreen(Vector2 point)
    {
        var view = game.World.MainCamera!.View;
        return Vector2.Clamp(point, view.Min, view.Max);
    }
}
