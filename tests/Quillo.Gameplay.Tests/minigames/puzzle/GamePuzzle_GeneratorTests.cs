/*
 * Cuts a picture into three columns of two tiles and checks the names, places and source
 * rectangles against each other.
 */
namespace Quillo.Gameplay.Tests;

public sealed class GamePuzzle_GeneratorTests
{
    [Fact]
    public void The_tiles_are_cut_column_by_column_and_lie_together_as_the_middle_of_the_picture()
    {
        using var run = new GameplayRun();
        var picture = run.World.Content.FindSprite("pic-3A")!;
        var cut = run.Load("- { name: cut, GamePuzzle_Generator: { source: pic-3A, size: [240, 180], x_count: 3, y_count: 2 } }");

        Assert.True(cut.Get<GamePuzzle_Generator>()!.IsReady());
        Assert.Equal(["item-0-0", "item-0-1", "item-1-0", "item-1-1", "item-2-0", "item-2-1"], cut.Children.Select(tile => tile.Name));
        // The last tile is column 2, row 1. Counted from the centre it lies at (2 - 1) * 240 and
        // (1 - 0.5) * 180. In the picture it starts at two columns, 480, and at one row plus a
        // margin of 90, 270.
        var last = cut.Children[^1];
        Assert.Equal(new Vector3(240, 90, 0), last.LocalPosition);
        Assert.Equal(new Rect(picture.Rect.Min + new Vector2(480, 270), new Vector2(240, 180)), last.Get<SpriteVisual>()!.Sprite!.Rect);
    }
}
