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
    private const float HeldScale = 0.6f;
    private const float HandOverTime = 0.5f;

    /// <summary>Where a carried thing is held, from the walker's feet at full size; z is toward the eye.</summary>
    private static readonly Vector3 HeldAt = new(34, 44, -3);

    private Vector3 carriedScale = Vector3.One;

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

    /// <summary>The picture of what the walker has fetched and carries to whoever asked; none while his hands are empty.</summary>
    public SceneObject? carried { get; private set; }

    public override void Init_This()
    {
        foreach (var button in findWithNameDeepArray(Obj, ButtonTakeName))
            Menu.attachTapAction(button, () => onTakeButton(button));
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

    /// <summary>Takes the thing asked for if it is in reach; any other thing in reach is not the one.</summary>
    public void onTake() => Take();

    public override void Update_This()
    {
        if (carried is not null && walker.IsAlive())
            Hold(carried, walker.Obj);
    }

    /// <summary>Gives what was fetched to the friend who asked, if the walker has reached that friend.</summary>
    public void onGive()
    {
        if (currTargetIndex < 0 || walker is null)
            return;

        var target = targets[currTargetIndex];
        if (InReach(target))
        {
            HandOver(target);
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

    /// <summary>Whether the press did something: took the thing, or said that it is not the one.</summary>
    private bool Take()
    {
        if (isWalking || walker is null)
            return false;

        var i = getNearestItemIndex(walker.Obj.Position with { Z = 0 });
        Log.Info($"onTale n={i}");
        if (i < 0)
            return false;
        if (i == currItemIndex)
        {
            Log.Info($"take item {items[i]!.Name}");
            carried = HeldCopy(items[i]!);
            TakeItem(i);
            currItemIndex = -1;
            return true;
        }
        // Between two requests nothing is asked for, so nothing can be the wrong thing.
        if (currTargetIndex < 0)
            return false;

        playAudio(onGetWrongAudio);
        Wince();
        return true;
    }

    private void onTakeButton(SceneObject button)
    {
        if (!started)
            return;
        var asked = currItemIndex;
        if (!Take())
            Refuse(button);
        // An arrival redraws the trace itself; a tool taken where he stands must turn it towards whoever asked.
        else if (currItemIndex != asked)
            outTrace();
    }

    /// <summary>A small copy of the thing, held at the walker's side while he carries it.</summary>
    private SceneObject HeldCopy(SceneObject item)
    {
        var copy = item.Copy(Obj);
        copy.Name = "carried";
        copy.StopTweens(withDescendants: true);
        copy.SetAlpha(1);
        carriedScale = item.LocalScale * HeldScale;
        Hold(copy, walker!.Obj);
        return copy;
    }

    /// <summary>At the walker's hand on the side that he faces, and as much smaller as he is where he stands.</summary>
    private void Hold(SceneObject held, SceneObject by)
    {
        var size = walkerBaseScale.Y != 0 ? MathF.Abs(by.LocalScale.Y / walkerBaseScale.Y) : 1;
        var side = by.LocalScale.X < 0 ? -1 : 1;
        held.Position = by.Position + new Vector3(HeldAt.X * side, HeldAt.Y, 0) * size + new Vector3(0, 0, HeldAt.Z);
        held.LocalScale = carriedScale * size;
    }

    /// <summary>What he carried goes to whoever asked for it.</summary>
    private void HandOver(SceneObject target)
    {
        if (carried is not { } given)
            return;
        carried = null;
        given.TweenPosition(target.Position with { Z = given.Position.Z }, HandOverTime);
        given.TweenAlpha(0, HandOverTime, onComplete: () => Delete(given));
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
