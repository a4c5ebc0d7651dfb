namespace Quillo.Gameplay;

/// <summary>A picture cut into pieces that lie mixed up on its places. Dropping a piece onto another makes the two change places.</summary>
public class GamePuzzle : PicturePuzzle
{
    private const float Lift = 10;
    private const string NumberName = "txt-number";

    /// <summary>The material of the frame that is made for the pieces when the scene gives none.</summary>
    public Material? puzzleBorderMat;

    public string? remixButtonName;
    public SceneObject? buttonFinish;

    private readonly List<ObjectDrag> items = [];

    /// <summary>Each piece's own place, where it lies in the whole picture.</summary>
    private readonly List<Vector3> itemsStartPos = [];

    /// <summary>The object id of the piece being dragged; 0 when none is.</summary>
    private int currentItemId;

    public IReadOnlyList<ObjectDrag> Items => items;

    public IReadOnlyList<Vector3> OwnPlaces => itemsStartPos;

    protected override IEnumerable<DragBehaviour> Pieces => items;

    public override void Init()
    {
        if (Container?.Get<GamePuzzle_Generator>() is { } generator && !generator.IsReady())
            generator.onComplete = InitPuzzle;
        else
            InitPuzzle();
    }

    public override bool isFinish() => items.TrueForAll(IsOnOwnPlace);

    /// <summary>For each piece, the index of the place where its home lies, or 0 where it lies on none.</summary>
    public int[] getSordIndexes() => [.. items.Select(item => itemsStartPos.FindLastIndex(place => IsNear(item.basePosition, place)) is var j and >= 0 ? j : 0)];

    /// <summary>The size of a piece's picture.</summary>
    public static Vector2 GetSize(SceneObject obj)
    {
        if (obj.Get<SpriteTextureMap2D>() is { } mapped)
            return mapped.getSize();
        if (obj.Visual is { Texture: not null } visual)
            return visual.Bounds.Size;
        Log.Info("--- NO TEXTURE! ----");
        return Vector2.Zero;
    }

    /// <summary>Mixes the pieces up again; a solved picture comes apart.</summary>
    public void restartGame()
    {
        remixItems();
        items.ForEach(item => item.setBasePosition(item.Obj.LocalPosition));
        Unfinish();
    }

    /// <summary>The first piece that is out of place, onto its own place.</summary>
    protected override (SceneObject Piece, Vector3 Move)? FirstMove()
    {
        var i = items.FindIndex(item => !IsOnOwnPlace(item));
        if (i < 0)
            return null;
        var piece = items[i].Obj;
        return (piece, piece.Parent!.ToWorldPoint(itemsStartPos[i]) - piece.Position);
    }

    private void InitPuzzle()
    {
        correctParams();
        PreparePicture(buttonFinish);
        InitItems();
        findWithNameDeep(remixButtonName)?.Get<TouchObject>()?.onTapActionExtern = restartGame;
        remixItems();
        checkFinish();
    }

    /// <summary>Number labels on the pieces help only a player who has just failed this level.</summary>
    private void correctParams()
    {
        if (currLevel is { } level && ACCOUNT.GetFailsInRow(level.id) > 0)
            return;
        foreach (var piece in GetChilds(Obj, itemsContainer) ?? [])
            piece.Find(NumberName)?.ActiveSelf = false;
    }

    private void InitItems()
    {
        foreach (var piece in PUBLIC.SortByIndex(GetChilds(Obj, itemsContainer) ?? []))
        {
            items.Add(piece.Add(new ObjectDrag { onTouchActionExternId = onItemTap, onReleaseAction = onItemRelease }));
            if (piece.Collider is null)
                piece.Add<BoxCollider>();
            itemsStartPos.Add(piece.LocalPosition);
            puzzleBorder ??= CreatePuzzleBorder(piece);
            if (puzzleBorder is not null)
                addPuzzleBorder(piece, puzzleBorder, instantiate: true);
        }
    }

    /// <summary>A frame of the frame material, a unit wider than the piece all round. Without the material there is no frame.</summary>
    private SceneObject? CreatePuzzleBorder(SceneObject piece)
    {
        if (puzzleBorderMat is null)
            return null;
        var frame = Sprite2D.Create(puzzleBorderMat, GetSize(piece) + new Vector2(2));
        frame.SetParent(Obj);
        frame.ActiveSelf = false;
        return frame;
    }

    private static void addPuzzleBorder(SceneObject piece, SceneObject border, bool instantiate) => LayBorder(piece, border, instantiate);

    /// <summary>Swaps each piece with one drawn at random, until the picture is mixed up.</summary>
    private void remixItems()
    {
        do
        {
            for (var i = 0; i < items.Count; i++)
            {
                items[i].Obj.Collider?.Enabled = true;
                Swap(items[i], items[World.Random.Range(0, items.Count)]);
            }
        }
        while (items.Count > 1 && isFinish());
        StoreOrder();
    }

    private static void Swap(ObjectDrag a, ObjectDrag b)
    {
        (a.Obj.LocalPosition, b.Obj.LocalPosition) = (b.Obj.LocalPosition, a.Obj.LocalPosition);
        a.setBasePosition(a.Obj.LocalPosition);
        b.setBasePosition(b.Obj.LocalPosition);
    }

    private void onItemTap(int id)
    {
        if (currentItemId != 0 || items.Find(item => item.Obj.Id == id) is not { } picked)
            return;

        currentItemId = id;
        picked.Obj.Position -= Vector3.UnitZ * Lift;
        foreach (var item in items)
            item.Obj.Collider?.Enabled = item == picked;
        playAudio(audioTap);
    }

    private void onItemRelease(int id)
    {
        currentItemId = 0;
        if (FirstOverlap(GetSize(items[0].Obj) / 2) is var (a, b))
            Exchange(a, b);
        playAudio(audioRelease);
        if (!checkFinish())
            EnableColliders(true);
        StoreOrder();
    }

    /// <summary>The first two pieces, in index order, that lie over each other.</summary>
    private (ObjectDrag, ObjectDrag)? FirstOverlap(Vector2 half)
    {
        for (var i = 0; i < items.Count; i++)
        {
            for (var j = i + 1; j < items.Count; j++)
            {
                var d = Vector2.Abs(items[i].Obj.LocalPosition.XY() - items[j].Obj.LocalPosition.XY());
                if (d.X < half.X && d.Y < half.Y)
                    return (items[i], items[j]);
            }
        }
        return null;
    }

    /// <summary>Both pieces glide to each other's home, over the pieces that they pass.</summary>
    private void Exchange(ObjectDrag a, ObjectDrag b)
    {
        var (homeA, homeB) = (a.basePosition, b.basePosition);
        Raise(a, homeA);
        Raise(b, homeB);
        a.goToBasePosition(homeB);
        b.goToBasePosition(homeA);
        if (IsOnOwnPlace(a) || IsOnOwnPlace(b))
            Cheer();
    }

    /// <summary>Lifts a piece above the others as the held piece is, however high it already is.</summary>
    private static void Raise(ObjectDrag piece, Vector3 home) => piece.Obj.LocalPosition = piece.Obj.LocalPosition with { Z = home.Z - Lift };

    private bool IsOnOwnPlace(ObjectDrag item) => IsOnPlace(item.basePosition, itemsStartPos[items.IndexOf(item)]);

    private void StoreOrder()
    {
        ACCOUNT.SetPuzzle(getSordIndexes());
        ACCOUNT.Save();
    }

    /// <summary>Nearer than the tolerance, along x and along y.</summary>
    private static bool IsNear(Vector3 a, Vector3 b) =>
        MathF.Abs(a.X - b.X) < PlaceTolerance && MathF.Abs(a.Y - b.Y) < PlaceTolerance;
}
