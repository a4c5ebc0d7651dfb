namespace Quillo.Playtest;

/// <summary>Touches the finger away, then drags each piece that is out of place onto its own place, the first first.</summary>
public sealed class PuzzleBot : Bot<GamePuzzle>
{
    private readonly PicturePuzzleHint hint = new();

    public override void MoveToWin()
    {
        if (TryFinish() || !hint.TrySendAway(Level, Child) || IsSettling())
            return;

        var items = Level.Items;
        var i = Enumerable.Range(0, items.Count).FirstOrDefault(i => !PicturePuzzle.IsOnPlace(items[i].basePosition, Level.OwnPlaces[i]), -1);
        if (i < 0 || items[i].Obj.Collider is not { Enabled: true })
            return;

        var place = items[i].Obj.Parent!.ToWorldPoint(Level.OwnPlaces[i]);
        Child.Drag(items[i].Obj, place.XY());
    }

    private bool IsSettling() => Level.Items.Any(item => item.isBack || item.Obj.IsTweening());
}
