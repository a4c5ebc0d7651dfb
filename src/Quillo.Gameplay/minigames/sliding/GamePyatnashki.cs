namespace Quillo.Gameplay;

/// <summary>
/// The sliding puzzle: a picture cut into tiles, the last taken away to leave a hole. A tile beside the hole is dragged
/// toward it, and slides in when let go past half the way.
/// </summary>
public class GamePyatnashki : PicturePuzzle
{
    private const float BackTime = 0.3f;

    /// <summary>A tile that cannot move shakes less far than a button would, so as not to cover its neighbours.</summary>
    private const float RefuseReach = 7;

    public string? buttonFinishName;

    /// <summary>Played, as the tile shakes its head, when a tile that cannot move now is pressed.</summary>
    public AudioClip? onRefuseSound;

    private bool wasTouching;

    private Sprite? hole;
    private Vector3 holePlace;

    private readonly List<ObjectDragAxis> items = [];

    /// <summary>Each tile's place in the whole picture.</summary>
    private readonly List<Vector3> itemsStartPos = [];

    /// <summary>The object id of the tile being moved; 0 when none is.</summary>
    private int currentItemId;

    public IReadOnlyList<ObjectDragAxis> Items => items;

    public IReadOnlyList<Vector3> OwnPlaces => itemsStartPos;

    public MatrixObjs? matrix { get; private set; }

    protected override IEnumerable<DragBehaviour> Pieces => items;

    public override void Init()
    {
        PreparePicture(findWithNameDeep(buttonFinishName));
        InitItems();
        if (items.Count < 2)
        {
            Log.Error($"{Obj}: the puzzle needs tiles in \"{itemsContainer}\"");
            return;
        }

        initMatrix();
        (hole, holePlace) = ((items[^1].Obj.Visual as SpriteVisual)?.Sprite, itemsStartPos[^1]);
        items[^1].Obj.Destroy();
        items.RemoveAt(items.Count - 1);
        items.ForEach(item => item.resetBasePosition());
    }

    public override bool isFinish() => AllOnPlaces(item => item.basePos);

    /// <summary>The tile taken away to leave the hole.</summary>
    protected override SceneObject? MakeMissingPiece()
    {
        if (hole is null || Container is not { } container)
            return null;
        var piece = new SceneObject("missing-tile");
        piece.Add(new SpriteVisual { Sprite = hole });
        piece.SetParent(container, keepWorldPlacement: false);
        piece.LocalPosition = holePlace;
        return piece;
    }

    /// <summary>
    /// A tile that cannot move has no collider, so a press on it would meet with nothing: it is answered here instead,
    /// while no tile is held and the finger's hint is not showing.
    /// </summary>
    public override void Update_This()
    {
        var touching = TouchObject.isGlobalTouch();
        if (touching && !wasTouching && started && !helperShowing && currentItemId == 0 && !finish && TileAt(TouchObject.getTouchPoint()) is { frozen: false } tile
            && tile.Obj.Collider is { Enabled: false })
        {
            playAudio(onRefuseSound);
            HeadShake.Play(tile.Obj, RefuseReach);
        }
        wasTouching = touching;
    }

    /// <summary>Lets each tile go only toward the hole, and only a tile beside it be touched.</summary>
    public void checkMatrix()
    {
        foreach (var item in items)
        {
            var move = matrix!.GetFreeDir(item.Obj);
            (item.dragTo, item.dragToSet) = (move, [move]);
            item.Obj.Collider?.Enabled = move != Vector3.Zero;
        }
    }

    /// <summary>The first tile that can slide, into the hole.</summary>
    protected override (SceneObject Piece, Vector3 Move)? FirstMove()
    {
        foreach (var item in items)
        {
            if (matrix?.GetFreeDir(item.Obj) is { } move && move != Vector3.Zero)
                return (item.Obj, move);
        }
        return null;
    }

    private void InitItems()
    {
        foreach (var tile in PUBLIC.SortByIndex(GetChilds(Obj, itemsContainer) ?? []))
        {
            items.Add(tile.Add(new ObjectDragAxis
            {
                onTouchActionExternId = onItemTap,
                onReleaseAction = onItemRelease,
                backTime = BackTime,
            }));
            if (tile.Collider is null)
                tile.Add<BoxCollider>();
            itemsStartPos.Add(tile.LocalPosition);
            if (puzzleBorder is not null)
                LayBorder(tile, puzzleBorder, instantiate: true);
        }
    }

    /// <summary>The last cell is the hole. The tiles are slid about at random until they no longer make the picture.</summary>
    private void initMatrix()
    {
        matrix = new MatrixObjs([.. items.SkipLast(1).Select(item => item.Obj)]);
        do
            matrix.Remix();
        while (AllOnPlaces(item => item.Obj.LocalPosition));
        checkMatrix();
    }

    private bool AllOnPlaces(Func<ObjectDragAxis, Vector3> place) => items.Select((item, i) => IsOnPlace(place(item), itemsStartPos[i])).All(on => on);

    private ObjectDragAxis? Find(int id) => items.Find(item => item.Obj.Id == id);

    private ObjectDragAxis? TileAt(Vector2 point) => items.Find(item => item.Obj.Get<BoxCollider>() is { } box
        && Vector2.Abs(point - box.WorldCenter.XY()) is var off
        && Vector2.Abs(box.Size.XY() * item.Obj.Scale.XY()) / 2 is var half
        && off.X <= half.X && off.Y <= half.Y);

    private void onItemTap(int id)
    {
        if (currentItemId != 0)
            return;
        currentItemId = id;
        playAudio(audioTap);
    }

    private void onItemRelease(int id)
    {
        EnableColliders(false);
        if (Find(currentItemId) is not { } tile)
            return;

        if (Vector3.Distance(tile.Obj.LocalPosition, tile.basePos) > tile.dragTo.Length() / 2)
            Slide(tile);
        tile.goToBasePosition();
        tile.onBackAction = onItemBack;
        playAudio(audioRelease);
    }

    /// <summary>The tile takes the hole's cell, and the hole its.</summary>
    private void Slide(ObjectDragAxis tile)
    {
        var cell = matrix!.GetPos(tile.Obj);
        var step = tile.dragTo.Normalized();
        matrix.SetObject((int)cell.X, (int)cell.Y, null);
        matrix.SetObject((int)MathF.Round(cell.X + step.X), (int)MathF.Round(cell.Y - step.Y), tile.Obj);
        tile.setBasePosition(tile.basePos + tile.dragTo);
        if (IsOnPlace(tile.basePos, itemsStartPos[items.IndexOf(tile)]))
            Cheer();
    }

    private void onItemBack(int id)
    {
        currentItemId = 0;
        if (!checkFinish())
            checkMatrix();
    }
}
