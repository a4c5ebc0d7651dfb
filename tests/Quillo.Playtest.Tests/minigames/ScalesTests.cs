/*
 * Plays the balance level by dragging stacks onto two pans, and checks winning, counted steps,
 * refused drops and the reach of a pan. The constructor starts the level, so every test begins
 * with the stacks in their row. A stack that has been placed leaves Row because its pieces there
 * are no longer active. DragTo waits a second after each drop so that the stack has settled before
 * anything is checked.
 */
using System.Globalization;

namespace Quillo.Playtest.Tests;

public sealed class ScalesTests : IDisposable
{
    private readonly Playthrough game = new("extra-scales");
    private readonly LevelPlay play;

    public ScalesTests() => play = new LevelPlay(game);

    public void Dispose() => game.Dispose();

    private GameBallanceLoad Level => (GameBallanceLoad)play.Level;

    /// <summary>
    /// The row is worked out afresh on each call, and the result is an array, so a loop over it is
    /// not disturbed when stacks leave.
    /// </summary>
    private SceneObject[] Row => [.. game.World.Find("ITEMS")!.Children.Where(item => item.Children.Any(piece => piece.IsActive))];

    [Fact]
    public void Unequal_pans_do_not_win_until_a_placed_stack_moves_over_and_each_move_is_a_step()
    {
        foreach (var stack in Row)
            DragTo(stack, "PAN-LEFT");
        Assert.Null(play.Level.Result);
        Assert.Equal(3, Level.currStars());

        // The two largest stacks on the left go across. These moves make the pans equal, and their
        // steps bring the stars from 3 down to 2.
        var placed = Level.Draggable.Where(cell => cell.Parent!.Name == "PAN-LEFT").OrderByDescending(ObjBase.GetChildCount).ToList();
        DragTo(placed[0], "PAN-RIGHT");
        DragTo(placed[1], "PAN-RIGHT");

        var outcome = play.PlayToResult();
        Assert.Equal((true, 2), (outcome.Won, outcome.Stars));
    }

    [Fact]
    public void A_drop_beside_the_pans_or_on_a_full_one_costs_no_step_and_puts_the_stack_back()
    {
        var left = game["PAN-LEFT"].Get<GameBallanceLoad_Target>()!;
        // With a single cell left, the first stack fills the pan and the second has to be refused.
        left.cells = left.cells[..1];
        var (first, second) = (Row[0], Row[1]);

        play.Child.Drag(second, new Vector2(0, 300));
        game.Wait(1);
        DragTo(first, "PAN-LEFT");
        DragTo(second, "PAN-LEFT");

        Assert.Contains(second, Row);
        Assert.True(second.Collider!.Enabled);
        Assert.Single(Level.Draggable, cell => cell.Parent == left.Obj);
        Assert.Equal(3, Level.currStars());
    }

    [Fact]
    public void A_quick_tap_on_a_stack_puts_it_back_and_leaves_the_others_free_to_take()
    {
        var (tapped, other) = (Row[0], Row[1]);
        play.Child.Tap(tapped);
        game.Wait(0.5f);

        // The object that is carried during a drag must be gone, and the other stacks must have
        // their colliders back, or nothing more could be picked up.
        Assert.Null(game.World.Find("currDragObject"));
        Assert.All(tapped.Children, piece => Assert.True(piece.IsActive));
        Assert.All(Row, stack => Assert.True(stack.Collider!.Enabled));

        DragTo(other, "PAN-LEFT");
        Assert.DoesNotContain(other, Row);
    }

    /// <summary>A drop counts within the scene's reach of a pan, measured in the plane as the log reports it.</summary>
    [Theory]
    [InlineData(0, 140, true)]
    [InlineData(100, 100, true)]
    [InlineData(120, 120, false)]
    [InlineData(0, 160, false)]
    public void A_drop_lands_on_a_pan_within_reach_of_it_in_the_plane(float dx, float dy, bool placed)
    {
        // The cases are built around this reach: (100, 100) is 141.4 away and counts, while (120,
        // 120) is 169.7 away and does not.
        Assert.Equal(150, Level.precision);
        var stack = Row[0];
        // The finger takes the stack by its middle, while the distance is measured from its first
        // piece. Adding the difference brings that piece, and not the finger, to the chosen
        // offset.
        var grip = HeadlessRun.MiddleOf(stack) - stack.Children[0].Position.XY();
        play.Child.Drag(stack, game["PAN-RIGHT"].Position.XY() + new Vector2(dx, dy) + grip, speed: 200);
        game.Wait(1);

        // The last matching line belongs to this drop. The invariant culture reads the decimal
        // point in the same way on every machine.
        var logged = float.Parse(game.Log.Info.Last(line => line.StartsWith("PAN-RIGHT dist="))["PAN-RIGHT dist=".Length..], CultureInfo.InvariantCulture);
        Assert.InRange(logged, new Vector2(dx, dy).Length() - 10, new Vector2(dx, dy).Length() + 10);
        Assert.Equal(placed, !Row.Contains(stack));
    }

    [Fact]
    public void The_hud_circle_shows_the_steps_taken_and_no_clock()
    {
        // Three seconds would show on a clock, so a circle that still reads 0 counts steps alone.
        game.Wait(3);
        Assert.Equal("0", Circle);
        DragTo(Row[0], "PAN-LEFT");
        game.Wait(2);
        Assert.Equal("1", Circle);
    }

    private string Circle => game["PROGRESS-CIRCLE"].Find("txt")!.Get<ObjectText>()!.ShownText!;

    private void DragTo(SceneObject stack, string pan)
    {
        play.Child.Drag(stack, game[pan].Position.XY());
        game.Wait(1);
    }
}
