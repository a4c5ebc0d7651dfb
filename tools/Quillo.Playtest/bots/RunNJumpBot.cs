namespace Quillo.Playtest;

/// <summary>
/// Watches what comes down the path, and jumps or ducks so that the middle of the move meets it. It presses the buttons
/// and the arrow keys by turns. To lose, it lets every obstacle hit and jumps over the bonuses.
/// </summary>
public sealed class RunNJumpBot : Bot<GameRunNJump>
{
    /// <summary>Seconds from a press to the middle of a jump or a duck, where the runner is farthest from harm.</summary>
    private const float MoveMiddle = 0.7f;

    /// <summary>Above this, a box is hung at head height, to be ducked under; below it, it lies on the ground.</summary>
    private const float HeadHeight = 120;

    private SceneObject? handled;
    private (SceneObject? Obj, float X, float Time) seen;
    private int moves;

    private SceneObject Runner => field ??= Find("RUNNER");

    public override void MoveToWin() => Dodge(Level.Obstacle);

    public override void MoveToLose() => Dodge(Level.Bonus);

    private void Dodge(SceneObject? coming)
    {
        if (coming is null || coming == handled || SecondsToArrive(coming) is not { } seconds)
            return;
        if (seconds - Child.TimeToPress > MoveMiddle)
            return;

        handled = coming;
        var duck = coming.Collider!.Center.Y > HeadHeight;
        if (moves++ % 2 == 0)
            Child.Hit(duck ? Key.Down : Key.Up);
        else
            Child.Tap(Find(duck ? Level.buttonDownName : Level.buttonJumpName));
    }

    /// <summary>From its speed over the last frames; null until it has been seen to move.</summary>
    private float? SecondsToArrive(SceneObject coming)
    {
        var (x, now) = (coming.Position.X, Level.Now);
        var last = seen;
        if (last.Obj != coming || now <= last.Time)
        {
            seen = (coming, x, now);
            return null;
        }
        var speed = (last.X - x) / (now - last.Time);
        seen = (coming, x, now);
        return speed > 0 ? (x - Runner.Position.X) / speed : null;
    }
}
