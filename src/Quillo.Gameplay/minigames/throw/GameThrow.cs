namespace Quillo.Gameplay;

/// <summary>
/// A catapult: pull back anywhere on the screen to aim and draw it, see the arc as a trail of dots, and let go to throw.
/// The game never ends the level itself; it tells the scene, by its finish and fail messages.
/// </summary>
public class GameThrow : GameThrowSeries
{
    /// <summary>A pull shorter than this throws nothing.</summary>
    private const float DeadPull = 50;

    public AudioClip[] audioOnThrow = [];
    public string? catapultName;

    /// <summary>The object whose clip poses the catapult, from relaxed at its start to fully drawn at its end.</summary>
    public string? catapultAnimatorName;

    public string? itemPlaceName;

    /// <summary>One dot of the trail.</summary>
    public SceneObject? traceItem;

    public int traceItemCount = 20;

    /// <summary>The length of a pull at full power.</summary>
    public float catapultRadius = 200;

    public float catapultMaxSpeed = 100;
    public SceneObject? catapult;
    public SceneObject? catapultAnimator;
    public SceneObject? itemPlace;
    public SceneObject[] trace = [];
    public bool isTouched;
    public Vector2 startTouchPos;
    public Vector3 throwVelocity;

    /// <summary>Made at the first throw.</summary>
    private ClipBag? audioOnThrowRandom;

    public override void Init()
    {
        initItemsSet();
        initProgressBars();
        catapult = findWithNameDeep(catapultName);
        catapultAnimator = findWithNameDeep(catapultAnimatorName);
        if (catapultAnimator?.Get<ClipPlayer>() is { } player)
            PlayAnimation(player, player.Clip);
        updateAnimation(0);
        itemPlace = findWithNameDeep(itemPlaceName);
        Log.Info($"----- anim={catapultAnimator}");
    }

    public override void CatchMessage_This(string message)
    {
        if (message == messageToStart)
            Restart();
    }

    public void Restart()
    {
        (isTouched, throwVelocity) = (false, Vector3.Zero);
        clearTrace();
        ResetSeries();
        addThrowItem(itemPlace);
    }

    /// <summary>Poses the catapult: 0 relaxed, 1 fully drawn.</summary>
    public void updateAnimation(float rate)
    {
        if (catapultAnimator?.Get<ClipPlayer>() is not { State: { } state })
            return;
        state.Time = rate * state.Length;
        state.Speed = 0;
    }

    public override void Update_This()
    {
        if (frozen)
            return;
        if (TouchObject.isGlobalTouch() && TouchObject.getTouchPointScreen() != TouchObject.NULL_VECTOR2)
            Pull(TouchObject.getTouchPoint());
        else if (isTouched)
            LetGo();
    }

    /// <summary>Lays the dots along the arc of a throw at that velocity, smaller and smaller away from the catapult.</summary>
    public void redrawTrace(Vector3 velocity)
    {
        if (traceItem is null || catapult is null || traceItemCount <= 0)
            return;

        // The arc is reckoned from the catapult, so the floor is too: the last dot lies where the item will come down.
        var start = catapult.Position;
        var floor = Obj.Position.Y + floorY - start.Y;
        var distance = ObjectBallistic.calcMaxDist(velocity, floor, g);
        if (trace.Length == 0)
            trace = [.. Enumerable.Range(0, traceItemCount).Select(_ => traceItem.Copy(Obj))];

        for (var i = 0; i < trace.Length; i++)
        {
            var share = (float)i / trace.Length;
            var along = distance * share;
            var dot = trace[i];
            dot.ActiveSelf = float.IsFinite(along);
            if (!dot.ActiveSelf)
                continue;
            dot.Position = start + new Vector3(along, ObjectBallistic.calcY(Vector3.Zero, along, velocity, g), 0);
            dot.LocalScale = Vector3.One * (1 - 0.8f * share);
            RedrawSprite(dot);
        }
    }

    public void clearTrace()
    {
        if (trace.Length == 0)
            return;
        Array.ForEach(trace, Delete);
        trace = [];
        Log.Info("Trace Cleared");
    }

    public void ThrowItem()
    {
        updateAnimation(0);
        if (Launch(catapult, throwVelocity, new ObjectRotate { rotationTime = 2, rotationNumber = 5 }) is null)
            return;

        throwVelocity = Vector3.Zero;
        (audioOnThrowRandom ??= new ClipBag(audioOnThrow)).PlayOn(this);
    }

    protected override void onTarget(int id)
    {
        onThrowComplete(1, 0);
        SendMessage(onHitMessage);
    }

    protected override void onFloor()
    {
        onThrowComplete(0, 1);
        SendMessage(onMissMessage);
    }

    protected override void GoOn()
    {
        if (failCount > maxFailCount)
            SendMessage(onFailMessage);
        else if (ItemsRemain)
            addThrowItem(itemPlace);
        else
            SendMessage(onFinishMessage);
    }

    /// <summary>The pull aims the opposite way, and the longer it is, the harder the throw.</summary>
    private void Pull(Vector2 point)
    {
        if (!isTouched)
            (startTouchPos, isTouched) = (point, true);

        var pull = point - startTouchPos;
        var length = pull.Length();
        if (length > DeadPull)
        {
            var rate = Math.Min(length / catapultRadius, 1);
            throwVelocity = (-pull / length * rate * catapultMaxSpeed).AtZ();
            redrawTrace(throwVelocity);
            updateAnimation(rate);
        }
        else
        {
            clearTrace();
            throwVelocity = Vector3.Zero;
        }
    }

    private void LetGo()
    {
        isTouched = false;
        clearTrace();
        if (throwVelocity != Vector3.Zero)
            ThrowItem();
    }
}
