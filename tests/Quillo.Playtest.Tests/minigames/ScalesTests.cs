namespace Quillo.Playtest.Tests;

public sealed class ScalesTests : IDisposable
{
    private readonly Playthrough game = new("extra-scales");
    private readonly LevelPlay play;

    public ScalesTests() => play = new LevelPlay(game);

    public void Dispose() => game.Dispose();

    private GameBallanceLoad Level => (GameBallanceLoad)play.Level;

    private SceneObject[] Row => [.. game.World.Find("ITEMS")!.Children.Where(item => item.Children.Any(piece => piece.IsActive))];

    [Fact]
    public void Unequal_pans_do_not_win_until_a_placed_stack_moves_over_and_each_move_is_a_step()
    {
        foreach (var stack in Row)
            DragTo(stack, "PAN-LEFT");
        Assert.Null(play.Level.Result);
        Assert.Equal(3, Level.currStars());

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

    private void DragTo(SceneObject stack, string pan)
    {
        play.Child.Drag(stack, game[pan].Position.XY());
        game.Wait(1);
    }
}
