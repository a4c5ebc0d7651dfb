namespace Quillo.Playtest;

/// <summary>Puts a finger on the saw and strokes it back and forth, each stroke as long as the saw's own run, until the cut is through.</summary>
public sealed class SawTreeBot : Bot<GameSawTree>
{
    private const float Pace = 500;

    private Vector2? from;
    private int side = 1;

    public override void MoveToWin()
    {
        if (!Level.started || Level.countRate >= 1)
        {
            ReleaseIfHolding();
            return;
        }
        // A finger that something else has lifted goes down again on the saw.
        if (from is not { } start || !TouchObject.isGlobalTouch())
        {
            from = start = HeadlessRun.MiddleOf(Find(Level.workerName));
            Child.Press(start);
        }
        Child.MoveTo(start + new Vector2(side * Level.slideToSaw, 0), Pace);
        side = side > 0 ? 0 : 1;
    }

    private void ReleaseIfHolding()
    {
        if (from is null)
            return;
        Child.Release();
        from = null;
    }
}
