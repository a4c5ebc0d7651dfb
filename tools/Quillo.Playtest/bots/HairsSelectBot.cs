namespace Quillo.Playtest;

/// <summary>Looks at the outline on the head and drags the wig of that shape onto it, or, to lose, another one.</summary>
public sealed class HairsSelectBot : Bot<GameHairsSelect>
{
    public override void MoveToWin() => Move(index => index == Level.currIndex);

    public override void MoveToLose() => Move(index => index != Level.currIndex);

    private void Move(Predicate<int> wanted)
    {
        var row = Find(Level.itemsContainerName);
        if (Level.currDragObject is not null || row.Get<ClipPlayer>() is { IsPlaying: true } || !Level.contours[Level.currIndex].IsActive)
            return;
        if (Array.FindIndex(Level.items, item => item.Obj is { IsActive: true, Collider.Enabled: true }
            && wanted(Array.IndexOf(Level.items, item))) is not (>= 0 and var index))
            return;

        var wig = Level.items[index].Obj;
        Child.Drag(wig, HeadlessRun.MiddleOf(wig) + (Level.contours[index].Position - wig.Position).XY());
        Child.WaitUntil(() => Level.currDragObject is null, limit: 5);
    }
}
