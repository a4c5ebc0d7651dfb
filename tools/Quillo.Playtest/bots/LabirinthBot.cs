namespace Quillo.Playtest;

/// <summary>Walks to the nearest apple left, and to the exit once there is none; to lose, it waits for the time to run out.</summary>
public sealed class LabirinthBot : MazeBot<GameLabirinth>
{
    public override void MoveToWin()
    {
        if (Level is not { started: true, isWalking: false, currNode: { } here })
            return;
        var goal = Level.items.Where(item => item.IsAlive()).Select(item => NodeAt(item!))
            .OrderBy(node => Node.GetPath(here, node)?.Count ?? int.MaxValue).FirstOrDefault() ?? Level.lastNode!;
        StepTowards(goal);
    }
}
