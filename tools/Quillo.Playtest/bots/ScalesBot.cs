namespace Quillo.Playtest;

/// <summary>Works out which stacks make half the weight, and drags those onto the left pan and the rest onto the right.</summary>
public sealed class ScalesBot : Bot<GameBallanceLoad>
{
    private HashSet<SceneObject>? left;

    public override void MoveToWin()
    {
        if (Row() is not [var item, ..] || Level.Obj.Find("currDragObject") is { IsActive: true })
            return;
        left ??= HalfOfTheWeight([.. Row()]);
        Child.Drag(item, Find(left.Contains(item) ? "PAN-LEFT" : "PAN-RIGHT").Position.XY());
        Child.Wait(0.6f);
    }

    /// <summary>The stacks still on the shelf.</summary>
    private List<SceneObject> Row() => [.. Find("ITEMS").Children.Where(item => item.Collider is { Enabled: true } && item.Children.Any(piece => piece.IsActive))];

    private static HashSet<SceneObject> HalfOfTheWeight(List<SceneObject> stacks)
    {
        var half = stacks.Sum(Weight) / 2;
        for (var mask = 0; mask < 1 << stacks.Count; mask++)
        {
            var chosen = stacks.Where((_, i) => (mask & 1 << i) != 0).ToHashSet();
            if (chosen.Sum(Weight) == half)
                return chosen;
        }
        throw new PlaytestException("These stacks cannot balance.");
    }

    private static int Weight(SceneObject stack) => stack.Children.Count;
}
