namespace Quillo.Playtest;

/// <summary>Scrubs one dirty spot at a time, back and forth across its middle, until it is gone.</summary>
public sealed class CleanerBot : Bot<GameCleaner>
{
    private const float Stroke = 40;
    private const float Pace = 300;

    public override void MoveToWin()
    {
        if (!Level.started || Level.items.Select(spot => spot.Get<GameCleaner_Item>()).FirstOrDefault(item => item is { IsClean: false }) is not { } dirty)
            return;
        var middle = HeadlessRun.MiddleOf(dirty.Obj);
        Child.Press(middle);
        for (var i = 0; i < 8 && !dirty.IsClean; i++)
            Child.MoveTo(middle + new Vector2(i % 2 == 0 ? Stroke : -Stroke, i % 4 < 2 ? 10 : -10), Pace);
        Child.Release();
    }
}
