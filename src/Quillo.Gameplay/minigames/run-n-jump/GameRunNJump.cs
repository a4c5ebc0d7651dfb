/*
 * Runs the dodge game as a set of timers polled each update. One timer picks a hidden obstacle and
 * sends it past the runner, and a second does the same for bonuses, held back so the two do not
 * set off together. Taps and keys switch the runner from running to a jump or duck clip, and he
 * can dodge again only when that clip has ended. The runner component reports touches through a
 * callback, which changes the fail count and raises flags; the next update turns those flags into
 * the damage show, the fail display and, at the limit, the loss.
 */
namespace Quillo.Gameplay;

/// <summary>
/// The hero runs on the spot while obstacles pass him one at a time: jump over some, duck under others. Now and then a
/// bonus comes by, and touching it makes up for one bump. Lasting <see cref="runTime"/> wins; too many bumps lose.
/// </summary>
public class GameRunNJump : Game
{
    public const string ObstacleTag = "OBSTACLE";
    public const string BonusTag = "BONUS";

    public float runTime = 15;
    public int maxFailCount = 3;
    public string runnerName = "RUNNER";
    public string? damageName;

    /// <summary>Seconds of the blink and of the damage sign.</summary>
    public float damageTime = 2;

    public float runClipSpeed = 1;
    public AnimationClip? clipRun;
    public AnimationClip? clipJump;
    public AnimationClip? clipDown;
    public AudioClip? audioJump;
    public AudioClip? audioDown;

    /// <summary>Footsteps.</summary>
    public AudioClip[]? audioRun;

    public AudioClip? audioDamage;
    public AudioClip? audioBonus;
    public string buttonJumpName = "button-jump";
    public string buttonDownName = "button-down";

    /// <summary>The pause between one obstacle's end and the next.</summary>
    public float minObstacleDelay = 2;

    public float maxObstacleDelay = 4;

    /// <summary>How long an obstacle or a bonus takes to pass.</summary>
    public float minObstacleTime = 3;

    public float maxObstacleTime = 5;

    /// <summary>The pause before a bonus may come.</summary>
    public float minBonusDelay = 5;

    public float maxBonusDelay = 10;
    public string? onDamageMessage;
    public string progressBarName = "PROGRESS";
    public string progressFailName = "PROGRESS-FAIL";

    private GameRunNJump_Runner? runner;
    private RunState runState = RunState.RUN;
    private SceneObject? objDamage;
    private Vector3 objDamageScale;
    private SceneObject[] obstacles = [];
    private SceneObject? obstacle;
    private Randomizer? obstacleRnd;
    /// <summary>
    /// Times on the Now clock. A negative value means nothing is planned yet, and the first update
    /// of the run then sets it.
    /// </summary>
    private float nextObstacleTime = -1;
    private float startObstacleTime = -1;
    private SceneObject? bonus;
    private SceneObject[] bonuses = [];
    private Randomizer? bonusRnd;
    private float nextBonusTime = -1;
    private ProgressBar? progressBar;
    private ProgressBar? progressFail;
    private int failCount;
    /// <summary>
    /// The fail count at the last display update. Comparing it with the current count tells a bump
    /// from a bonus.
    /// </summary>
    private int lastFailCount;
    /// <summary>
    /// Raised by the bump handlers and consumed in Update_This, so the display and the loss are
    /// handled there and not inside the collision callback.
    /// </summary>
    private bool doProgressFail;
    private bool doGameFail;
    private float lastBumpTime = -1;
    private ObjectBlink? runnerBlink;
    private float nextRunAudioTime = -1;

    public RunState State => runState;

    public int FailCount => failCount;

    /// <summary>The obstacle on its way, if any.</summary>
    public SceneObject? Obstacle => obstacle;

    /// <summary>The bonus on its way, if any.</summary>
    public SceneObject? Bonus => bonus;

    public override void Init()
    {
        EaseAfterFails();
        initProgress();
        initRunner();
        initDamage();
        (obstacles, obstacleRnd) = Hide(ObstacleTag);
        (bonuses, bonusRnd) = Hide(BonusTag);
        if (obstacles.Length == 0)
            Log.Error($"{Obj}: the game needs an object tagged \"{ObstacleTag}\"");
        InitMistakes(maxFailCount);
        initButton();
    }

    public override void StartGame()
    {
        base.StartGame();
        setRunnerClip(clipRun, runClipSpeed);
        runState = RunState.RUN;
    }

    public override int currStars() => StarsByMistakes(failCount, maxFailCount);

    public override void Update_This_Always()
    {
        // A dodge lasts exactly as long as its clip: once the runner's player stops, he is running
        // again and may dodge anew. Clearing the footstep time lets steps sound at once on
        // landing.
        if (runner is null || runState == RunState.RUN || runner.anime.IsPlaying)
            return;
        runState = RunState.RUN;
        setRunnerClip(clipRun, runClipSpeed);
        nextRunAudioTime = -1;
    }

    public override void Update_This()
    {
        PlayFootsteps();
        // The order matters: the last bump is shown before the loss is declared, and the loss
        // returns before the run time is checked, so a fatal bump at the finish still loses.
        if (doProgressFail)
            updateProgressFail();
        if (doGameFail)
        {
            doGameFail = false;
            GameFail();
            return;
        }
        if (!started)
            return;

        updateObstacle();
        updateBonus();
        updateProgressBar();
        if (PlayTime > runTime)
            FinishRun();
    }

    public override void onKeyboardUp() => onJump();

    public override void onKeyboardDown() => onDown();

    public void initButton()
    {
        Menu.attachTapAction(Obj, buttonJumpName, onJump);
        Menu.attachTapAction(Obj, buttonDownName, onDown);
    }

    public void onJump() => Dodge(RunState.JUMP, clipJump, audioJump);

    public void onDown() => Dodge(RunState.DOWN, clipDown, audioDown);

    public void onBump(string tag)
    {
        Log.Info($"bump tag={tag}");
        // A report counts only while an object of that kind is on its way, which also keeps the
        // handlers below from working on a null obstacle or bonus.
        if (obstacle is not null && tag == ObstacleTag)
            onBumpObstacle();
        else if (bonus is not null && tag == BonusTag)
            onBumpBonus();
    }

    public void onBumpObstacle()
    {
        Log.Info("bump obstacle");
        if (!CountsBump())
            return;
        failCount++;
        // With its colliders off, the same obstacle cannot bump twice in one pass; SendPast
        // switches them on again for the next one.
        setCollider(obstacle, false);
        doProgressFail = true;
        doGameFail = failCount >= maxFailCount;
    }

    public void onBumpBonus()
    {
        if (!CountsBump())
            return;
        // The count stops at zero, so a bonus taken without any bumps is not saved up for later.
        failCount = Math.Max(0, failCount - 1);
        setCollider(bonus, false);
        doProgressFail = true;
        bonus!.ActiveSelf = false;
        bonus = null;
        // The bonus is cleared here, so updateBonus will not see its pass end and will not plan
        // the next one. Without this call the old time, already past, would let another bonus set
        // off almost at once.
        PlanBonus();
        playAudio(audioBonus);
        Cheer();
    }

    /// <summary>Plays the clip on the runner from its start.</summary>
    public void setRunnerClip(AnimationClip? clip, float speed)
    {
        if (runner is null || clip is null)
            return;
        var anime = runner.anime;
        // A speed of 0 holds the clip on its first frame, which is how FinishRun freezes the
        // runner.
        anime.StateOf(clip).Speed = speed;
        anime.Play(clip);
        anime.StateOf(clip).Time = 0;
    }

    /// <summary>Switches the colliders of the object and of all that lies under it.</summary>
    public static void setCollider(SceneObject? obj, bool enabled)
    {
        foreach (var collider in obj?.SelfAndDescendants().SelectMany(part => part.GetAll<Collider>()) ?? [])
            collider.Enabled = enabled;
    }

    public void blinkRunner()
    {
        if (runner is null)
            return;
        // The blinker is looked up and set up only on the first bump, so a later change to
        // damageTime does not reach it.
        if (runnerBlink is null)
        {
            runnerBlink = runner.Obj.Get<ObjectBlink>() ?? runner.Obj.Add(new ObjectBlink());
            (runnerBlink.blinkCount, runnerBlink.alphaMin, runnerBlink.blinkTime, runnerBlink.ignoreTap) = (3, 0.5f, damageTime, true);
            Log.Info($"damageTime={damageTime}");
        }
        runnerBlink.StartBlink();
    }

    public void outDamage()
    {
        blinkRunner();
        playAudio(audioDamage);
        // The sign grows to its own scale in a quarter of damageTime and shrinks back over the
        // rest: 0.5 and 1.5 seconds with the default 2.
        objDamage?.TweenScale(objDamageScale, damageTime / 4, Ease.Linear, closeDamage);
        SendMessage(onDamageMessage);
    }

    public void closeDamage() => objDamage?.TweenScale(Vector3.Zero, 3 * damageTime / 4, Ease.Linear);

    /// <summary>A pass time drawn anew at each call, from the slow end at the start to the quick end at <see cref="runTime"/>.</summary>
    public float getObstacleTime()
    {
        var f = PlayTime / runTime;
        // The draw covers a window a quarter of the whole range wide, which slides down as the run
        // goes on. With times of 3 to 5 the window is 0.5 wide: 4.5 to 5 at the start, 3.75 to
        // 4.25 halfway, 3 to 3.5 at the end.
        var a = (maxObstacleTime - minObstacleTime) / 4;
        var lo = maxObstacleTime - a + f * (minObstacleTime - maxObstacleTime + a);
        return World.Random.Range(lo, lo + a);
    }

    public void updateObstacle()
    {
        // The first obstacle waits the longest delay, with no random draw.
        if (nextObstacleTime < 0)
            nextObstacleTime = Now + maxObstacleDelay;

        if (obstacle is not null)
        {
            if (IsPassing(obstacle))
                return;
            // The pause is counted from the end of this pass, so obstacles never overlap.
            nextObstacleTime = Now + World.Random.Range(minObstacleDelay, maxObstacleDelay);
            obstacle.ActiveSelf = false;
            obstacle = null;
            startObstacleTime = -1;
        }
        else if (Now >= nextObstacleTime && obstacleRnd is not null)
        {
            startObstacleTime = Now;
            obstacle = obstacles[obstacleRnd.GetRandom()];
            SendPast(obstacle);
        }
    }

    /// <summary>Whether a bonus may set off now, so that it does not come on top of an obstacle.</summary>
    public bool availableBonus()
    {
        if (bonus is not null || Now < nextBonusTime || bonusRnd is null)
            return false;
        // With no obstacle out, the next must be at least half a pass time away; with one out, it
        // must have been passing for that long. For a pass time of 4 that is 2 seconds. The pass
        // time is drawn anew at each call, so the threshold shifts a little between updates.
        return obstacle is null
            ? nextObstacleTime - Now >= getObstacleTime() / 2
            : Now - startObstacleTime >= getObstacleTime() / 2;
    }

    public void updateBonus()
    {
        if (nextBonusTime < 0)
            PlanBonus();

        if (bonus is not null)
        {
            if (IsPassing(bonus))
                return;
            PlanBonus();
            bonus.ActiveSelf = false;
            bonus = null;
        }
        else if (availableBonus())
        {
            Log.Info("start bonus");
            bonus = bonuses[bonusRnd!.GetRandom()];
            SendPast(bonus);
        }
    }

    public void updateProgressBar() => progressBar?.SetCount(MathF.Round(PlayTime * 100));

    public void updateProgressFail()
    {
        doProgressFail = false;
        // Only a risen count plays the damage show; a bonus lowers the count or leaves it at zero
        // and just refreshes the display.
        if (failCount > lastFailCount)
            outDamage();
        var left = Math.Max(0, maxFailCount - failCount);
        progressFail?.SetCount(left);
        ShowMistakes(failCount, maxFailCount);
        lastFailCount = failCount;
    }

    /// <summary>Obstacles pass more slowly after fails in a row.</summary>
    private void EaseAfterFails() =>
        minObstacleTime = maxObstacleTime - (maxObstacleTime - minObstacleTime) * (1 - 0.25f * simpleRate(3));

    private void initProgress()
    {
        progressBar = findWithNameDeep(progressBarName)?.Get<ProgressBar>();
        // The bar counts hundredths of a second, so 15 seconds make 1500 steps; updateProgressBar
        // must use the same scale.
        progressBar?.Init((int)MathF.Round(runTime * 100), 0);
        progressFail = findWithNameDeep(progressFailName)?.Get<ProgressBar>();
        progressFail?.Init(maxFailCount, maxFailCount);
    }

    private void initRunner()
    {
        if (findWithNameDeep(runnerName) is not { } obj)
        {
            Log.Error($"{Obj}: the game needs a runner named \"{runnerName}\"");
            return;
        }
        runner = obj.Get<GameRunNJump_Runner>() ?? obj.Add(new GameRunNJump_Runner());
        runner.onBump = onBump;
    }

    private void initDamage()
    {
        objDamage = findWithNameDeep(damageName);
        if (objDamage is null)
            return;
        // The scale set in the level is kept before the sign is shrunk to nothing, as outDamage
        // grows it back to that size.
        objDamageScale = objDamage.LocalScale;
        objDamage.LocalScale = Vector3.Zero;
    }

    /// <summary>Hides the level's objects with the tag until they are sent past the runner.</summary>
    private (SceneObject[], Randomizer?) Hide(string tag)
    {
        var found = World.FindTagged(tag);
        foreach (var obj in found)
            obj.ActiveSelf = false;
        // An empty set gets no randomizer, and that null is what stops the update methods from
        // picking out of an empty array.
        return (found, found.Length > 0 ? new Randomizer(0, found.Length) : null);
    }

    private void Dodge(RunState state, AnimationClip? clip, AudioClip? audio)
    {
        // A press during a jump or duck is dropped, not queued.
        if (!started || runState != RunState.RUN)
            return;
        runState = state;
        setRunnerClip(clip, 1);
        playAudio(audio);
    }

    /// <summary>Several reports in one frame are one bump.</summary>
    private bool CountsBump()
    {
        // Also refuses everything once a loss is pending, so a bonus cannot take it back. An
        // accepted bump stores its time, so call this once per report and only when ready to act
        // on it.
        if (!started || doGameFail || Now - lastBumpTime <= DeltaTime)
            return false;
        lastBumpTime = Now;
        return true;
    }

    private void PlanBonus() => nextBonusTime = Now + World.Random.Range(minBonusDelay, maxBonusDelay);

    /// <summary>
    /// An object without a ClipPlayer counts as already past, and is hidden again at the next
    /// update.
    /// </summary>
    private static bool IsPassing(SceneObject obj) => obj.Get<ClipPlayer>() is { IsPlaying: true };

    /// <summary>Starts the object on its clip, timed to take one pass time.</summary>
    private void SendPast(SceneObject obj)
    {
        obj.ActiveSelf = true;
        setCollider(obj, true);
        if (obj.Get<ClipPlayer>() is not { Clip: { } clip } player)
            return;
        var state = player.StateOf(clip);
        // The clip is sped up or slowed to fit the drawn time: a 10 second clip with a pass time
        // of 4 runs at 2.5.
        state.Speed = clip.Length / getObstacleTime();
        state.Time = 0;
        player.Play();
    }

    private void PlayFootsteps()
    {
        if (runState != RunState.RUN || audioRun is not { Length: > 0 } || Now < nextRunAudioTime)
            return;
        // Steps need an audio source on the game object and wait while it is busy, so they do not
        // cover other sounds played through it.
        if (Obj.Get<AudioSource>() is not { IsPlaying: false })
            return;
        var step = World.Random.Pick(audioRun)!;
        playAudio(step);
        // The gap runs from the end of the step: a 0.3 second clip is followed by the next 0.8 to
        // 2.3 seconds after it began.
        nextRunAudioTime = Now + step.Length + World.Random.Range(0.5f, 2f);
    }

    private void FinishRun()
    {
        setRunnerClip(clipDown, 0);
        runner?.Sleep(0);
        obstacle?.ActiveSelf = false;
        GameWin(currStars(), "mistakes", failCount);
    }
}
