namespace Quillo.Playtest;

/// <summary>Works out the pull that sends the waiting item into the target, drags it out and lets go; to lose, pulls straight down.</summary>
public sealed class ThrowBot : Bot<GameThrow>
{
    /// <summary>Degrees above the horizontal of every throw that the bot aims.</summary>
    private const float Angle = 50;

    /// <summary>Where a pull begins: anywhere will do.</summary>
    private static readonly Vector2 PullFrom = new(0, 60);

    private SceneObject? thrown;

    public override void MoveToWin() => Throw(Aim);

    public override void MoveToLose() => Throw(() => new Vector2(0, -Level.catapultRadius));

    private void Throw(Func<Vector2?> pull)
    {
        if (Level.throwItem is not { } item || item == thrown || pull() is not { } drag)
            return;

        thrown = item;
        Child.Press(PullFrom);
        Child.MoveTo(PullFrom + drag, speed: 400);
        Child.Wait(0.2f);
        Child.Release();
    }

    /// <summary>The pull whose throw passes through the target, at <see cref="Angle"/>.</summary>
    private Vector2? Aim()
    {
        if (Level.catapult is null || Level.Obj.Find(Level.targetName!) is not { } target)
            return null;

        var (dx, dy) = (target.Position.X - Level.catapult.Position.X, target.Position.Y - Level.catapult.Position.Y);
        var angle = float.DegreesToRadians(Angle);
        var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
        var drop = dx * sin / cos - dy;
        if (drop <= 0)
            return null;

        // The flight's own gravity, as the item gets it.
        var speed = MathF.Sqrt(9.8f * dx * dx / (2 * cos * cos * drop));
        var direction = new Vector2(cos * MathF.Sign(dx), sin);
        return -direction * (speed / Level.catapultMaxSpeed * Level.catapultRadius);
    }
}
