namespace Quillo.Playtest;

/// <summary>Drives the crane to the piece that is wanted and takes it; to lose, takes where nothing is wanted.</summary>
public sealed class CraneBot : MazeBot<GameLabirinthCrane>
{
    private bool CanAct => Level is { started: true, isWalking: false, walkerState: GameLabirinthCrane.WalkerState.MOVE }
        && Level.buttonTake?.Collider is { Enabled: true };

    public override void MoveToWin()
    {
        if (!CanAct || Level.currItemIndex >= Level.items.Length || Level.items[Level.currItemIndex] is not { } wanted)
            return;
        if (!StepTowards(NodeAt(wanted)))
            Child.Tap(Level.buttonTake!);
    }

    public override void MoveToLose()
    {
        if (CanAct)
            Child.Tap(Level.buttonTake!);
    }
}
