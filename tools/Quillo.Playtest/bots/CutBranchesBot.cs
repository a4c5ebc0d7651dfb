namespace Quillo.Playtest;

/// <summary>
/// Marks the branches one by one as they come: the next is marked only once the walker is about to reach the one that he
/// is heading for, so that he never turns to a later branch and lets an earlier one slip by.
/// </summary>
public sealed class CutBranchesBot : Bot<GameCutBranches>
{
    /// <summary>How close to the walker the branch being cut must be before the next one is marked.</summary>
    private const float NextMarkDistance = 110;

    /// <summary>Seconds of a branch's way that the hand may take, beyond the time to press.</summary>
    private const float Margin = 0.25f;

    public override void MoveToWin()
    {
        if (Level.Walker is not { } walker || Level.Marked.Count > 0)
            return;
        var walkerX = walker.LocalPosition.X;
        if (Level.Target is { } target && walkerX - GameCutBranches.getBranchLocalPosition(target).X > NextMarkDistance)
            return;

        var reach = Level.getSpeed().Length() * (Child.TimeToPress + Margin);
        var next = Level.Branches
            .Where(branch => branch.IsActive && branch.Collider is { Enabled: true } && branch != Level.Target)
            .Where(branch => walkerX - GameCutBranches.getBranchLocalPosition(branch).X > reach)
            .Where(branch => OnScreen(branch))
            .MaxBy(branch => GameCutBranches.getBranchLocalPosition(branch).X);
        if (next is not null)
            Child.Tap(next);
    }

    private bool OnScreen(SceneObject branch) => branch.Position.X > -TouchObject.screenToWorldX(Level.World.Screen.Width) / 2 + 40;
}
