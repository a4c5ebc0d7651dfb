/*
 * Plays the assembling level by dragging pieces onto their outlines. DropOn does each drag and
 * returns only when the dragged copy is gone, so the tests can read counters and positions
 * straight after it. Items and targets are paired by index: piece i belongs on target i, whose
 * first child is shown once the piece is in place.
 */
namespace Quillo.Playtest.Tests;

public sealed class AssembleTests : IDisposable
{
    private readonly Playthrough game = new("scene-9");
    private readonly LevelPlay play;

    public AssembleTests() => play = new LevelPlay(game);

    private GameAssemble Level => (GameAssemble)play.Level;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_drop_on_another_outline_or_on_the_table_is_an_error_and_the_piece_comes_back()
    {
        var piece = Level.items[0].Obj;
        var before = piece.Position;

        DropOn(0, Level.targets[1].Position.XY());
        // The second drop lands 120 units above the piece's own place, where there is no outline,
        // and still counts as an error.
        DropOn(0, before.XY() + new Vector2(0, 120));

        Assert.Equal((2, 1), (Level.failCount, Level.currStars()));
        Assert.Equal(3, Level.Obj.Find("PROGRESS-FAIL")!.Get<ProgressBar>()!.GetCount());
        Assert.True(piece.IsActive);
        Assert.Equal(before, piece.Position);
        Assert.All(Level.items, item => Assert.True(item.Obj.Collider!.Enabled));
        Assert.False(Level.targets[0].Children[0].IsActive);
    }

    [Fact]
    public void A_tap_too_short_to_drag_leaves_the_pieces_as_they_were()
    {
        var piece = Level.items[3].Obj;

        game.Tap(piece);
        game.Wait(0.5f);

        Assert.Null(Level.currDragObject);
        // A drag moves a copy of the piece, so a copy left behind would mean the short tap had
        // started a drag that never ended.
        Assert.DoesNotContain(game.World.AllObjects(), obj => obj.Name.EndsWith("-copy"));
        Assert.True(piece.IsActive);
        Assert.Equal(0, Level.failCount);
        // A proper drag of the same piece must still work, which shows that the tap left no
        // blocking state.
        DropOn(3, Level.targets[3].Position.XY());
        Assert.Equal(1, Level.currCount);
    }

    [Fact]
    public void The_built_ship_waits_for_its_button_and_then_wins()
    {
        for (var i = 0; i < Level.items.Length; i++)
            DropOn(i, Level.targets[i].Position.XY());
        // Gives the level ample time to end by itself, so that IsOver being false shows it is
        // waiting for the button.
        game.Wait(5);

        Assert.False(Level.IsOver);
        Assert.All(Level.targets, target => Assert.True(target.Children[0].IsActive));
        game.Tap(game["button-finish"]);
        Assert.Equal(3, play.PlayToResult().Stars);
    }

    /// <summary>Drags a piece so that its copy lands with its pivot on the point, and waits for the copy to come home.</summary>
    private void DropOn(int index, Vector2 point)
    {
        var piece = Level.items[index].Obj;
        var grip = HeadlessRun.MiddleOf(piece);
        // Keeps the offset between grip and pivot. With the piece at (100, 40), gripped at (110,
        // 50) and sent to (300, 200), the pointer ends at (310, 210) and the pivot on the point.
        game.Drag(grip, grip + point - piece.Position.XY());
        game.WaitUntil(() => Level.currDragObject is null, limit: 2);
        game.Wait(0.5f);
    }
}
