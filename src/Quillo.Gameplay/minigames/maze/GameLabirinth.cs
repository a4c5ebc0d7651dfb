namespace Quillo.Gameplay;

/// <summary>Steer the walker along the paths with the arrows: every item reached is taken, and the exit wins once all are.</summary>
public class GameLabirinth : GameMaze
{
    private const float TakenRise = 200;
    private const float TakenTime = 0.5f;

    public SceneObject? skinGoRightProto;
    public SceneObject? skinGoUpProto;

    /// <summary>Also the skin that the walker starts in.</summary>
    public SceneObject? skinGoDownProto;

    public AudioClip? onStopSound;
    public AudioClip? onIncompleteSound;
    public string? onIncompleteMessage;
    public string? itemsContainer;
    public AudioClip? onGetItemSound;

    public enum WalkerState { NONE, IDLE_DOWN, IDLE_UP, IDLE_RIGHT, IDLE_LEFT, GO_DOWN, GO_UP, GO_RIGHT, GO_LEFT }

    public ObjectAnimationPlayer? walker { get; private set; }

    public WalkerState walkerState { get; private set; }

    /// <summary>In child order; a taken item's entry is empty.</summary>
    public SceneObject?[] items { get; private set; } = [];

    public int itemsCount { get; protected set; }

    public Vector3 walkerBaseScale { get; private set; } = Vector3.One;

    public override void Init()
    {
        BuildGraph();
        setWalker(WalkerState.IDLE_DOWN);
        items = GetChilds(Obj, itemsContainer) ?? [];
        itemsPorgress = findWithNameDeep(itemsProgressName)?.Get<ProgressBar>();
        itemsPorgress?.Init(items.Length, 0);
        InitArrows();
        Init_This();
    }

    /// <summary>The end of set-up, for a game built on this one.</summary>
    public virtual void Init_This() { }

    public override void onLeft() => Step(Left, WalkerState.GO_LEFT);

    public override void onRight() => Step(Right, WalkerState.GO_RIGHT);

    public override void onUp() => Step(Up, WalkerState.GO_UP);

    public override void onDown() => Step(Down, WalkerState.GO_DOWN);

    /// <summary>Shows the walker for the state at its node: the skin stays between standing and walking the same way.</summary>
    public void setWalker(WalkerState state)
    {
        if (walker.IsAlive() && AreTwins(state, walkerState))
            walker.Play(IsWalking(state) ? 1 : 0);
        else
            MakeWalker(state);

        if (walker.IsAlive() && currNode is not null)
        {
            walker.Obj.Position = Obj.ToWorldPoint(currNode.point);
            walker.Obj.LocalScale = walkerBaseScale * getScaleRate(currNode.point);
            walker.Obj.SetParent(Obj);
        }
        walkerState = state;
    }

    public void goWalkerTo(Node? nodeTo)
    {
        if (nodeTo is null || currNode is null || walker.OrNull() is not { } moving)
            return;
        if (MoveTime(nodeTo.point - currNode.point, getScaleRate(nodeTo.point)) is null)
            return;
        currNode = nodeTo;
        MoveWalker(moving.Obj, Obj.ToWorldPoint(nodeTo.point), walkerBaseScale, onGoComplete);
    }

    /// <summary>The walker has reached <see cref="GameMaze.currNode"/>.</summary>
    public virtual void onGoComplete()
    {
        Stand();
        if (getNearestItemIndex(walker!.Obj.Position) is var i and >= 0)
        {
            TakeItem(i);
            itemsCount++;
            itemsPorgress?.SetCount(itemsCount);
            Cheer();
        }
        else if (currNode?.name != lastNode?.name)
            playAudio(onStopSound);
        else if (itemsCount >= items.Length)
            GameWin();
        else
        {
            playAudio(onIncompleteSound);
            SendMessage(onIncompleteMessage);
        }
    }

    /// <summary>The first item not yet taken that lies within reach of the point, in x and y; -1 if there is none.</summary>
    public int getNearestItemIndex(Vector3 pos) =>
        Array.FindIndex(items, item => item.IsAlive() && Vector2.Distance(item.Position.XY(), pos.XY()) <= itemsRadius);

    /// <summary>The walker stops and stands.</summary>
    protected void Stand()
    {
        walker?.Play(0);
        isWalking = false;
    }

    /// <summary>The item rises, fades and leaves the list.</summary>
    protected void TakeItem(int i)
    {
        var item = items[i]!;
        playAudio(onGetItemSound);
        item.TweenPosition(item.Position + new Vector3(0, TakenRise, 0), TakenTime);
        item.TweenAlpha(0, TakenTime);
        items[i] = null;
    }

    private static bool IsWalking(WalkerState state) => state >= WalkerState.GO_DOWN;

    private static int Heading(WalkerState state) => ((int)state - 1) % 4;

    private static bool AreTwins(WalkerState a, WalkerState b) =>
        a != WalkerState.NONE && b != WalkerState.NONE && a != b && Heading(a) == Heading(b);

    private void Step(Vector2 direction, WalkerState going)
    {
        if (!started)
            return;
        // The walker keeps to its way, and a way that is not there is not taken, but the press is answered.
        if (isWalking || getNodeTo(currNode, direction) is not { } target)
        {
            Refuse(ButtonFor(direction));
            return;
        }
        setWalker(going);
        goWalkerTo(target);
    }

    private void MakeWalker(WalkerState state)
    {
        Delete(walker?.Obj);
        var heading = Heading(state);
        var skin = heading switch { 0 => skinGoDownProto, 1 => skinGoUpProto, _ => skinGoRightProto };
        if (skin?.Copy(Obj) is not { } made)
        {
            walker = null;
            return;
        }
        made.ActiveSelf = true;
        if (heading == 3)
            flip(made);
        walkerBaseScale = made.LocalScale;
        walker = made.Get<ObjectAnimationPlayer>();
        walker?.Play(IsWalking(state) ? 1 : 0);
    }
}
