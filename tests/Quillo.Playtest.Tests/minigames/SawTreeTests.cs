/*
 * Saws through a board with real strokes and checks the saw's movement, the work counted and the
 * moment of winning. Run, Level and the started state come from StartedLevel. Strokes begin at the
 * middle of the saw, which is read before it moves.
 */
namespace Quillo.Playtest.Tests;

public class SawTreeTests : StartedLevel<GameSawTree>
{
    public SawTreeTests() : base("extra-saw") { }

    private Vector2 Saw => HeadlessRun.MiddleOf(Run["WORKER"]);

    /// <summary>
    /// The first stroke starts on the saw but goes left, past its start; the second goes the right
    /// way but 260 units above it.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(260, 1)]
    public void No_work_is_done_by_a_stroke_past_the_start_of_the_saw_or_by_a_finger_beside_it(float above, int side)
    {
        var from = Saw + new Vector2(0, above);
        var rest = Run["WORKER"].Position;
        Run.Drag(from, from + new Vector2(side * Level.slideToSaw, 0), 400);
        Run.Step();
        Assert.Equal((0f, rest), (Level.countRate, Run["WORKER"].Position));
    }

    [Fact]
    public void Strokes_scrub_the_saw_and_fill_the_work_that_the_cut_follows()
    {
        var (from, rest) = (Saw, Run["WORKER"].Position);
        Run.Press(from);
        Run.Step();
        Run.Glide(from + new Vector2(Level.slideToSaw / 2, 0), 400);
        Assert.Equal(rest.X + 100, Run["WORKER"].Position.X, 3f);
        var halfStroke = Level.countRate;
        // Half a slide is worth 0.25 of a count and the way back as much again, so a full slide
        // there and back makes one, and countMax of them fill the rate.
        Assert.Equal(0.25f / Level.countMax, halfStroke, 0.01f);
        Run.Glide(from, 400);
        Assert.Equal(rest.X, Run["WORKER"].Position.X, 3f);
        Assert.Equal(2 * halfStroke, Level.countRate, 0.01f);
        // The slit starts at 0.05 of its height and reaches 1 when the rate does.
        Assert.Equal(0.05f + 0.95f * Level.countRate, Run["slit"].LocalScale.Y, 0.01f);
        Run.Release();
    }

    [Fact]
    public void The_level_is_won_only_once_the_cut_end_has_fallen()
    {
        var from = Saw;
        Run.Press(from);
        // The side alternates between 1 and 0, so the finger goes to the far end and back to the
        // start.
        for (var side = 1; Level.countRate < 1; side = 1 - side)
            Run.Glide(from + new Vector2(side * Level.slideToSaw, 0), 500);
        Run.Release();
        Assert.False(Level.IsOver);
        // The end of the board is looked up before it falls, and the level is over only after that
        // fall.
        var end = Run["board-end"];
        Run.WaitUntil(() => Level.IsOver, limit: 3);
        Assert.InRange(end.Position.Y, -340, -280);
        Assert.Equal(3, Level.Result);
    }
}
