/*
 * Plays the peeling level with real drags and checks how a stroke lowers a piece's alpha, when the
 * piece comes off and how the level moves from one container to the next. The constructor waits
 * until the level reports itself started, so a test can press at once. Tests drag through Stroke,
 * which lifts the finger at the end, so strokes on one piece add up.
 */
namespace Quillo.Playtest.Tests;

public class PeelingTests : StartedLevel<GamePeeling>
{
    public PeelingTests() : base("extra-peel") => Run.WaitUntil(() => Level.started);

    private SceneObject Piece(int index) => Level.items[index];

    /// <summary>
    /// Alpha drops by the drag's length over 160: 80 leaves 0.5, and (80, 30) is 85.4 long, which
    /// leaves 0.466. The first three directions leave it at 1.
    /// </summary>
    [Theory]
    [InlineData(-80, 0, 1)]
    [InlineData(0, 80, 1)]
    [InlineData(-40, -70, 1)]
    [InlineData(80, 0, 0.5)]
    [InlineData(80, 30, 0.466)]
    public void Only_a_drag_within_the_allowed_angles_peels_and_by_its_length(float dx, float dy, float alpha)
    {
        var piece = Piece(0);
        Stroke(piece, new Vector2(dx, dy));
        Assert.Equal(alpha, ObjBase.GetAlpha(piece), 0.02f);
    }

    [Fact]
    public void A_lifted_finger_keeps_the_peeling_and_the_next_stroke_goes_on_from_it_until_the_piece_comes_off()
    {
        var piece = Piece(0);
        Stroke(piece, new Vector2(64, 0));
        Assert.Equal(0.6f, ObjBase.GetAlpha(piece), 0.02f);
        Run.Wait(1);
        Assert.Equal(0.6f, ObjBase.GetAlpha(piece), 0.02f);

        // The 56 units take off 0.35 and leave 0.25. Another 16 would leave 0.15, and the piece is
        // gone by then, so it comes off before alpha reaches zero.
        Stroke(piece, new Vector2(56, 0));
        Assert.Equal(0.25f, ObjBase.GetAlpha(piece), 0.02f);
        Assert.True(piece.IsAlive());
        Stroke(piece, new Vector2(16, 0));
        Assert.False(piece.IsAlive());
    }

    [Fact]
    public void Each_thing_is_brought_in_once_the_last_is_peeled_and_the_last_one_wins()
    {
        var first = Level.containers[0]!;
        foreach (var piece in Level.items)
            Stroke(piece, new Vector2(170, 0));
        Run.Step();
        Assert.Equal(1, Level.currContainerN);
        Assert.False(Level.started);
        Run.Wait(1.1f);
        Assert.True(Level.started);
        Assert.Equal((0, 0), (Level.containers[1]!.Position.X, Level.containers[1]!.Position.Y));
        Assert.True(first.Position.X <= -1500);

        Assert.True(Play.PlayToResult().Won);
        Assert.Equal(Level.containers.Length - 1, Level.currContainerN);
    }

    /// <summary>Presses on the left of the piece and drags by that much.</summary>
    private void Stroke(SceneObject piece, Vector2 by)
    {
        // The press lands 30 units in from the collider's left edge, at the height of its centre,
        // so a drag to the right has the piece's width to cross.
        var from = piece.Collider!.WorldCenter.XY() - new Vector2(piece.Get<BoxCollider>()!.Size.X / 2 - 30, 0);
        Run.Press(from);
        Run.Step();
        Run.Glide(from + by, 400);
        Run.Step();
        Run.Release();
        Run.Step(2);
    }
}
