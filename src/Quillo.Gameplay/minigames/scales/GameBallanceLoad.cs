namespace Quillo.Gameplay;

/// <summary>
/// Scales with two pans and a row of items, each a stack of weights. Drag every item onto a pan until both weigh the same;
/// each placement is a step, and the fewer the steps the more the stars.
/// </summary>
public class GameBallanceLoad : Game
{
    private const float FadeTime = 0.5f;
    private const float TiltTime = 0.5f;
    private const float NoClipDelay = 1;

    public string[] targetsNames = [];
    public string itemsContainerName = "ITEMS";
    public string? indicatorName;

    /// <summary>The beam's tilt when one pan holds the whole load.</summary>
    public float angleMax = 45;

    public AudioClip[] onOkAudios = [];
    public AudioClip[] onNoAudios = [];

    /// <summary>The largest distance in the plane, included, between a dropped copy and a pan.</summary>
    public float precision = 50;

    public string[] progressBarNames = [];

    /// <summary>The steps for one star, at least the items and four more.</summary>
    public int stepsCountCooper = -1;

    private GameBallanceLoad_Target[] targets = [];
    private List<SceneObject> items = [];
    private SceneObject[] itemsCells = [];
    private SceneObject? indicator;
    private Randomizer randomOkAudio = new(1);
    private Randomizer randomNoAudio = new(1);
    private ProgressBar?[] progressList = [];
    private int maxLoadCount;
    private int stepsCount;
    private int stepsCountGold;
    private int stepsCountSilver;
    private ObjectDrag? currDragObject;
    private int currDragIndex = -1;

    /// <summary>Whatever can be dragged now: the items still in the row, and the cells of the pans that hold the rest.</summary>
    public IReadOnlyList<SceneObject> Draggable => items;

    public override void Init()
    {
        targets = [.. targetsNames.Select(name => findWithNameDeep(name)?.GetOrAdd<GameBallanceLoad_Target>()).OfType<GameBallanceLoad_Target>()];
        itemsCells = PUBLIC.SortByIndex(GetChilds(Obj, itemsContainerName) ?? []);
        items = [.. itemsCells];
        items.ForEach(Prepare);
        if (targets.Length < 2 || itemsCells.Length == 0 || onNoAudios.Length == 0)
            Log.Error($"{Obj}: the scales need two pans, items in \"{itemsContainerName}\" and a sound for a drop beside the pans");

        indicator = findWithNameDeep(indicatorName);
        maxLoadCount = itemsCells.Sum(GetChildCount);
        progressList = [.. progressBarNames.Select(name => findWithNameDeep(name)?.Get<ProgressBar>())];
        foreach (var bar in progressList)
            bar?.Init(maxLoadCount, 0);
        (randomOkAudio, randomNoAudio) = (new Randomizer(onOkAudios.Length), new Randomizer(onNoAudios.Length));

        var n = itemsCells.Length;
        (stepsCountGold, stepsCountSilver, stepsCountCooper) = (n, n + 2, Math.Max(stepsCountCooper, n + 4));
        interFace?.InitStars(stepsCountCooper, stepsCountCooper - n - 2, stepsCountCooper - n);
        interFace?.SetProgressCircle(stepsCountCooper, 0);
        remixItems();
        setItems(false, 0);
    }

    public override void StartGame()
    {
        base.StartGame();
        setItems(true, 0);
    }

    public override int currStars() =>
        stepsCount <= stepsCountGold ? 3 : stepsCount <= stepsCountSilver ? 2 : stepsCount <= stepsCountCooper ? 1 : 0;

    /// <summary>A finger is on an item: a copy of it follows the finger, and the item itself empties.</summary>
    public void onTouchItem(int id)
    {
        var index = items.FindIndex(item => item.Id == id);
        if (currDragObject.IsAlive() || index < 0 || !started)
            return;

        currDragIndex = index;
        Log.Info($"touch: {currDragIndex}");
        currDragObject = DragCopy.StartStack(items[index], Obj, onReleaseItem, onGoBackComplete);
        currDragObject.Obj.Name = "currDragObject";
        setItems(false, currDragObject.Obj.Id);
    }

    public void onReleaseItem(int id)
    {
        Log.Info($"release: currDragIndex={currDragIndex}");
        if (currDragIndex < 0 || currDragObject is null)
            return;

        var at = currDragObject.Obj.Position.XY();
        var target = targets.FirstOrDefault(pan => Near(pan, at));
        // A pan with no free cell is as good as no pan: the item goes back to where it was.
        if (target is not null && target.getFreeIndex() >= 0)
            onReleaseCorrect(target, currDragIndex);
        else
            onReleaseWrong();
    }

    public void onReleaseWrong()
    {
        if (onNoAudios.Length > 0)
            playAudio(onNoAudios[randomNoAudio.GetRandom()]);
    }

    public void onGoBackComplete(int id)
    {
        Log.Info($"go back complete: currDragIndex={currDragIndex}");
        if (currDragIndex >= 0 && items.ElementAtOrDefault(currDragIndex) is { } item)
        {
            item.StopTweens(withDescendants: true);
            foreach (var piece in item.Children)
            {
                piece.ActiveSelf = true;
                SetAlpha(piece, 1);
            }
            SetAlpha(item, 1);
        }

        currDragIndex = -1;
        Delete(currDragObject?.Obj);
        currDragObject = null;
        setItems(true, 0);
    }

    public void indicateLoad(float weightLeft, float weightRight, float weightMax)
    {
        if (indicator is null || weightMax <= 0)
            return;
        var angle = -(weightRight - weightLeft) / weightMax * angleMax;
        indicator.TweenTurnBy(new Vector3(0, 0, Angles.Between(indicator.LocalAngle, angle)), TiltTime);
    }

    /// <summary>How many of the row's items are still in the row.</summary>
    public int getFreeItemsCells() => itemsCells.Count(items.Contains);

    public void setItems(bool enabled, int enabledID)
    {
        foreach (var item in items)
            item.Collider?.Enabled = enabled || item.Id == enabledID;
    }

    public IEnumerable<Wait> GameWin(float delay)
    {
        yield return Wait.Seconds(delay);
        GameWin(currStars(), "steps", stepsCount);
    }

    public IEnumerable<Wait> GameFail(float delay)
    {
        yield return Wait.Seconds(delay);
        GameFail();
    }

    private void onReleaseCorrect(GameBallanceLoad_Target target, int index)
    {
        Log.Info("CORRECT");
        var item = items[index];
        var visual = CollectPieces(item);
        item.TweenAlpha(0, FadeTime);
        var cell = target.Add(visual)!;
        Delete(visual);

        var delay = NoClipDelay;
        if (onOkAudios.Length > 0)
            delay = playAudio(onOkAudios[randomOkAudio.GetRandom()])?.Clip?.Length ?? NoClipDelay;
        interFace?.SetProgressCircle(++stepsCount);

        items.RemoveAt(index);
        item.Collider?.Enabled = false;
        Prepare(cell);
        items.Add(cell);
        SetAlpha(currDragObject!.Obj, 0);
        currDragIndex = -1;

        var (left, right) = (targets[0].GetCount(), targets[1].GetCount());
        indicateLoad(left, right, maxLoadCount);
        progressList.ElementAtOrDefault(0)?.SetCount(left);
        progressList.ElementAtOrDefault(1)?.SetCount(right);
        if (getFreeItemsCells() == 0 && left == right)
        {
            started = false;
            StartRoutine(GameWin(delay));
        }
        else
        {
            Cheer();
        }
    }

    private void Prepare(SceneObject item)
    {
        item.GetOrAdd<TouchObject>().onTouchActionExternId = onTouchItem;
        if (item.Collider is null)
            item.Add<BoxCollider>();
    }

    private bool Near(GameBallanceLoad_Target pan, Vector2 at)
    {
        var distance = Vector2.Distance(pan.Obj.Position.XY(), at);
        Log.Info($"{pan.Obj.Name} dist={distance}");
        return distance <= precision;
    }

    /// <summary>Takes the item's pieces out of it: the first under the game, the rest under the first.</summary>
    private SceneObject CollectPieces(SceneObject item)
    {
        SceneObject[] pieces = [.. item.Children];
        foreach (var piece in pieces)
        {
            piece.ActiveSelf = true;
            piece.SetParent(piece == pieces[0] ? Obj : pieces[0]);
        }
        return pieces.FirstOrDefault() ?? new SceneObject("empty", Obj);
    }

    /// <summary>The first half of the row swaps places with the second half, in an order drawn from a bag.</summary>
    private void remixItems()
    {
        var half = itemsCells.Length / 2;
        var bag = new Randomizer(half);
        for (var k = 0; k < half; k++)
        {
            var (a, b) = (itemsCells[k], itemsCells[half + bag.GetRandom()]);
            var (position, parent) = (a.Position, a.Parent);
            a.SetParent(b.Parent);
            a.Position = b.Position;
            b.SetParent(parent);
            b.Position = position;
        }
    }
}
