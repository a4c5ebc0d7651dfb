namespace Quillo.Gameplay;

/// <summary>
/// Flicking checkers off a board. Pull one of your pieces back like a sling and let go: it slides and knocks the others
/// about, and whatever touches the edge is out. Clear the opponent's pieces before you lose all of yours.
/// </summary>
public class GameChapay : Game
{
    /// <summary>A pull of this many units or less shoots nothing.</summary>
    private const float LeastPull = 40;

    private const int TraceDots = 10;

    /// <summary>Seconds in which a piece that leaves is seen to drop off the board.</summary>
    private const float DropTime = 0.35f;

    /// <summary>How much nearer to the viewer than its piece the aiming row lies.</summary>
    private const float TraceLift = 5;

    public string myItemsContainer = "ITEMS-MY";
    public string enemyItemsContainer = "ITEMS-ENEMY";
    public string borderTag = "OBSTACLE";
    public SceneObject? dotProto;

    /// <summary>The largest push, as a change of velocity in units a second.</summary>
    public float maxForce = 10;

    /// <summary>The pull that gives the largest push and the longest aiming row.</summary>
    public float maxDragDist = 300;

    public float maxTraceLenght = 500;

    /// <summary>Seconds after which a shot piece is stopped at the latest.</summary>
    public float maxMoveTime = 3;

    public AudioClip? onBumpAudio;
    public AudioClip? onMyOutAudio;
    public AudioClip? onEnemyOutAudio;
    public string? onEnemyOutMessage;
    public string progressBarName = "PROGRESS";
    public string progressFailName = "PROGRESS-FAIL";

    public SceneObject? trace;
    public GameChapay_Item?[] itemsMy = [];
    public GameChapay_Item?[] itemsEnemy = [];

    /// <summary>The own piece being aimed; -1 for none.</summary>
    public int currItemIndex = -1;

    /// <summary>The own piece that was shot and still moves; -1 for none.</summary>
    public int throwItemIndex = -1;

    public Vector2 startTouchPos = TouchObject.NULL_VECTOR2;
    public Vector2 lastTouchPos = TouchObject.NULL_VECTOR2;
    public ProgressBar? progressBar;
    public ProgressBar? progressFail;

    private int myItemsAtStart;

    /// <summary>Own pieces still on the board.</summary>
    public int MyItemsLeft => getItemsCount(itemsMy);

    /// <summary>Opponent pieces still on the board.</summary>
    public int EnemyItemsLeft => getItemsCount(itemsEnemy);

    /// <summary>A pull is being aimed, or a shot piece still moves: no other piece can be taken up.</summary>
    public bool IsBusy => currItemIndex >= 0 || throwItemIndex >= 0;

    public override void Init()
    {
        itemsMy = getItemsList(myItemsContainer, onItemTouch, onItemStop, onItemOut);
        itemsEnemy = getItemsList(enemyItemsContainer, null, null, onItemOut);
        trace = initTrace(TraceDots, 1, 0.5f);
        trace?.ActiveSelf = false;

        myItemsAtStart = itemsMy.Length;
        InitMistakes(myItemsAtStart);
        progressBar = findWithNameDeep(progressBarName)?.Get<ProgressBar>();
        progressFail = findWithNameDeep(progressFailName)?.Get<ProgressBar>();
        progressBar?.Init(itemsEnemy.Length, 0);
        progressFail?.Init(myItemsAtStart, myItemsAtStart);
    }

    public override int currStars()
    {
        var left = MyItemsLeft;
        return left == myItemsAtStart ? 3 : left == myItemsAtStart - 1 ? 2 : left > 0 ? 1 : 0;
    }

    public override void Update_This()
    {
        if (currItemIndex < 0)
            return;
        if (itemsMy[currItemIndex] is not { IsDestroyed: false } item)
        {
            // Knocked off by a piece that still slid while it was being aimed.
            EndPull();
            return;
        }

        if (TouchObject.getTouchPointScreen() == TouchObject.NULL_VECTOR2)
            Release(item);
        else
            Pull(item, TouchObject.getTouchPoint());
    }

    public GameChapay_Item?[] getItemsList(string containerName, Action<int>? onTouch, Action<int>? onStop, Action<int> onOut)
    {
        if (GetChilds(Obj, containerName) is not { } pieces)
            return [];

        return Array.ConvertAll(PUBLIC.SortByIndex(pieces), piece => (GameChapay_Item?)piece.Add(new GameChapay_Item
        {
            onBorder = onOut,
            onBump = onItemBump,
            onStop = onStop,
            maxMoveTime = maxMoveTime,
            borderTag = borderTag,
            onTouchActionExternId = onTouch,
        }));
    }

    public static int getItemsCount(GameChapay_Item?[] items) => items.Count(item => item is not null);

    public static int getItemIndex(GameChapay_Item?[] items, int id) => Array.FindIndex(items, item => item?.Obj.Id == id);

    /// <summary>Takes a piece off the board, if it is one of these.</summary>
    public GameChapay_Item?[] clearItem(GameChapay_Item?[] items, int id, AudioClip? onClearAudio)
    {
        var index = getItemIndex(items, id);
        if (index < 0)
            return items;
        DropOff(items[index]!.Obj);
        Delete(items[index]!.Obj);
        items[index] = null;
        playAudio(onClearAudio);
        return items;
    }

    /// <summary>A row of dots that shrink from the first to the last.</summary>
    public SceneObject? initTrace(int n, float scaleMax, float scaleMin)
    {
        if (dotProto is null)
        {
            Log.Error($"{Obj}: the game needs a dot to aim with");
            return null;
        }

        var row = new SceneObject("TRACE", Obj);
        for (var i = 0; i < n; i++)
        {
            var dot = dotProto.Copy(row);
            dot.ActiveSelf = true;
            dot.LocalPosition = Vector3.Zero;
            dot.LocalScale = Vector3.One * (scaleMax + (scaleMin - scaleMax) * i / Math.Max(1, n - 1));
            RedrawSprite(dot);
        }
        return row;
    }

    /// <summary>Lays the row out along the way the piece will go, as long as the pull says.</summary>
    /// <param name="dv">The pull, from where it began.</param>
    public void drawTrace(Vector2 dv)
    {
        if (trace is null)
            return;

        var dots = trace.Children;
        var length = maxTraceLenght * Math.Min(dv.Length(), maxDragDist) / maxDragDist;
        for (var i = 0; i < dots.Count; i++)
            dots[i].LocalPosition = new Vector3(length * i / dots.Count, 0, 0);

        var angle = dv == Vector2.Zero ? 0 : AngleFromLeft(dv);
        trace.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180);
    }

    /// <summary>Checks for a result: once nothing is moving, or as soon as the last own piece is gone.</summary>
    public void checkFinish()
    {
        if (finished || !started)
            return;

        if (MyItemsLeft == 0)
            GameFail();
        else if (EnemyItemsLeft == 0)
            GameWin(currStars(), "mistakes", myItemsAtStart - MyItemsLeft);
        else
            return;
        started = false;
    }

    public void onItemTouch(int id)
    {
        if (!started || IsBusy)
            return;
        currItemIndex = getItemIndex(itemsMy, id);
        Log.Info($"Touch: {currItemIndex}");
    }

    public void onItemStop(int id)
    {
        Log.Info("stop");
        throwItemIndex = -1;
        checkFinish();
    }

    public void onItemBump(int id)
    {
        Log.Info("bump");
        playAudio(onBumpAudio);
    }

    public void onItemOut(int id)
    {
        var mine = getItemIndex(itemsMy, id);
        if (mine < 0 && getItemIndex(itemsEnemy, id) < 0)
            return;

        if (mine < 0)
        {
            clearItem(itemsEnemy, id, onEnemyOutAudio);
            SendMessage(onEnemyOutMessage);
            Cheer();
        }
        else
        {
            if (mine == throwItemIndex)
                throwItemIndex = -1;
            clearItem(itemsMy, id, onMyOutAudio);
            Wince();
        }

        ShowScore();
        if (throwItemIndex < 0)
            checkFinish();
    }

    // The angle from the left, turned the other way for a pull upwards: the row points where the piece will go.
    private static float AngleFromLeft(Vector2 dv)
    {
        var cos = Math.Clamp(Vector2.Dot(Vector2.Normalize(dv), -Vector2.UnitX), -1, 1);
        var degrees = MathF.Acos(cos) * 180 / MathF.PI;
        return dv.Y > 0 ? -degrees : degrees;
    }

    /// <summary>Leaves a picture of the piece behind, which shrinks and fades as though it fell from the table.</summary>
    private void DropOff(SceneObject piece)
    {
        if (piece.Get<SpriteTextureMap2D>()?.pictureName is not { } picture)
            return;
        var ghost = ResourceManager.createSprite(piece.Get<MeshVisual>()?.Material, picture, "dropped");
        ghost.SetParent(Obj, keepWorldPlacement: false);
        ghost.Position = piece.Position;
        ghost.TweenPosition(piece.Position + (piece.Body?.Velocity ?? default) * DropTime / 2, DropTime);
        ghost.TweenScale(Vector3.One * 0.6f, DropTime);
        ghost.TweenAlpha(0, DropTime, Ease.Linear, ghost.Destroy);
    }

    private void Release(GameChapay_Item item)
    {
        if (startTouchPos != TouchObject.NULL_VECTOR2)
        {
            var pull = lastTouchPos - startTouchPos;
            if (pull.Length() > LeastPull)
            {
                var push = -pull * maxForce / Math.Max(maxDragDist, pull.Length());
                item.Throw(new Vector3(push, 0));
                throwItemIndex = currItemIndex;
            }
        }
        EndPull();
    }

    private void EndPull()
    {
        currItemIndex = -1;
        startTouchPos = TouchObject.NULL_VECTOR2;
        trace?.ActiveSelf = false;
    }

    private void Pull(GameChapay_Item item, Vector2 point)
    {
        if (startTouchPos == TouchObject.NULL_VECTOR2)
        {
            startTouchPos = point;
            lastTouchPos = point;
            trace?.Position = item.Obj.Position - Vector3.UnitZ * TraceLift;
            trace?.ActiveSelf = true;
        }

        drawTrace((lastTouchPos - startTouchPos).Length() > LeastPull ? point - startTouchPos : Vector2.Zero);
        lastTouchPos = point;
    }

    private void ShowScore()
    {
        var left = MyItemsLeft;
        interFace?.SetProgressCircle(left);
        interFace?.SetStars(currStars());
        progressBar?.SetCount(itemsEnemy.Length - EnemyItemsLeft);
        progressFail?.SetCount(left);
    }
}
