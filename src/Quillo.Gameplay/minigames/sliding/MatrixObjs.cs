namespace Quillo.Gameplay;

/// <summary>
/// The grid of a sliding puzzle: which tile lies in which cell, x the column from the left and y the row from the top. It
/// reads and moves the tiles' places in the world.
/// </summary>
public sealed class MatrixObjs
{
    private const float NoLength = 1e-10f;

    /// <summary>The cells beside a tile, each with the direction in the world toward it. A later one found empty wins.</summary>
    private static readonly (int Dx, int Dy, Vector3 Toward)[] Neighbours =
        [(1, 0, Vector3.UnitX), (-1, 0, -Vector3.UnitX), (0, 1, -Vector3.UnitY), (0, -1, Vector3.UnitY)];

    private SceneObject?[,] matrix = new SceneObject?[0, 0];

    /// <summary>A grid as wide as the objects have different x, and as high as they have different y.</summary>
    public MatrixObjs(IReadOnlyList<SceneObject> objects) =>
        Init(objects.Select(obj => obj.Position.X).Distinct().Count(), objects.Select(obj => obj.Position.Y).Distinct().Count(), objects);

    public MatrixObjs(int nx, int ny, IReadOnlyList<SceneObject> objects) => Init(nx, ny, objects);

    public int nx { get; private set; }

    public int ny { get; private set; }

    /// <summary>Fills the cells in reading order.</summary>
    public void Init(int nx, int ny, IReadOnlyList<SceneObject> objects)
    {
        (this.nx, this.ny, matrix) = (nx, ny, new SceneObject?[nx, ny]);
        for (var i = 0; i < objects.Count; i++)
            SetObject(i % Math.Max(1, nx), i / Math.Max(1, nx), objects[i]);
        Log.Info($"matrix size = {nx} : {ny}");
    }

    public bool IsInside(int x, int y) => x >= 0 && x < nx && y >= 0 && y < ny;

    public SceneObject? GetObject(int x, int y) => IsInside(x, y) ? matrix[x, y] : null;

    public void SetObject(int x, int y, SceneObject? obj)
    {
        if (IsInside(x, y))
            matrix[x, y] = obj;
    }

    /// <summary>The cell that holds the object, or (-1, -1).</summary>
    public Vector2 GetPos(SceneObject obj)
    {
        for (var x = 0; x < nx; x++)
        {
            for (var y = 0; y < ny; y++)
            {
                if (matrix[x, y] == obj)
                    return new Vector2(x, y);
            }
        }
        return new Vector2(-1);
    }

    public Vector3 GetFreeDir(SceneObject obj)
    {
        var cell = GetPos(obj);
        return GetFreeDir((int)cell.X, (int)cell.Y);
    }

    /// <summary>The move in the world that slides the tile in the cell into the empty cell beside it; zero if there is none.</summary>
    public Vector3 GetFreeDir(int x, int y)
    {
        if (!IsInside(x, y) || GetObject(x, y) is not { } tile)
            return Vector3.Zero;

        var direction = Vector3.Zero;
        foreach (var (dx, dy, toward) in Neighbours)
        {
            if (IsInside(x + dx, y + dy) && GetObject(x + dx, y + dy) is null)
                direction = toward;
        }
        if (direction.LengthSquared() < NoLength)
            return direction;
        return direction * StepLength(tile, x, y, direction);
    }

    public bool IsMovable(int x, int y) => GetObject(x, y) is not null && GetFreeDir(x, y) != Vector3.Zero;

    /// <summary>A cell beside the hole at (x, y) whose tile can slide into it, or the hole itself when there is none.</summary>
    public Vector2 GetRandomPos(int x, int y)
    {
        var k = World.Current.Random.Range(0, 5);
        for (var turn = 0; turn < 4; turn++)
        {
            var angle = (k + turn) * MathF.PI / 2;
            var (cx, cy) = ((int)MathF.Round(x + MathF.Cos(angle)), (int)MathF.Round(y + MathF.Sin(angle)));
            if (IsMovable(cx, cy))
                return new Vector2(cx, cy);
        }
        return new Vector2(x, y);
    }

    /// <summary>Mixes the tiles up by sliding them at random, as a player could.</summary>
    public void Remix()
    {
        var hole = FindHole();
        var count = (int)MathF.Floor(World.Current.Random.Range(2f * nx * ny, 2.5f * nx * ny));
        Log.Info($"mix count={count}");

        for (var i = 0; i < count; i++)
        {
            var cell = GetRandomPos((int)hole.X, (int)hole.Y);
            var (x, y) = ((int)cell.X, (int)cell.Y);
            var move = GetFreeDir(x, y);
            if (GetObject(x, y) is not { } tile || move == Vector3.Zero)
                continue;

            tile.Position += move;
            SetObject(x, y, null);
            SetObject((int)hole.X, (int)hole.Y, tile);
            hole = cell;
        }
    }

    /// <summary>The distance to the next column or row, measured on a tile beside the hole.</summary>
    private float StepLength(SceneObject tile, int x, int y, Vector3 direction)
    {
        if (direction.Y != 0)
        {
            var row = y - (int)direction.Y;
            var other = GetObject(x + 1, row) ?? GetObject(x - 1, row);
            return other is null ? 0 : MathF.Abs(other.Position.Y - tile.Position.Y);
        }
        var column = x + (int)direction.X;
        var beside = GetObject(column, y + 1) ?? GetObject(column, y - 1);
        return beside is null ? 0 : MathF.Abs(beside.Position.X - tile.Position.X);
    }

    /// <summary>The last empty cell, scanning the columns from the left and each from the top.</summary>
    private Vector2 FindHole()
    {
        var hole = new Vector2(-1);
        for (var x = 0; x < nx; x++)
        {
            for (var y = 0; y < ny; y++)
            {
                if (matrix[x, y] is null)
                    hole = new Vector2(x, y);
            }
        }
        return hole;
    }
}
