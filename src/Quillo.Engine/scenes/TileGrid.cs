/*
 * Describes one object for each cell of a picture's grid, as nodes like those read from a file.
 * Cut checks the keys and the grid, then passes each cell's map through expand. It is an iterator,
 * so nothing is checked, and no error thrown, until the result is enumerated.
 */
using System.Globalization;

namespace Quillo.Engine;

/// <summary>The "tiles" key: a picture cut into a grid of objects that lie side by side about their parent's origin.</summary>
internal static class TileGrid
{
    /// <param name="expand">Spells out the keys under "each", which every tile gets.</param>
    public static IEnumerable<DataNode> Cut(DataMap tiles, ContentLibrary content, Func<DataMap, DataMap> expand)
    {
        var picture = tiles.Only("picture", "columns", "rows", "each").Required("picture");
        var whole = content.FindSprite(picture.AsText()) ?? throw picture.Error($"unknown picture \"{picture.AsText()}\"");
        var (columns, rows) = (tiles.Required("columns").AsInt(), tiles.Required("rows").AsInt());
        if (columns is < 1 or > 32 || rows is < 1 or > 32)
            throw tiles.Error("a grid has from 1 to 32 columns and rows");

        var size = whole.Size / new Vector2(columns, rows);
        for (var i = 0; i < columns * rows; i++)
        {
            // Tiles count from the top left while y grows upwards, so rows are flipped. With 3
            // columns and 2 rows, i = 4 gives column 1 and row 2 - 1 - 1 = 0, the lowest.
            var cell = new Rect(size * new Vector2(i % columns, rows - 1 - i / columns), size);
            var at = cell.Center - whole.Size / 2;
            var sprite = tiles.Map(("picture", picture), ("rect", Numbers(tiles, cell.X, cell.Y, size.X, size.Y)));
            yield return expand(tiles.Map(
            [
                ("name", tiles.Scalar($"item-{i + 1}")),
                ("at", Numbers(tiles, at.X, at.Y)),
                (nameof(SpriteVisual), tiles.Map(("sprite", sprite))),
                .. tiles["each"]?.AsMap() ?? tiles.Map(),
            ]));
        }
    }

    /// <summary>
    /// The invariant culture writes a point for decimals, which is what DataNode parses.
    /// </summary>
    private static DataList Numbers(DataNode place, params float[] numbers) =>
        place.List(numbers.Select(number => place.Scalar(number.ToString(CultureInfo.InvariantCulture))));
}
