namespace Quillo.Playtest;

/// <summary>The fewest slides that bring every tile of a small grid home, found by searching all the ways that the tiles can lie.</summary>
public static class SlidePlanner
{
    /// <param name="tiles">In the order of their homes: tile i belongs in cell (i mod nx, i div nx), and the hole in the last.</param>
    public static List<int> Plan(MatrixObjs grid, SceneObject[] tiles)
    {
        var (nx, ny) = (grid.nx, grid.ny);
        var start = new byte[nx * ny];
        Array.Fill(start, (byte)(nx * ny - 1));
        for (var i = 0; i < tiles.Length; i++)
        {
            var cell = grid.GetPos(tiles[i]);
            start[(int)cell.X + (int)cell.Y * nx] = (byte)i;
        }
        return Search(start, nx, ny);
    }

    private static List<int> Search(byte[] start, int nx, int ny)
    {
        var hole = (byte)(nx * ny - 1);
        var goal = Key(Enumerable.Range(0, nx * ny).Select(i => (byte)i).ToArray());
        var cameFrom = new Dictionary<string, (string Previous, int Tile)> { [Key(start)] = ("", -1) };
        var frontier = new Queue<byte[]>([start]);

        while (frontier.TryDequeue(out var state))
        {
            var key = Key(state);
            if (key == goal)
                return Path(cameFrom, key);

            var at = Array.IndexOf(state, hole);
            foreach (var from in Neighbours(at, nx, ny))
            {
                var next = (byte[])state.Clone();
                (next[at], next[from]) = (next[from], next[at]);
                if (cameFrom.TryAdd(Key(next), (key, state[from])))
                    frontier.Enqueue(next);
            }
        }
        return [];
    }

    private static IEnumerable<int> Neighbours(int cell, int nx, int ny)
    {
        var (x, y) = (cell % nx, cell / nx);
        if (x > 0)
            yield return cell - 1;
        if (x < nx - 1)
            yield return cell + 1;
        if (y > 0)
            yield return cell - nx;
        if (y < ny - 1)
            yield return cell + nx;
    }

    private static List<int> Path(Dictionary<string, (string Previous, int Tile)> cameFrom, string key)
    {
        var path = new List<int>();
        for (var step = cameFrom[key]; step.Tile >= 0; step = cameFrom[step.Previous])
            path.Add(step.Tile);
        path.Reverse();
        return path;
    }

    private static string Key(byte[] state) => Convert.ToHexString(state);
}
