/*
 * Plays the hairstyle level, where the wig that fits the shown contour is dragged onto the head.
 * One test lets LevelPlay finish the level and records what each round asked for; the other drags
 * wigs by hand. WaitForOffer must come before each DropOn, because a wig can be gripped only while
 * it is on offer.
 */
namespace Quillo.Playtest.Tests;

public sealed class HairsSelectTests : IDisposable
{
    private readonly Playthrough game = new("extra-hairstyles");
    private readonly LevelPlay play;

    public HairsSelectTests() => play = new LevelPlay(game);

    private GameHairsSelect Level => (GameHairsSelect)play.Level;

    private int Round => Level.Obj.Find("PROGRESS")!.Get<ProgressBar>()!.GetCount();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Nine_rounds_are_played_and_the_last_asks_for_the_wig_kept_for_it()
    {
        // The counter starts at 1, not 0, so nine rounds played bring it to its maximum of 10.
        Assert.Equal((1, 10), (Round, Level.Obj.Find("PROGRESS")!.Get<ProgressBar>()!.maxCount));
        Dictionary<int, int> asked = [];
        // Looks after every frame and notes the asked index under its round while some wig can be
        // gripped.
        game.Stepped += () =>
        {
            if (Level.items.Any(item => item.Obj is { IsActive: true, Collider.Enabled: true }))
                asked[Level.currRound] = Level.currIndex;
        };

        Assert.Equal(3, play.PlayToResult().Stars);

        var last = Level.hairs.Length - 1;
        Assert.Equal(Enumerable.Range(1, 9), asked.Keys.Order());
        Assert.Equal(last, asked[9]);
        Assert.DoesNotContain(last, asked.Where(round => round.Key < 9).Select(round => round.Value));
        Assert.Equal(10, Round);
    }

    [Fact]
    public void A_wig_dropped_beside_the_head_comes_back_but_a_wrong_one_on_it_is_an_error_and_stays_out()
    {
        WaitForOffer();
        // The next index, wrapping round to 0 after the last, so it differs from the right one.
        var wrong = (Level.currIndex + 1) % Level.items.Length;
        var wig = Level.items[wrong].Obj;

        DropOn(wrong, Level.contours[wrong].Position.XY() + new Vector2(260, 0));
        Assert.Equal(0, Level.failCount);
        Assert.True(wig.IsActive);

        WaitForOffer();
        DropOn(wrong, Level.contours[wrong].Position.XY());
        Assert.Equal((1, 2), (Level.failCount, Level.currStars()));
        Assert.Equal(1, Round);
        Assert.False(wig.IsActive);
        Assert.False(Level.hairs[wrong].IsActive);

        WaitForOffer();
        DropOn(Level.currIndex, Level.contours[Level.currIndex].Position.XY());
        // The round is ready only when its contour is shown; by then the wig ruled out in the last
        // round must be back.
        game.WaitUntil(() => Round == 2 && Level.contours[Level.currIndex].IsActive);
        Assert.True(wig.IsActive);
    }

    /// <summary>
    /// A wig can be gripped, the clip that brings the wigs in has ended, and nothing is being
    /// dragged.
    /// </summary>
    private void WaitForOffer() => game.WaitUntil(() => Level.items.Any(item => item.Obj is { IsActive: true, Collider.Enabled: true })
        && !Level.Obj.Find("ITEMS")!.Get<ClipPlayer>()!.IsPlaying && Level.currDragObject is null);

    private void DropOn(int index, Vector2 point)
    {
        var wig = Level.items[index].Obj;
        var grip = HeadlessRun.MiddleOf(wig);
        // The grip is the wig's middle, which may differ from its Position, so the same offset is
        // kept at the drop. With the wig at (0, 0), grip (5, 10) and point (100, 0), the drag ends
        // at (105, 10) and Position lands on the point.
        game.Drag(grip, grip + point - wig.Position.XY());
        game.WaitUntil(() => Level.currDragObject is null, limit: 2);
    }
}
