/*
 * Tests the catching level: its pace, the easing after repeated losses, and the order in which
 * catches and losses count. Some tests call the level's own handlers, onCollide and onFlyComplete,
 * and then step a frame before reading the counts. Replay starts the level again on the same run
 * and hands back a new LevelPlay.
 */
namespace Quillo.Playtest.Tests;

public sealed class ItemsCatchTests() : StartedLevel<GameItemsCatch>("extra-catch")
{
    [Theory]
    [InlineData(0, 2.5f, 3)]
    [InlineData(10, 1.6f, 2.1f)]
    [InlineData(17, 1, 1.5f)]
    [InlineData(19, 1, 1.5f)]
    public void Flights_quicken_as_the_catches_mount_up(int caught, float from, float to)
    {
        (Level.flyTimeMin, Level.flyTimeMax, Level.count) = (1, 3, caught);

        // In each row the range is 0.5 wide, and its lower end stops at flyTimeMin, so 17 and 19
        // catches give the same times.
        Assert.All(Enumerable.Range(0, 100), _ => Assert.InRange(Level.getFlyTime(), from - 1e-4f, to + 1e-4f));
    }

    [Fact]
    public void Three_fails_in_a_row_slow_the_quickest_pace_halfway_back()
    {
        var (fly, delay, losses) = (Level.flyTimeMin, Level.delayMin, Level.failCountMax);
        // With the catcher far aside every item is missed, so the first play is lost.
        Run[Level.catcherName].Position += new Vector3(2000, 0, 0);
        Assert.False(Play.PlayToResult().Won);
        Assert.False(Replay(toLose: true).PlayToResult().Won);
        Assert.False(Replay(toLose: true).PlayToResult().Won);

        var eased = (GameItemsCatch)Replay(toLose: false).Level;

        // With a slowest time of 3 and a quickest of 1, the eased quickest is 3 - (3 - 1) / 2 = 2.
        Assert.Equal(eased.flyTimeMax - (eased.flyTimeMax - fly) / 2, eased.flyTimeMin, 3);
        Assert.Equal(eased.delayMax - (eased.delayMax - delay) / 2, eased.delayMin, 3);
        Assert.Equal(losses, eased.failCountMax);
    }

    [Fact]
    public void A_catch_and_a_loss_in_the_same_frame_count_the_catch_first()
    {
        // One catch short of the goal, so the catch below wins the level.
        Level.count = Level.countMax - 1;
        Level.launchItem();
        Level.launchItem();
        var (caught, lost) = (Flying()[0], Flying()[1]);

        Level.onCollide(caught);
        Level.onFlyComplete(lost);
        Run.Step();

        Assert.Equal((3, 1), (Level.Result, Level.failCount));
    }

    [Fact]
    public void Only_the_flying_items_count_as_caught()
    {
        Level.onCollide(Run["button-left"]);
        Run.Step();

        Assert.Equal(0, Level.count);
        Assert.True(Run["button-left"].IsActive);
    }

    private LevelPlay Replay(bool toLose)
    {
        Play.Child.Choose("button-replay");
        // Play still belongs to the earlier game, so callers must use the returned one.
        return new LevelPlay(Run, toLose);
    }

    private SceneObject[] Flying()
    {
        // Launched items are known by sharing a prototype's name, which leaves out the level's
        // other children.
        var names = Level.itemProtos.Select(proto => proto.Name).ToHashSet();
        return [.. Level.Obj.Children.Where(obj => obj.IsActive && names.Contains(obj.Name))];
    }
}
