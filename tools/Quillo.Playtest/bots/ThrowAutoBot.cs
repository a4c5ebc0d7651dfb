namespace Quillo.Playtest;

/// <summary>Works out where a served ball will come down, and steps the catcher under it with the buttons; or away, to lose.</summary>
public sealed class ThrowAutoBot : Bot<GameThrowAuto>
{
    /// <summary>How far above the catcher the bot reckons the ball to be caught.</summary>
    private const float CatchHeight = 40;

    private SceneObject Catcher => field ??= Find(Level.targetName!);

    private JumperDriver Driver => field ??= new(Child, Catcher.Get<GameItemsCatch_Jumper>()!, Find);

    public override void MoveToWin()
    {
        if (Landing() is { } x)
            Driver.StepTowards(x);
    }

    public override void MoveToLose()
    {
        if (Landing() is { } x)
            Driver.StepTowards(Driver.AwayFrom(x));
    }

    /// <summary>Where a ball on its way to the catcher comes down to the catcher's height; none while no ball is on its way.</summary>
    private float? Landing()
    {
        if (Level.throwItem?.Get<ObjectBallistic>() is not { } flight || flight.targetName != Level.targetName || Level.catapult is null)
            return null;

        var start = Level.catapult.Position;
        var (v, g) = (flight.velocity, flight.g);
        var rise = Catcher.Position.Y + CatchHeight - start.Y;
        var time = (v.Y + MathF.Sqrt(MathF.Max(0, v.Y * v.Y - 2 * g * rise))) / g;
        return start.X + v.X * time;
    }
}
