/*
 * Checks the sliding grid that is worked out from the positions of its tiles, first at rest and
 * then after a shuffle. Tiles lays sixteen objects out in reading order, and the tests pass the
 * first fifteen, which leaves the hole in the bottom right corner. Place turns a cell into a
 * position, so cells and positions can be compared.
 */
namespace Quillo.Gameplay.Tests;

public sealed class MatrixObjsTests
{
    private const float Width = 100;
    private const float Height = 80;

    [Fact]
    public void Fifteen_tiles_of_sixteen_places_make_a_four_by_four_grid_where_only_the_tiles_beside_the_hole_can_slide()
    {
        using var run = new GameplayRun();
        var matrix = new MatrixObjs(Tiles(run)[..15]);

        Assert.Equal((4, 4), (matrix.nx, matrix.ny));
        // The hole is at (3, 3). The tile above it can move down one height and the tile to its
        // left can move right one width; a corner hole has no other neighbours. An object that is
        // not on the grid gets the cell (-1, -1).
        Assert.Equal(new Vector3(0, -Height, 0), matrix.GetFreeDir(3, 2));
        Assert.Equal(new Vector3(Width, 0, 0), matrix.GetFreeDir(2, 3));
        Assert.Equal(2, Cells(matrix).Count(cell => matrix.IsMovable(cell.X, cell.Y)));
        Assert.Equal(new Vector2(-1), matrix.GetPos(run.Page));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_shuffle_makes_thirty_two_to_forty_draws_and_leaves_every_tile_on_the_grid_in_the_cell_that_holds_it(int seed)
    {
        using var run = new GameplayRun(seed: seed);
        var tiles = Tiles(run)[..15];
        var matrix = new MatrixObjs(tiles);
        // Cleared so that the count read below can only come from the Remix call.
        run.Log.Info.Clear();

        matrix.Remix();

        var count = int.Parse(Assert.Single(run.Log.Info, line => line.Contains("mix count=")).Split('=')[1]);
        Assert.InRange(count, 32, 40);
        Assert.Single(Cells(matrix), cell => matrix.GetObject(cell.X, cell.Y) is null);
        Assert.All(tiles, tile => Assert.Equal(Place(matrix.GetPos(tile)), tile.Position.XY()));
    }

    /// <summary>Sixteen tiles in reading order, on a grid about the origin.</summary>
    private static SceneObject[] Tiles(GameplayRun run)
    {
        var grid = run.Load("- { name: grid }");
        return [.. Enumerable.Range(0, 16).Select(i => new SceneObject($"tile-{i + 1}", grid) { LocalPosition = Place(new(i % 4, i / 4)).AtZ() })];
    }

    /// <summary>
    /// Rows count downwards while y points up, hence the reversed sign: cell (0, 0) lies at (-150,
    /// 120) and cell (3, 3) at (150, -120).
    /// </summary>
    private static Vector2 Place(Vector2 cell) => new((cell.X - 1.5f) * Width, (1.5f - cell.Y) * Height);

    private static IEnumerable<(int X, int Y)> Cells(MatrixObjs matrix) =>
        from x in Enumerable.Range(0, matrix.nx) from y in Enumerable.Range(0, matrix.ny) select (x, y);
}
