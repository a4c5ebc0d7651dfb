namespace Quillo.Gameplay;

/// <summary>
/// Drive the crane along the rails with the arrows to the piece that blinks, and press take: it lifts the piece, carries it to
/// the target and comes back. Taking where the wanted piece is not in reach is a mistake; too many lose.
/// </summary>
public class GameLabirinthCrane : GameMaze
{
    public const string ButtonTakeName = "button-take";

    private const int ClipStand = 0;
    private const int ClipLower = 1;
    private const int ClipLift = 2;
    private const int ClipDrop = 3;
    private const int ClipTurnBack = 4;
    private const float BlinkTime = 1;

    public string walkerName = "WALKER";

    /// <summary>The hook, which carries a lifted item as its first child.</summary>
    public string walkerContainerName = "CONTAINER";

    public AudioClip? onTakeSound;
    public AudioClip? onSuccessSound;
    public AudioClip? onWrongSound;
    public string? onWrongMessage;

    /// <summary>Its children are the items, numbered in the order of delivery.</summary>
    public string itemsContainer = "ITEMS";

    public string progressFailName = "PROGRESS-FAIL";
    public string itemsTargetName = "PROGRESS";

    /// <summary>Shows the number of the item to take next.</summary>
    public string taskItems = "SCHEME";

    public int failCountMax = 3;

    public enum WalkerState { NONE, MOVE, TAKE, GO_TARGET, PLACE, BACK }

    public ObjectAnimationPlayer? walker { get; private set; }

    public SceneObject? walkerContainer { get; private set; }

    public WalkerState walkerState { get; private set; }

    public Vector3 walkerBaseScale { get; } = Vector3.One;

    public ProgressBar? taskProgress { get; private set; }

    public ProgressBar? progressFail { get; private set; }

    public SceneObject? buttonTake { get; private set; }

    /// <summary>Numbered order; a lifted item's entry is empty.</summary>
    public SceneObject?[] items { get; private set; } = [];

    public SceneObject? target { get; private set; }

    public int currItemIndex { get; private set; }

    public int failCount { get; private set; }

    private IEnumerable<SceneObject?> Buttons => [buttonLeft, buttonRight, buttonUp, buttonDown, buttonTake];

    public override void Init()
    {
        BuildGraph();
        walkerContainer = findWithNameDeep(walkerContainerName);
        walker = findWithNameDeep(walkerName)?.Get<ObjectAnimationPlayer>();
        if (walker is not null && getNearestNode(walker.Obj.Position) is { } start)
        {
            currNode = start;
            walker.Obj.Position = Obj.ToWorldPoint(start.point);
        }
        setWalkerState(WalkerState.MOVE);
        target = findWithNameDeep(itemsTargetName);
        initItems();
        InitCounters();
        InitArrows();
        buttonTake = AttachButton(ButtonTakeName, onTake);
        checkButtonsState();
    }

    public override int currStars() => currLevel is { timeCooper: > 0 } ? base.currStars() : StarsByMistakes(failCount, failCountMax);

    public void initItems()
    {
        items = GetChilds(Obj, itemsContainer) is { } found ? PUBLIC.SortByIndex(found) : [];
        for (var i = 0; i < items.Length; i++)
            itemActivate(items[i], i == 0);
    }

    /// <summary>Shows the item's mark, blinking without end whatever fade the scene gave it, or hides it.</summary>
    public static void itemActivate(SceneObject? item, bool active)
    {
        if (item is not { Children: [var mark, ..] })
            return;
        mark.ActiveSelf = active;
        if (!active)
            return;
        var blink = mark.GetOrAdd<ObjectFade>();
        (blink.fadeTime, blink.startOnAwake, blink.loop) = (BlinkTime, true, true);
    }

    public void setWalkerState(WalkerState state)
    {
        if (state != walkerState)
        {
            var clip = state switch { WalkerState.PLACE => ClipLift, WalkerState.TAKE => ClipLower, WalkerState.MOVE => ClipStand, _ => -1 };
            if (clip >= 0)
                walker?.Play(clip);
        }
        walkerState = state;
    }

    public Node? getNearestNode(Vector3 pos) => Node.GetNearestNode(nodes, Obj.ToLocalPoint(pos));

    /// <summary>The first item not yet lifted within reach of the point; -1 if there is none.</summary>
    public int getNearestItemIndex(Vector3 pos) =>
        Array.FindIndex(items, item => item.IsAlive() && Vector3.Distance(LocalOf(item), pos) <= itemsRadius);

    /// <summary>A straight move to a point of the world.</summary>
    public void goWalkerTo(Vector3 posTo, Action onComplete)
    {
        if (walker is not null)
            MoveWalker(walker.Obj, posTo, walkerBaseScale, onComplete);
    }

    public void goWalkerTo(Node nodeTo) => goWalkerTo(nodeTo, onGoComplete);

    public void goWalkerTo(Node nodeTo, Action onComplete)
    {
        currNode = nodeTo;
        goWalkerTo(Obj.ToWorldPoint(nodeTo.point), onComplete);
        setButtonsColliders(false);
    }

    public void setButtonsColliders(bool state)
    {
        foreach (var button in Buttons)
            button?.Collider?.Enabled = state;
    }

    public override void onLeft() => Step(Left);

    public override void onRight() => Step(Right);

    public override void onUp() => Step(Up);

    public override void onDown() => Step(Down);

    /// <summary>Lowers the hook: onto the wanted item if it is in reach, else for nothing, which is a mistake.</summary>
    public void onTake()
    {
        if (!started || isWalking || walkerState != WalkerState.MOVE || walker is null || currNode is null)
            return;

        setButtonsColliders(false);
        walkerState = WalkerState.TAKE;
        if (getNearestItemIndex(currNode.point) == currItemIndex)
            walker.Play(ClipLower, onTakeComplete, queue: false);
        else
        {
            walker.Play(ClipLower, null, queue: false);
            walker.Play(ClipLift, onTakeWrong);
        }
        playAudio(onTakeSound);
    }

    public void onTakeComplete()
    {
        if (items[currItemIndex] is { } item)
        {
            item.SetParent(walkerContainer);
            item.LocalPosition = Vector3.Zero;
        }
        items[currItemIndex++] = null;
        walker!.Play(ClipLift, onTarget, queue: false);
    }

    public void onTarget()
    {
        if (target is not null)
            goWalkerTo(target.Position, onPlace);
    }

    public void onPlace() => walker!.Play(ClipDrop, onPlaceComplete, queue: false);

    public void onPlaceComplete()
    {
        Log.Info(nameof(onPlaceComplete));
        if (walkerContainer is { Children: [var carried, ..] })
            Delete(carried);
        itemsPorgress?.SetCount(currItemIndex);
        taskProgress?.SetCount(currItemIndex + 1);
        Cheer();
        if (currItemIndex < items.Length && currNode is not null)
        {
            walker!.Play(ClipTurnBack, null, queue: false);
            goWalkerTo(Obj.ToWorldPoint(currNode.point), onPlaceFinish);
        }
        else
            GameWin(currStars(), "mistakes", failCount);
    }

    public void onPlaceFinish()
    {
        playAudio(onSuccessSound);
        itemActivate(items[currItemIndex], true);
        setWalkerState(WalkerState.MOVE);
        onGoComplete();
    }

    public void onGoComplete()
    {
        isWalking = false;
        setWalkerState(WalkerState.MOVE);
        if (walker is not null)
            currNode = getNearestNode(walker.Obj.Position);
        setButtonsColliders(true);
        checkButtonsState();
    }

    public void onTakeWrong()
    {
        if (!started || IsOver)
            return;

        failCount++;
        ShowMistakes(failCount, failCountMax);
        progressFail?.SetCount(failCountMax - failCount);
        if (failCount >= failCountMax)
        {
            GameFail();
            return;
        }
        playAudio(onWrongSound);
        SendMessage(onWrongMessage);
        Wince();
        onGoComplete();
    }

    /// <summary>Also lights the take button where the next item is in reach, and leads the trace to it.</summary>
    public override void checkButtonsState()
    {
        base.checkButtonsState();
        if (currNode is null)
            return;
        SetAlpha(buttonTake, getNearestItemIndex(currNode.point) >= 0 ? 1 : 0.3f);

        var next = currItemIndex < items.Length ? items[currItemIndex] : null;
        var path = next is null ? null : Node.GetPath(currNode, nodes?.GetNearestNode(LocalOf(next)));
        outHelpPath(path, Math.Max(0, 1 - 4f * currItemIndex / Math.Max(1, items.Length)));
    }

    /// <summary>Also writes each name that is compared with the exit's, to show how the rails were read.</summary>
    protected override Node? FindExit(string? exitName)
    {
        foreach (var node in nodes?.getNodeList() ?? [])
            Log.Info($"{node.name} vs {exitName}");
        return base.FindExit(exitName);
    }

    private void InitCounters()
    {
        itemsPorgress = findWithNameDeep(itemsProgressName)?.Get<ProgressBar>();
        itemsPorgress?.Init(items.Length, 0);
        progressFail = findWithNameDeep(progressFailName)?.Get<ProgressBar>();
        progressFail?.Init(failCountMax, failCountMax);
        InitMistakes(failCountMax);
        taskProgress = findWithNameDeep(taskItems)?.Get<ProgressBar>();
        taskProgress?.Init(items.Length, 1);
    }

    private void Step(Vector2 direction)
    {
        if (!started)
            return;
        // A press while the crane is busy, or towards no rail, moves nothing, but is answered.
        if (walkerState != WalkerState.MOVE || isWalking || getNodeTo(currNode, direction) is not { } next)
        {
            Refuse(ButtonFor(direction));
            return;
        }
        goWalkerTo(next);
    }
}
