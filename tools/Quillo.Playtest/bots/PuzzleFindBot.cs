namespace Quillo.Playtest;

/// <summary>Remembers the cards that it has seen open, and taps them once they can be tapped.</summary>
public sealed class PuzzleFindBot : Bot<GamePuzzleFind>
{
    private readonly HashSet<GamePuzzleFind_Item> seen = [];

    private List<GamePuzzleFind_Item> Cards => field ??= Level.Obj.GetInTree<GamePuzzleFind_Item>();

    public override void MoveToWin() => Move(seen.Contains);

    public override void MoveToLose() => Move(card => !seen.Contains(card));

    private void Move(Predicate<GamePuzzleFind_Item> wanted)
    {
        if (TryFinish())
            return;

        seen.UnionWith(Cards.Where(card => card.ShowsPicture));
        if (Cards.Find(card => card.Obj.Collider is { Enabled: true } && !card.IsOpen() && wanted(card)) is { } pick)
            Child.Tap(pick.Obj);
    }
}
