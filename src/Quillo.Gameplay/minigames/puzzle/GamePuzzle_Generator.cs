namespace Quillo.Gameplay;

/// <summary>Cuts a picture into a grid of tiles, children of its object that lie side by side to make the picture about its origin.</summary>
public class GamePuzzle_Generator : Component
{
    public Sprite? source;

    /// <summary>A tile's width and height, in units of the picture.</summary>
    public Vector2 size;

    public int x_count;
    public int y_count;

    /// <summary>Called once the tiles exist.</summary>
    public Action? onComplete;

    private bool isReady;

    public bool IsReady() => isReady;

    /// <summary>A tile showing the part of the picture in <paramref name="place"/>, measured from the picture's lower left corner.</summary>
    public SceneObject CreateItem(Vector2 size, Vector2 place, Sprite texture)
    {
        var tile = new SceneObject("tile");
        tile.Add(new SpriteVisual { Sprite = texture.Piece(new Rect(place, size)) });
        return tile;
    }

    protected override void OnFirstFrame()
    {
        if (source is null)
            Log.Error($"{Obj}: there is no picture to cut");
        else
            Cut(source);
        isReady = true;
        onComplete?.Invoke();
    }

    private void Cut(Sprite picture)
    {
        var middle = picture.Size / 2 - size * new Vector2(x_count, y_count) / 2;
        for (var i = 0; i < x_count; i++)
        {
            for (var j = 0; j < y_count; j++)
            {
                var tile = CreateItem(size, middle + size * new Vector2(i, j), picture);
                tile.SetParent(Obj, keepWorldPlacement: false);
                tile.LocalPosition = new Vector3(size * (new Vector2(i, j) - new Vector2(x_count - 1, y_count - 1) / 2), 0);
                tile.Name = $"item-{i}-{j}";
            }
        }
    }
}
