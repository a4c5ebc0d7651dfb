namespace Quillo.Playtest;

/// <summary>Works out the shortest way home for the tiles, and slides them one after another into the hole.</summary>
public sealed class PyatnashkiBot : Bot<GamePyatnashki>
{
    private readonly PicturePuzzleHint hint = new();

    /// <summary>The way home from the tiles as they lie, one tile index a slide.</summary>
    private readonly Queue<int> plan = [];

    public override void MoveToWin()
    {
        if (TryFinish() || !hint.TrySendAway(Level, Child) || IsSettling())
            return;

        if (plan.Count == 0)
            SlidePlanner.Plan(Level.matrix!, Level.Items.Select(item => item.Obj).ToArray()).ForEach(plan.Enqueue);
        if (plan.TryDequeue(out var next))
            Slide(Level.Items[next]);
    }

    /// <summary>Drags the tile the whole way into the hole.</summary>
    private void Slide(ObjectDragAxis tile)
    {
        var move = Level.matrix!.GetFreeDir(tile.Obj);
        if (move == Vector3.Zero)
        {
            plan.Clear();
            return;
        }
        Child.Drag(tile.Obj, (tile.Obj.Position + move).XY());
    }

    private bool IsSettling() => Level.Items.Any(item => item.isBack || item.isDrag);
}
