/*
 * Checks the branch cutting level: how many branches a segment gets, the star thresholds, and the
 * way of a tapped branch from mark to target to cut. Branches come to the walker from lower X and
 * have passed it once their X is greater. UpcomingBranches picks shown ones still more than 150
 * units short of the walker, and NextBranch waits until there is one. The first mark becomes
 * Target, while others wait in Marked.
 */
namespace Quillo.Playtest.Tests;

public sealed class CutBranchesTests() : StartedLevel<GameCutBranches>("extra-branches")
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(6, 2)]
    [InlineData(10, 2)]
    [InlineData(14, 4)]
    [InlineData(16, 4)]
    [InlineData(17, 0)]
    public void Branches_thicken_along_the_run_and_stop_at_its_end(int segment, int branches) =>
        Assert.Equal(branches, Level.getBranchesCount(segment));

    [Fact]
    public void Stars_need_three_quarters_nine_tenths_and_all_of_the_gold_count()
    {
        // For a gold count of 32, three quarters is 24, and nine tenths is 28.8, which has to be
        // rounded up to 29.
        Assert.Equal((24, 29, 32), Level.StarCounts);
        Assert.True(Level.Branches.Count(branch => branch.IsActive) < Level.getGoldCount(), "more branches come than are shown at the start");
    }

    [Fact]
    public void A_branch_tapped_twice_is_marked_once_and_cut_once()
    {
        var branch = NextBranch();
        Play.Child.Tap(branch);
        Play.Child.Tap(branch);

        Assert.Equal(branch, Level.Target);
        // The branch is already Target, so a second mark would show up here as a waiting entry or
        // below as a second child.
        Assert.Empty(Level.Marked);
        Assert.Single(branch.Children);

        Run.WaitUntil(() => Level.Target is null, limit: 10);
        Run.Step();
        // Target is cleared once the cut is done; tapping the cut branch again must not raise the
        // count above 1.
        Play.Child.Tap(branch);
        Assert.Equal(1, Level.BranchCount);
        Assert.Empty(Level.Marked);
    }

    [Fact]
    public void A_branch_marked_once_it_has_passed_the_walker_is_dropped_with_its_cross()
    {
        var branch = NextBranch();
        Run.WaitUntil(() => GameCutBranches.getBranchLocalPosition(branch).X > Level.Walker!.LocalPosition.X + 20, limit: 20);
        Level.onTapBranch(branch.Id);
        Assert.Contains(branch, Level.Marked);

        Run.Step(2);
        Assert.Empty(Level.Marked);
        Assert.Empty(branch.Children);
        Assert.Equal(0, Level.BranchCount);
    }

    [Fact]
    public void A_nearer_mark_takes_the_walker_and_the_other_waits_dimmed()
    {
        Run.WaitUntil(() => UpcomingBranches().Count() >= 2, limit: 30);
        var (near, far) = (UpcomingBranches().First(), UpcomingBranches().Skip(1).First());
        Level.onTapBranch(far.Id);
        Run.Step();
        Assert.Equal(far, Level.Target);

        // The nearer branch takes over as Target, and the far one goes back to Marked at half
        // alpha instead of being forgotten.
        Level.onTapBranch(near.Id);
        Run.Step();
        Assert.Equal(near, Level.Target);
        Assert.Equal([far], Level.Marked);
        Assert.Equal(0.5f, ObjBase.GetAlpha(far), 3);
    }

    /// <summary>Shown branches still to reach the walker, nearest first.</summary>
    private IEnumerable<SceneObject> UpcomingBranches() => Level.Branches
        .Where(branch => branch.IsActive && GameCutBranches.getBranchLocalPosition(branch).X < Level.Walker!.LocalPosition.X - 150)
        .OrderByDescending(branch => GameCutBranches.getBranchLocalPosition(branch).X);

    private SceneObject NextBranch()
    {
        // The query runs again after the wait with no step in between, so First has a branch to
        // return.
        Run.WaitUntil(() => UpcomingBranches().Any(), limit: 30);
        return UpcomingBranches().First();
    }
}
