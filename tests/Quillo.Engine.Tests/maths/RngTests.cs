/*
 * Compares the distinct values of 500 draws with the whole expected range, so a missing end fails
 * as much as a value beyond it. The fixed seed makes the draws repeat from run to run.
 */
namespace Quillo.Engine.Tests;

public sealed class RngTests
{
    [Theory]
    [InlineData(2, 6)]
    [InlineData(0, 1)]
    [InlineData(-3, 3)]
    [InlineData(4, 4)]
    [InlineData(9, 3)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 1)]
    public void An_inclusive_draw_reaches_both_ends_and_nothing_beyond(int min, int max)
    {
        var rng = new Rng(7);
        var drawn = Enumerable.Range(0, 500).Select(_ => rng.RangeInclusive(min, max)).ToHashSet();
        // A range whose top is below its bottom, such as 9 to 3, gives only the bottom, 9.
        IEnumerable<int> expected = max < min ? [min] : Enumerable.Range(0, max - min + 1).Select(k => min + k);

        Assert.Equal(expected.Order(), drawn.Order());
    }

    [Fact]
    public void An_exclusive_draw_leaves_its_top_out()
    {
        var rng = new Rng(7);
        var drawn = Enumerable.Range(0, 500).Select(_ => rng.Range(2, 6)).ToHashSet();

        Assert.Equal([2, 3, 4, 5], drawn.Order());
    }
}
