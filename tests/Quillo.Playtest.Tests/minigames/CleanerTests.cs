/*
 * Rubs spots clean with the pointer and follows how each one fades. A spot adds up the rubbed
 * length in s and is clean when that reaches sMax, at which point the level's count goes up. Scrub
 * does the rubbing in short strokes around the spot's middle, so the length asked for can be
 * overshot by up to one stroke.
 */
namespace Quillo.Playtest.Tests;

public class CleanerTests : StartedLevel<GameCleaner>
{
    public CleanerTests() : base("extra-clean") { }

    private GameCleaner_Item Spot(int index) => Level.items[index].Get<GameCleaner_Item>()!;

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void A_spot_fades_with_the_length_rubbed_and_is_clean_once_rubbed_across_its_larger_side(float finishAlpha)
    {
        var spot = Spot(0);
        spot.finishAlpha = finishAlpha;
        Run.Step();

        Scrub(spot, spot.sMax / 2);
        // Alpha falls evenly from 1 towards finishAlpha. With sMax 200, 100 rubbed and finishAlpha
        // 0.3 it is 1 - 100 * 0.7 / 200 = 0.65.
        var expected = 1 - spot.s * (1 - finishAlpha) / spot.sMax;
        Assert.InRange(spot.s, spot.sMax / 2 - 1, spot.sMax / 2 + Stroke);
        Assert.Equal(expected, spot.Obj.Visual!.Alpha, 0.001f);
        Assert.Equal((false, 0), (spot.IsClean, Level.count));

        Scrub(spot, spot.sMax);
        // A clean spot disappears entirely, even when finishAlpha is 0.3 and the fade alone would
        // leave it partly visible.
        Assert.Equal((true, 1, 0f), (spot.IsClean, Level.count, spot.Obj.Visual.Alpha));
    }

    [Fact]
    public void A_clean_spot_counts_once_and_lets_its_suds_float_away()
    {
        var spot = Spot(1);
        var suds = spot.Obj.Children[0];
        var sudsHeight = suds.Position.Y;
        Scrub(spot, spot.sMax * 1.5f);
        var rubbed = spot.s;
        // Rubs the clean spot a second time; neither its length nor the count may grow.
        Scrub(spot, spot.sMax);
        Run.Wait(0.6f);

        Assert.Equal((1, rubbed), (Level.count, spot.s));
        Assert.Equal(sudsHeight + Level.releaseChildrenHeight, suds.Position.Y, 0.5f);
        Assert.Equal(0, suds.Visual!.Alpha);
    }

    [Fact]
    public void The_win_waits_for_the_sound_of_the_last_spot()
    {
        foreach (var item in Level.items)
            Scrub(item.Get<GameCleaner_Item>()!, item.Get<GameCleaner_Item>()!.sMax * 1.2f);
        Assert.Equal(Level.items.Length, Level.count);
        // One step after the last spot the level must still be running, and the win comes within
        // the following 1.5 seconds.
        Run.Step();
        Assert.False(Level.IsOver);

        Run.Wait(1.5f);
        Assert.Equal(3, Level.Result);
    }

    private const float Stroke = 20;

    /// <summary>Rubs back and forth across the spot's middle, in strokes, to at least that length.</summary>
    private void Scrub(GameCleaner_Item spot, float length)
    {
        var middle = HeadlessRun.MiddleOf(spot.Obj);
        var half = new Vector2(Stroke / 2, 0);
        Run.Press(middle - half);
        Run.Step();
        // Each pass crosses the middle to the other side and adds one stroke. A length of 50 takes
        // three passes, 60 units in all.
        for (var (done, side) = (0f, 1); done < length; (done, side) = (done + Stroke, -side))
            Run.Glide(middle + side * half);
        Run.Release();
        Run.Step();
    }
}
