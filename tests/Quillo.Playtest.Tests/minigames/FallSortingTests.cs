/*
 * Tests the level of "scene-7", where items fall in columns and must land in their own. An item's
 * index is also its right column, and currN is the column it is in now, so tests set currN to
 * choose the landing. WaitForFall has to come first, as startItemTime is negative between falls.
 * itemsCount counts all landings, failCount the wrong ones.
 */
namespace Quillo.Playtest.Tests;

public sealed class FallSortingTests() : StartedLevel<GameFallSorting>("scene-7")
{
    [Fact]
    public void An_item_never_starts_in_its_own_column()
    {
        for (var index = 0; index < Level.items.Length; index++)
        {
            // Two hundred draws are gathered in a set, which must hold every column but the item's
            // own: for index 1 of four, that is 0, 2 and 3.
            var columns = Enumerable.Range(0, 200).Select(_ => Level.getRandomN(index)).ToHashSet();
            Assert.Equal(Enumerable.Range(0, Level.items.Length).Except([index]), columns.Order());
        }

        // With two items there is only one choice left, so 0 must give 1 and 1 must give 0.
        Level.items = Level.items[..2];
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal((1, 0), (Level.getRandomN(0), Level.getRandomN(1))));
    }

    [Fact]
    public void A_press_in_the_last_frame_of_a_fall_still_lands_it_right()
    {
        var own = WaitForFall();
        // Starts the item in a column next to its own, so that a single key press can put it
        // right.
        Level.currN = own == 0 ? 1 : own - 1;
        // Leaves at most one and a half frames of the fall, so the key comes at its very end.
        Run.WaitUntil(() => Level.Now - Level.startItemTime >= Level.currTime - 1.5f * HeadlessRun.FrameTime);

        Run.Hit(own == 0 ? Key.Left : Key.Right);

        Assert.Equal((1, 0), (Level.itemsCount, Level.failCount));
        Assert.Equal(1, Level.progressBar!.GetCount());
    }

    [Theory]
    [InlineData(0, Key.Left, 0)]
    [InlineData(3, Key.Right, 3)]
    [InlineData(1, Key.Left, 0)]
    public void Steering_stops_at_the_outer_columns(int from, Key key, int to)
    {
        WaitForFall();
        Level.currN = from;

        Run.Hit(key);

        Assert.Equal(to, Level.currN);
    }

    [Fact]
    public void The_last_landing_wins_even_after_four_wrong_ones()
    {
        (Level.itemsCount, Level.failCount) = (Level.countMax - 1, Level.failCountMax - 1);
        // Column and item index match, so this landing is right; it is also the last one needed,
        // with one fail still to spare.
        Level.currN = WaitForFall();

        Run.WaitUntil(() => Level.IsOver);

        Assert.Equal(1, Level.Result);
    }

    [Fact]
    public void A_game_without_a_mistake_is_over_in_two_minutes()
    {
        var outcome = Play.PlayToResult();

        Assert.Equal(3, outcome.Stars);
        Assert.InRange(outcome.Seconds, 0, 120);
    }

    [Fact]
    public void The_last_wrong_landing_loses_at_once()
    {
        Level.failCount = Level.failCountMax - 1;
        // The item is left unsteered, and as it never starts in its own column, it lands wrong.
        WaitForFall();

        Run.WaitUntil(() => Level.itemsCount == 1);

        Assert.Equal(0, Level.Result);
    }

    [Fact]
    public void Each_wrong_landing_takes_one_from_the_circle_down_to_none_as_the_level_is_lost()
    {
        var circle = Run["PROGRESS-CIRCLE"].Get<ProgressBarCircle>()!;
        Assert.Equal(Level.failCountMax, circle.GetCount());

        for (var wrong = 1; wrong <= Level.failCountMax; wrong++)
        {
            WaitForFall();
            Run.WaitUntil(() => Level.startItemTime < 0);
            // With a limit of 5, for example, the second wrong landing must read 2 fails and 3
            // left on the circle.
            Assert.Equal((wrong, Level.failCountMax - wrong), (Level.failCount, circle.GetCount()));
        }
        Assert.Equal(0, Level.Result);
    }

    /// <summary>Waits for an item to be falling, and tells which it is.</summary>
    private int WaitForFall()
    {
        Run.WaitUntil(() => Level.startItemTime >= 0);
        return Level.currItemIndex;
    }
}
