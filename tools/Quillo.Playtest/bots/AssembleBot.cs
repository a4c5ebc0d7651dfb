namespace Quillo.Playtest;

/// <summary>Takes each loose piece to the outline that it belongs on, or, to lose, drops it on the table beside it.</summary>
public sealed class AssembleBot : Bot<GameAssemble>
{
    private const float AsideDrop = 120;

    public override void MoveToWin() => Move(toOwnPlace: true);

    public override void MoveToLose() => Move(toOwnPlace: false);

    private void Move(bool toOwnPlace)
    {
        if (TryFinish())
            return;
        if (Level.currDragObject is not null || Array.FindIndex(Level.items, IsLoose) is not (>= 0 and var index))
            return;

        var piece = Level.items[index].Obj;
        var offset = toOwnPlace ? (Level.targets[index].Position - piece.Position).XY() : new Vector2(0, AsideDrop);
        Child.Drag(piece, HeadlessRun.MiddleOf(piece) + offset);
        Child.WaitUntil(() => Level.currDragObject is null, limit: 5);
    }

    private static bool IsLoose(TouchObject item) => item.Obj is { IsActive: true, Collider.Enabled: true };
}
