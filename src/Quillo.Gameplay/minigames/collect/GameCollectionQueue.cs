/*
 * Runs a sorting game by request: Init makes one queue entry out of each item's ObjectInfo, so
 * requests and items are equal in number, and mixes them if random is set. count is the index of
 * the open request; outQueue announces it on the informer, first as dots, and Update_This brings
 * the text and sound once no audio is playing. A release is judged in onRelease, which hands over
 * to Accept or Refuse, and Accept goes on through outQueue to checkFinish. Init must come before
 * StartGame, which puts out the first request and turns the colliders on.
 */
namespace Quillo.Gameplay;

/// <summary>An informer asks for one kind of thing at a time; drag one of that kind to the targets, and the target named like it appears.</summary>
public class GameCollectionQueue : Game
{
    private const string Waiting = "...";

    public string itemsContainerName = "ITEMS";
    public string targetsContainerName = "TARGETS";
    public string textInformerName = "INFORMER";

    /// <summary>Asks for one of each kind before any kind comes again.</summary>
    public bool random = true;

    /// <summary>How near a target, in x and in y, a drop must be.</summary>
    public float targetRadius = 100;

    public string? onOkMessage;
    public string? onWrongMessage;
    public AudioClip[]? onOkAudios;
    public AudioClip[]? onWrongAudios;

    private SceneObject[] items = [];
    /// <summary>
    /// Sorted lowest first. A place turns null once its target is shown, so the other indexes stay
    /// put and filled targets drop out of the searches.
    /// </summary>
    private SceneObject?[] targets = [];
    /// <summary>
    /// As long as items but, once mixed, not in the same order; an entry is null if its item has no
    /// ObjectInfo.
    /// </summary>
    private ObjectInfo?[] queue = [];
    private ObjectText? txtInformer;
    private ProgressBar? progressBar;
    private int count;
    /// <summary>
    /// The text still to be shown, along with queueAudio; null when no request waits to be
    /// announced.
    /// </summary>
    private string? queueStr;
    private AudioClip? queueAudio;

    /// <summary>The request now open, if any.</summary>
    public ObjectInfo? Request => queue.ElementAtOrDefault(count);

    public override void Init()
    {
        txtInformer = findWithNameDeep(textInformerName)?.Get<ObjectText>();
        items = getChilds(itemsContainerName, sortByY: false);
        queue = new ObjectInfo?[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            // The collider stays off until onStart, so that nothing can be picked up before the
            // game begins.
            var item = items[i];
            (item.Collider ?? item.Add<BoxCollider>()).Enabled = false;
            var drag = item.GetOrAdd<ObjectDrag>();
            (drag.onTapActionExtern, drag.onReleaseAction) = (onTap, onRelease);
            queue[i] = item.Get<ObjectInfo>();
        }

        targets = getChilds(targetsContainerName, sortByY: true);
        foreach (var target in targets)
            target!.ActiveSelf = false;

        progressBar = findWithNameDeep("PROGRESS")?.Get<ProgressBar>();
        progressBar?.Init(items.Length, 0);
        if (random)
            mixQueue(queue);
    }

    public override void StartGame()
    {
        base.StartGame();
        outQueue(count);
        onStart();
    }

    /// <summary>The direct children of the container, wherever it lies, lowest first if asked.</summary>
    public SceneObject[] getChilds(string parentName, bool sortByY)
    {
        var found = GetChilds(findWithNameDeep(parentName)) ?? [];
        for (var i = 0; sortByY && i < found.Length; i++)
        {
            for (var j = i + 1; j < found.Length; j++)
            {
                if (found[j].Position.Y < found[i].Position.Y)
                    (found[i], found[j]) = (found[j], found[i]);
            }
        }
        return found;
    }

    /// <summary>One of each kind first, in the order in which they come; repeats spread out after.</summary>
    public ObjectInfo?[] mixQueue(ObjectInfo?[] list)
    {
        // The first entry can't be a repeat and the last has nothing after it to swap with, so
        // both are passed over. With kinds A A B A B, the repeat at 1 swaps with the B at 2,
        // giving A B A A B; no new kind is left for place 2, so it swaps with 3 or 4 at random.
        for (var i = 1; i < list.Length - 1; i++)
        {
            if (!hasIn(list, list[i], 0, i - 1))
                continue;
            var j = Enumerable.Range(i + 1, list.Length - i - 1).FirstOrDefault(later => !hasIn(list, list[later], 0, later - 1), -1);
            if (j < 0)
                j = World.Random.Range(i + 1, list.Length);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    /// <summary>
    /// Both ends are included and clamped to the list; nTo below nFrom gives false. Two entries
    /// without info compare null with null and so count as one kind.
    /// </summary>
    public static bool hasIn(ObjectInfo?[] list, ObjectInfo? item, int nFrom, int nTo)
    {
        for (var i = Math.Max(0, nFrom); i <= Math.Min(nTo, list.Length - 1); i++)
        {
            if (list[i]?.type == item?.type)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Only stores the text and sound; Update_This delivers them, and a call before that replaces
    /// them. An n past the end blanks the informer.
    /// </summary>
    public void outQueue(int n)
    {
        if (txtInformer is null)
            return;
        if (n < queue.Length && queue[n] is { } request)
        {
            (queueStr, queueAudio) = (request.getText(), request.getAudio());
            txtInformer.setTextAll(Waiting);
        }
        else
        {
            txtInformer.setTextAll("");
        }
        txtInformer.redraw();
    }

    public override void Update_This()
    {
        // Waiting for silence lets the sound of Accept or Refuse end before the next request is
        // heard.
        if (finished || queueStr is null || IsAudioPlaying())
            return;
        txtInformer?.setTextAll(queueStr);
        txtInformer?.redraw();
        playAudio(queueAudio);
        (queueStr, queueAudio) = (null, null);
    }

    public override void onPauseStart()
    {
        Log.Info($"{Obj.Name} paused");
        freeze();
    }

    public override void onPauseEnd()
    {
        Log.Info($"{Obj.Name} unpaused");
        unfreeze();
    }

    public override void CatchMessage_This(string message)
    {
        if (message == messageToStart)
            onStart();
    }

    public void onStart() => SetColliders(true);

    /// <summary>A finger went down on an item: it alone can be moved, in front of the others.</summary>
    public void onTap()
    {
        var touched = items.FirstOrDefault(item => TouchObject.isTouchID(item.Id));
        // With the other colliders off, the drag can't catch a second item; onRelease turns them
        // on again.
        foreach (var item in items)
        {
            if (item != touched)
                item.Collider?.Enabled = false;
        }
        touched?.LocalPosition = touched.LocalPosition with { Z = 0 };
    }

    public void onRelease(int id)
    {
        if (finished)
            return;
        // Done before the lookup, so that the colliders come back even if the id fits no item.
        SetColliders(true);
        if (Array.Find(items, item => item.Id == id) is not { } item)
            return;

        // near only shows that the drop reached some unfilled target; the one that opens is picked
        // by name and may be another. Reach is a square with its edges included: at radius 100, an
        // offset of 100 in both x and y still counts.
        var near = getTarget(item.Position.XY());
        var named = getTargetIndex(item.Name);
        if (near is not null && named >= 0 && item.Get<ObjectInfo>()?.type is { } type && type == Request?.type)
            Accept(item, named);
        else
            Refuse();
    }

    /// <summary>The first target left within reach of the point.</summary>
    public SceneObject? getTarget(Vector2 pos) => targets.FirstOrDefault(target =>
        target is not null && Math.Abs(target.Position.X - pos.X) <= targetRadius && Math.Abs(target.Position.Y - pos.Y) <= targetRadius);

    /// <summary>
    /// Filled places no longer match, so items that share a name open their targets one after
    /// another, lowest first.
    /// </summary>
    public int getTargetIndex(string objName) => Array.FindIndex(targets, target => target?.Name == objName);

    public void checkFinish()
    {
        if (finished || count < queue.Length)
            return;
        SendMessageUp(onFinishMessage);
        (finished, started) = (true, false);
        GameWin();
    }

    private void Accept(SceneObject item, int target)
    {
        item.ActiveSelf = false;
        targets[target]!.ActiveSelf = true;
        targets[target] = null;
        progressBar?.SetCount(++count);
        outQueue(count);
        checkFinish();
        // The last item brings only the win, without the ok sound, message and cheer.
        if (finished)
            return;
        playAudio(World.Random.Pick(onOkAudios));
        SendMessageUp(onOkMessage);
        Cheer();
    }

    private void Refuse()
    {
        playAudio(World.Random.Pick(onWrongAudios));
        SendMessageUp(onWrongMessage);
    }

    private void SetColliders(bool on)
    {
        foreach (var item in items)
            item.Collider?.Enabled = on;
    }
}
