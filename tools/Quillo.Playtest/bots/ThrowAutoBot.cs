namespace Quillo.Playtest;

/// <summary>Works out where a served ball will come down, and steps the catcher under it with the buttons; or away, to lose.</summary>
public sealed class ThrowAutoBot : Bot<GameThrowAuto>
{
    /// <summary>How far above the catcher the bot reckons the ball to be caught.</summary>
    private const float CatchHeight = 40;

    private SceneObject Catcher => field ??= Find(Level.targetName!);

    private GameItemsCatch_Jumper Jumper => field ??= Catcher.Get<GameItemsCatch_Jumper>()!;

    public override void MoveToWin() => Move(landing => landing);

    /// <summary>Heads for the end of the range that lies farther from the ball.</summary>
    public override void MoveToLose() => Move(landing => landing < Jumper.range.Center.X ? Jumper.range.Max.X : Jumper.range.X);

    private void Move(Func<float, float> goalFor)
    {
        if (Jumper.isMoving || Landing() is not { } landing)
            return;

        var step = Jumper.dv.X;
        var goal = Math.Clamp(MathF.Round(goalFor(landing) / step) * step, Jumper.range.X, Jumper.range.Max.X);
        var offset = goal - Catcher.LocalPosition.X;
        if (MathF.Abs(offset) >= step / 2)
            Child.Tap(Find(offset < 0 ? Jumper.buttonLeft : Jumper.buttonRight));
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
