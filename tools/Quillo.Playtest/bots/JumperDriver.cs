namespace Quillo.Playtest;

/// <summary>Steps a <see cref="GameItemsCatch_Jumper"/> towards a place with its buttons, a press at a time.</summary>
public sealed class JumperDriver(Child child, GameItemsCatch_Jumper jumper, Func<string, SceneObject> find)
{
    public bool IsBusy => jumper.isMoving;

    /// <summary>The end of the range that lies farther from that place.</summary>
    public float AwayFrom(float x) => x < jumper.range.Center.X ? jumper.range.Max.X : jumper.range.X;

    /// <summary>Presses once towards the step that comes nearest to the place, unless it stands there.</summary>
    public void StepTowards(float x)
    {
        var step = jumper.dv.X;
        var goal = Math.Clamp(MathF.Round(x / step) * step, jumper.range.X, jumper.range.Max.X);
        var offset = goal - jumper.Obj.LocalPosition.X;
        if (!IsBusy && MathF.Abs(offset) >= step / 2)
            child.Tap(find(offset < 0 ? jumper.buttonLeft : jumper.buttonRight));
    }
}
