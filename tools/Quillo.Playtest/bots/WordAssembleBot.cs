namespace Quillo.Playtest;

/// <summary>Reads the word on the note above, and drags the patch that belongs first where it should stand.</summary>
public sealed class WordAssembleBot : Bot<GameWordAssemble>
{
    public override void MoveToWin()
    {
        if (!CanDrag(out var patches) || FirstMisplaced(patches) is not (>= 0 and var place))
            return;

        var wanted = Level.requiredText[place].ToString();
        var from = Array.FindIndex(patches, place + 1, patch => Letter(patch) == wanted);
        var patch = patches[from].Obj;
        var home = patch.Parent!.ToWorldPoint(patches[place].basePosition);
        var grip = HeadlessRun.MiddleOf(patch);
        Child.Drag(patch, grip + (home - patch.Position).XY());
        Child.WaitUntil(() => Level.currItemIndex < 0, limit: 5);
    }

    /// <summary>The word has slid in, and no patch is held or on its way home.</summary>
    private bool CanDrag(out ObjectDrag[] patches)
    {
        patches = [.. Level.items.OfType<ObjectDrag>()];
        return patches.Length == Level.items.Length && Level.currItemIndex < 0 && !Level.objectWord!.IsTweening()
            && patches.All(patch => patch.Obj.Collider is { Enabled: true } && !patch.isBack && !patch.Obj.IsTweening());
    }

    private int FirstMisplaced(ObjectDrag[] patches) =>
        Array.FindIndex(patches, patch => Letter(patch) != Level.requiredText[Array.IndexOf(patches, patch)].ToString());

    private static string Letter(ObjectDrag patch) => patch.Obj.Get<ObjectInfo>()!.txt_rus!;
}
