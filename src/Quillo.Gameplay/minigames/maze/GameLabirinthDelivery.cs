namespace Quillo.Gameplay;

/// <summary>Friends ask for things in turn: fetch what is asked for, bring it to whoever asked, and the help trace shows the way at first.</summary>
public class GameLabirinthDelivery : GameLabirinth
{
    public const string ButtonTakeName = "button-take";
    private const string CloudName = "cloud-text";
    private const string CloudTextName = "txt";

    /// <summary>Where the speech cloud shows a picture of what is asked for.</summary>
    private const string CloudPictureName = "picture";

    private const float PauseAfterGiving = 1;

    public string targetContainer = "TARGETS";

    /// <summary>Played on a delivery; the next request waits for it to end.</summary>
    public AudioClip? onGiveItemAudio;

    public AudioClip? onGetWrongAudio;

    private Randomizer? rndItem;
    private Randomizer? rndTarget;

    public SceneObject[] targets { get; private set; } = [];

    /// <summary>The friend who is asking; -1 for none.</summary>
    public int currTargetIndex { get; private set; } = -1;

    /// <summary>The thing asked for, while it is still to be fetched; -1 once it is, or with no request.</summary>
    public int currItemIndex { get; private set; } = -1;

    /// <summary>The share of deliveries made takes the trace away: it is gone once a quarter of them are done.</summary>
    public float traceAlpha() => Math.Max(0, 1 - 4f * itemsCount / Math.Max(1, items.Length));

    public override void Init_This()
    {
        Menu.attachTapAction(Obj, ButtonTakeName, onTake);
        targets = GetChilds(Obj, targetContainer) ?? [];
        rndTarget = new Randomizer(targets.Length);
        rndItem = new Randomizer(items.Length);
        foreach (var target in targets)
            activateTarget(target, null, false);
        checkButtonsState();
    }

    public override void StartGame()
    {
        base.StartGame();
        nextStep();
    }

    /// <summary>Asks for the next thing, from the next friend.</summary>
    public void nextStep()
    {
        if (items.Length == 0 || targets.Length == 0)
        {
            Log.Error($"{Obj.Name}: the game needs things to fetch and friends in \"{targetContainer}\"");
            return;
        }
        if (currTargetIndex >= 0)
            activateTarget(targets[currTargetIndex], null, false);

        currItemIndex = rndItem!.GetRandom();
        currTargetIndex = rndTarget!.GetRandom();
        var (asked, asking) = (items[currItemIndex], targets[currTargetIndex]);
        var info = asked?.Get<ObjectInfo>();
        activateTarget(asking, info?.txt_rus, true);
        ShowInCloud(asking, asked);

        // From the friend who asks, so that the footsteps of the walk that follows do not cut the words short.
        PlayAudio(asking, info?.audio_rus);
        outTrace();
    }

    public void nextStep(float delay) => After(delay, nextStep);

    public static void activateTarget(SceneObject target, string? strText, bool active)
    {
        if (target.Get<ObjectAnimator>() is { } animator)
        {
            if (active)
                animator.StartPlay();
            else
                animator.stopPlay();
        }
        else if (target.Get<ClipPlayer>() is { } clip)
        {
            if (active)
                clip.Play();
            else
                clip.Stop();
        }

        if (findWithNameDeep(target, CloudName) is not { } cloud)
            return;
        cloud.ActiveSelf = active;
        if (active && findWithNameDeep(cloud, CloudTextName)?.Get<ObjectText>() is { } text)
        {
            text.setTextAll(strText);
            text.redraw();
        }
    }

    /// <summary>Leads the trace to what is asked for, then to whoever asked.</summary>
    public void outTrace()
    {
        var goal = currItemIndex >= 0 ? items[currItemIndex] : currTargetIndex >= 0 ? targets[currTargetIndex] : null;
        outTrace(goal, traceAlpha());
    }

    public void outTrace(SceneObject? target, float alpha)
    {
        if (target is null || currNode is null)
        {
            outHelpPath(null, 0);
            return;
        }
        var path = Node.GetPath(currNode, currNode.GetNearestNode(LocalOf(target)));
        Log.Info($"{path?.Count ?? 0} alpha={alpha}");
        outHelpPath(path, alpha);
    }

    public override void onGoComplete()
    {
        Stand();
        if (currItemIndex < 0)
            onGive();
        else
            onTake();
        checkButtonsState();
        outTrace();
    }

    /// <summary>Takes the thing asked for if it is in reach; nothing happens unless something is asked for.</summary>
    public void onTake()
    {
        if (isWalking || currItemIndex < 0 || walker is null)
            return;

        var i = getNearestItemIndex(walker.Obj.Position with { Z = 0 });
        Log.Info($"onTale n={i}");
        if (i < 0)
            return;
        if (i == currItemIndex)
        {
            Log.Info($"take item {items[i]!.Name}");
            TakeItem(i);
            currItemIndex = -1;
        }
        else
        {
            playAudio(onGetWrongAudio);
            Wince();
        }
    }

    /// <summary>Gives what was fetched to the friend who asked, if the walker has reached that friend.</summary>
    public void onGive()
    {
        if (currTargetIndex < 0 || walker is null)
            return;

        var target = targets[currTargetIndex];
        if (InReach(target))
        {
            itemsCount++;
            itemsPorgress?.SetCount(itemsCount);
            Log.Info($"give to {target.Name}");
            Cheer();
            activateTarget(target, null, false);
            if (itemsCount < items.Length)
                ThankAndWait();
            else
            {
                started = false;
                GameWin();
            }
        }
        else if (Array.Exists(targets, InReach))
            playAudio(onIncompleteSound);
    }

    private void ThankAndWait()
    {
        playAudio(onGiveItemAudio);
        currTargetIndex = -1;
        nextStep((onGiveItemAudio?.Length ?? 0) + PauseAfterGiving);
    }

    private bool InReach(SceneObject target) => Vector2.Distance(target.Position.XY(), walker!.Obj.Position.XY()) <= itemsRadius;

    /// <summary>The thing's own picture in the cloud, so that a child who cannot read sees what is asked for.</summary>
    private static void ShowInCloud(SceneObject target, SceneObject? asked)
    {
        if (findWithNameDeep(target, CloudPictureName)?.Get<SpriteTextureMap2D>() is { } frame
            && asked?.Get<SpriteTextureMap2D>()?.getPictureName() is { } picture)
            frame.setPictureName(picture);
    }
}
