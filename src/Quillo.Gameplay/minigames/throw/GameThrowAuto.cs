namespace Quillo.Gameplay;

/// <summary>
/// Launchers in the scene throw the items by turns, at a random angle and speed, and the player moves the target to catch
/// them; with <see cref="goBack"/> each catch is thrown on to the launcher whose turn comes next.
/// </summary>
public class GameThrowAuto : GameThrowSeries
{
    private const string CatapultName = "CATAPULT";
    private const string ItemPlaceName = "ITEM-PLACE";

    /// <summary>How far beyond the last launcher the last item is sent, out of view.</summary>
    private const float ThrowOutDistance = 1000;

    public AudioClip[] audioOnThrow = [];
    public AudioClip[] audioOnTarget = [];
    public AudioClip[] audioOnLost = [];

    /// <summary>Each launcher holds a "CATAPULT", where throws start, and an "ITEM-PLACE", and plays a clip that ends in the throw.</summary>
    public string[]? launcherNames;

    /// <summary>The launchers take turns in order instead of at random.</summary>
    public bool launchersQueue;

    public float catapultMinSpeed = 50;
    public float catapultMaxSpeed = 100;

    /// <summary>Degrees above the horizontal.</summary>
    public float catapultMinAngle = 30;

    public float catapultMaxAngle = 45;
    public float targetRadius = 100;
    public bool goBack;
    public SceneObject[] launchers = [];
    public SceneObject? catapult;
    public ObjectAnimator? catapultAnimator;
    public float timeThrowStart = -1;
    public float timeThrowEnd = -1;
    public int currLauncherIndex = -1;

    private ClipBag? randomThrowAudio;
    private ClipBag? randomTargetAudio;
    private ClipBag? randomLostAudio;

    public override void Init()
    {
        Log.Info("INIT");
        initItemsSet();
        launchers = [.. (launcherNames ?? []).Select(findWithNameDeep).OfType<SceneObject>()];
        initProgressBars();
        catapult = findWithNameDeep(CatapultName);
        (randomThrowAudio, randomTargetAudio, randomLostAudio) = (new(audioOnThrow), new(audioOnTarget), new(audioOnLost));
        InitMistakes(maxFailCount);
        currLauncherIndex = getRandomLauncherIndex();
    }

    public override void StartGame()
    {
        Log.Info(nameof(StartGame));
        base.StartGame();
        Restart();
    }

    public override int currStars() => StarsByMistakes(failCount, maxFailCount);

    public override void CatchMessage_This(string message)
    {
        if (message == messageToStart)
            Restart();
    }

    public int getRandomLauncherIndex()
    {
        if (launchers.Length == 0)
            return -1;
        return launchersQueue ? (currLauncherIndex + 1) % launchers.Length : World.Random.Range(0, launchers.Length);
    }

    public void Restart()
    {
        Log.Info("--- GAME RESTART --");
        ResetSeries();
        Prepare();
    }

    /// <summary>Gives the next item to the launcher whose turn it is, and starts its wind-up, at whose end it throws.</summary>
    public void Prepare()
    {
        Log.Info("-- GAME PREPARE --");
        if (launchers.ElementAtOrDefault(currLauncherIndex) is not { } launcher)
            return;

        catapult = launcher.Find(CatapultName);
        addThrowItem(launcher.Find(ItemPlaceName));
        catapultAnimator = launcher.GetOrAdd<ObjectAnimator>();
        catapultAnimator.onFinishAction = ThrowItem;

        // The last turn of this launcher ended with its clip played backwards.
        catapultAnimator.setSpeed(1);
        catapultAnimator.startPlay();
        Log.Info(launcher.Name);
    }

    /// <summary>A random angle and speed; launchers right of the middle throw to the left.</summary>
    public Vector3 throwVelocity()
    {
        var angle = float.DegreesToRadians(World.Random.Range(catapultMinAngle, catapultMaxAngle));
        var speed = World.Random.Range(catapultMinSpeed, catapultMaxSpeed);
        var velocity = new Vector3(speed * MathF.Cos(angle), speed * MathF.Sin(angle), 0);
        return catapult?.Position.X > 0 ? velocity with { X = -velocity.X } : velocity;
    }

    public void ThrowItem()
    {
        var flight = Launch(catapult, throwVelocity(), new ObjectRotate { loop = true, rotationTime = 4, rotationNumber = 5 });
        if (flight is null)
            return;

        timeThrowStart = Now;
        Log.Info($"--- GAME THROW --- {timeThrowStart}");
        (flight.g, flight.targetRadius) = (g, targetRadius);
        randomThrowAudio?.PlayOn(this);

        // The launcher goes back to rest.
        if (catapultAnimator is { } animator)
        {
            animator.onFinishAction = null;
            animator.setSpeed(-1);
            animator.setPhase(1);
            animator.startPlay();
        }
    }

    /// <summary>Sends the caught item on to the launcher whose turn comes next, which counts the catch when the item gets there.</summary>
    public void ThrowItemBack() => ThrowItemBack(false, onTargetBack, onFloor);

    public void ThrowItemBack(bool throwOut, Action<int>? onTarget, Action? onFloor)
    {
        if (throwItem?.Get<ObjectBallistic>() is not { } flight || launchers.ElementAtOrDefault(currLauncherIndex) is not { } next)
            return;

        var dt = Now - timeThrowStart;
        Log.Info($"--- GAME THROW BACK --- velocity={flight.velocity} time={Now} dt={dt}");
        (flight.onTargetAction, flight.onFloorAction) = (onTarget, onFloor);
        if (throwOut)
            ThrowOut(flight, next, dt);
        else
            flight.Throw(next, dt);
        Log.Info($"velocity={flight.velocity}");
    }

    public void onTargetBack(int id)
    {
        randomTargetAudio?.PlayOn(this);
        onThrowComplete(1, 0);
        SendMessage(onHitMessage);
    }

    protected override void onTarget(int id)
    {
        timeThrowEnd = Now;
        currLauncherIndex = getRandomLauncherIndex();
        randomTargetAudio?.PlayOn(this);
        if (goBack)
        {
            if (okCount + failCount < itemProtos.Length - 1)
            {
                ThrowItemBack();
                return;
            }

            ThrowItemBack(true, null, null);
            throwItem = null;
        }

        onThrowComplete(1, 0);
        SendMessage(onHitMessage);
    }

    protected override void onFloor()
    {
        randomLostAudio?.PlayOn(this);
        onThrowComplete(0, 1);
        SendMessage(onMissMessage);
    }

    protected override void GoOn()
    {
        ShowMistakes(failCount, maxFailCount);
        if (failCount >= maxFailCount)
            GameFail();
        else if (ItemsRemain)
            Prepare();
        else
            GameWin(currStars(), "missed", failCount);
    }

    /// <summary>Past the next launcher and out of view.</summary>
    private void ThrowOut(ObjectBallistic flight, SceneObject next, float dt)
    {
        var away = next.Position.X >= Obj.Position.X ? 1 : -1;
        flight.Throw(next.Position + new Vector3(away * ThrowOutDistance, 0, 0), dt);
    }
}
