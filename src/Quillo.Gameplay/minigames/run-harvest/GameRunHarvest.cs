namespace Quillo.Gameplay;

/// <summary>
/// The hero runs along a road of segments that scroll past him, and the player moves him from lane to lane: items are
/// gathered by running into them, obstacles cost a fail. The road speeds up as the run goes on.
/// </summary>
public class GameRunHarvest : Game
{
    private const int SegmentsOnScreen = 4;
    private const float FadeTime = 0.5f;
    private const float ItemRise = 300;
    private const float EndPause = 0.5f;

    public const string ItemTag = "ITEM";
    public const string ObstacleTag = "OBSTACLE";

    public string? onObstacleMessage;

    /// <summary>The hero's local position on each lane, the nearest lane first.</summary>
    public Vector3[]? ways;

    public string itemsTag = ItemTag;
    public float itemRadius = 50;
    public string obstaclesTag = ObstacleTag;
    public float obstacleRadius = 50;
    public string walkerName = "WALKER";

    /// <summary>How much smaller the hero gets toward the last lane.</summary>
    public float walkerScaleFar = 0.5f;

    public float walkerMoveTime = 0.5f;

    /// <summary>The speed of the hero's run clip at the start and at the end of the run.</summary>
    public float walkerSpeedRateMin = 1;

    public float walkerSpeedRateMax = 2;
    public string segsContainerName = "SEGMENTS";

    /// <summary>The length and direction of one segment.</summary>
    public Vector3 segsDist = new(1000, 0, 0);

    /// <summary>Units a second at the start and at the end of the run.</summary>
    public float segsSpeedMin = 100;

    public float segsSpeedMax = 500;
    public AudioClip[]? onItemAudios;
    public AudioClip[]? onObstacleAudios;
    public AudioClip? onItemMissAudio;
    public AudioClip? onForwardAudio;
    public AudioClip? onBackAudio;

    /// <summary>Seconds of the run; not above 0, the run lasts until <see cref="itemsCountMax"/> items.</summary>
    public float runTime = -1;

    /// <summary>Not above 0 either, the run lasts as long as the level's time limit.</summary>
    public int itemsCountMax = 20;

    public int failCountMax = 5;
    public bool countMissedItems;
    public string progressBarName = "PROGRESS";
    public string progressFailName = "PROGRESS-FAIL";

    private readonly List<SceneObject> segs = [];
    private ObjectAnimationPlayer? walker;
    private Vector3 walkerScaleBase = Vector3.One;
    private Vector3 moveDir = Vector3.UnitX;
    private int currNWay;
    private SceneObject? segsContainer;
    private SceneObject[] segsProto = [];
    private float waysDist;
    private SceneObject?[] items = [];
    private SceneObject?[] obstacles = [];
    private int itemsCount;
    private int failCount;
    private Randomizer? rndSegs;
    private Randomizer? rndItemAudios;
    private Randomizer? rndObstacleAudios;
    private ProgressBar? progressBar;

    // Made once: a method turned into a delegate anew in every frame is garbage in every frame.
    private Action<SceneObject>? itemCollided, obstacleCollided, itemMissed;
    private ProgressBar? progressFail;
    private float lastProgressTime = -1;

    public int CurrentLane => currNWay;

    public int ItemsCount => itemsCount;

    public int FailCount => failCount;

    /// <summary>The hero is reeling from a hit, and passes obstacles without harm.</summary>
    public bool IsHit => walker?.GetPlayingIndex() == 1;

    public override void Init()
    {
        EaseAfterFails();
        initWays();
        initWalker();
        initRoad();
        initProgress();
        Menu.attachTapAction(Obj, "button-up", onUp);
        Menu.attachTapAction(Obj, "button-down", onDown);
    }

    public override void StartGame()
    {
        base.StartGame();
        walker?.Play(0);
        startSegs();
    }

    public override int currStars() => TimedLevel is null ? StarsByMistakes(failCount, failCountMax) : base.currStars();

    public override void Update_This()
    {
        if (!started || walker is null)
            return;

        if (!finished && !collideObjs(items, itemRadius, itemCollided ??= onItemCollide))
        {
            collideObjs(obstacles, obstacleRadius, obstacleCollided ??= onObstacleCollide);
            if (countMissedItems)
                missObjs(items, itemMissed ??= onItemMissed);
        }
        ResumeRun();
        ShowRunSeconds();
        if (getProgress() >= getPrograssMax())
            gameWinDelay();
    }

    public override void onKeyboardUp() => onUp();

    public override void onKeyboardRight() => onUp();

    public override void onKeyboardDown() => onDown();

    public override void onKeyboardLeft() => onDown();

    /// <summary>The lane nearest to the hero along the axis of the lanes, the first of equally near ones.</summary>
    public int getNearestNWay()
    {
        if (ways is not { Length: >= 2 } || walker is null)
            return 0;
        var axis = moveDir.Y != 0 ? 1 : 0;
        var at = walker.Obj.LocalPosition[axis];
        var nearest = 0;
        for (var i = 1; i < ways.Length; i++)
        {
            if (MathF.Abs(ways[i][axis] - at) < MathF.Abs(ways[nearest][axis] - at))
                nearest = i;
        }
        return nearest;
    }

    /// <summary>Puts the hero on the lane at once.</summary>
    public void setWalker(int nWay)
    {
        if (walker is null || !IsLane(nWay))
            return;
        currNWay = nWay;
        walker.Obj.LocalPosition = PlaceOn(nWay);
        walker.Obj.LocalScale = getWalkerScale(nWay);
    }

    /// <summary>The hero gets smaller toward the last lane, as if farther away.</summary>
    public Vector3 getWalkerScale(int nWay) =>
        walkerScaleFar == 1 || ways is not { Length: > 0 } ? walkerScaleBase : walkerScaleBase * (1 - walkerScaleFar * nWay / ways.Length);

    /// <summary>Glides the hero to the lane.</summary>
    public void moveWalker(int nWay)
    {
        if (walker is null || !IsLane(nWay))
            return;
        currNWay = nWay;
        walker.Obj.TweenLocalPosition(PlaceOn(nWay), walkerMoveTime, Ease.Linear);
        walker.Obj.TweenScale(getWalkerScale(nWay), walkerMoveTime, Ease.Linear);
    }

    /// <summary>To the next lane out, if there is one.</summary>
    public void onUp() => ChangeLane(currNWay + 1, onForwardAudio);

    /// <summary>To the next lane in, if there is one.</summary>
    public void onDown() => ChangeLane(currNWay - 1, onBackAudio);

    /// <summary>Drops the segment that has gone by and adds a new one at the far end; the first time, lays the whole road.</summary>
    public void refreshSegs()
    {
        if (segsContainer is null || rndSegs is null)
            return;
        if (segs.Count == 0)
        {
            for (var i = 0; i < SegmentsOnScreen; i++)
                segs.Add(MakeSeg(i < 2 ? 0 : rndSegs.GetRandom(), i));
        }
        else
        {
            segs[0].StopTweens();
            segs[0].Destroy();
            segs.RemoveAt(0);
            segs.Add(MakeSeg(rndSegs.GetRandom(), SegmentsOnScreen - 1));
        }
        items = World.FindTagged(itemsTag);
        obstacles = World.FindTagged(obstaclesTag);
    }

    /// <summary>Scrolls the road by one segment, at the speed that the progress of the run has reached.</summary>
    public void startSegs()
    {
        var p = getPrograssMax() > 0 ? getProgress() / getPrograssMax() : 0;
        var speed = segsSpeedMin + p * (segsSpeedMax - segsSpeedMin);
        walker?.SetAnimationSpeed(walkerSpeedRateMin + p * (walkerSpeedRateMax - walkerSpeedRateMin));
        startSegs(segsDist.Length() / Math.Max(speed, 1));
    }

    public void startSegs(float time)
    {
        for (var i = 0; i < segs.Count; i++)
            segs[i].TweenLocalPosition(getSegPos(i - 1), time, Ease.Linear, i == segs.Count - 1 ? updateSegs : null);
    }

    public void updateSegs()
    {
        if (!started || finished)
            return;
        refreshSegs();
        startSegs();
    }

    public Vector3 getSegPos(int i) => segsDist * (i - 1);

    public void initProgress()
    {
        progressBar = findWithNameDeep(progressBarName)?.Get<ProgressBar>();
        progressBar?.Init((int)MathF.Floor(getPrograssMax()), 0);
        if (TimedLevel is { } level)
        {
            interFace?.InitStars(level.timeCooper, level.timeSilver, level.timeGold);
            return;
        }
        progressFail = findWithNameDeep(progressFailName)?.Get<ProgressBar>();
        progressFail?.Init(failCountMax, failCountMax);
        InitMistakes(failCountMax);
    }

    /// <summary>What the run counts up to: its seconds, its items, or the level's time limit.</summary>
    public float getPrograssMax() => runTime > 0 ? runTime : itemsCountMax > 0 ? itemsCountMax : currLevel?.timeCooper ?? 0;

    public float getProgress() =>
        runTime > 0 ? Math.Min(runTime, Seconds)
        : itemsCountMax > 0 ? Math.Min(itemsCountMax, itemsCount)
        : Math.Min(currLevel?.timeCooper ?? 0, Seconds);

    /// <summary>Reports the first object within the hero's reach, and forgets it. Tells whether there was one.</summary>
    public bool collideObjs(SceneObject?[] objects, float reach, Action<SceneObject> onCollide)
    {
        var hero = walker!.Obj.Position;
        for (var i = 0; i < objects.Length; i++)
        {
            if (objects[i].OrNull() is not { } obj)
                continue;
            var at = obj.Position;
            if (MathF.Abs(at.Y - hero.Y) < waysDist / 2 && Vector3.Distance(at, hero) < reach)
            {
                objects[i] = null;
                onCollide(obj);
                return true;
            }
        }
        return false;
    }

    /// <summary>Reports the first object that the road has carried well past the hero, and forgets it.</summary>
    public bool missObjs(SceneObject?[] objects, Action<SceneObject> onMiss)
    {
        var scroll = segsDist.Length() > 0 ? MathF.Sign(segsDist.X / segsDist.Length()) : 0;
        var hero = walker!.Obj.Position;
        for (var i = 0; i < objects.Length; i++)
        {
            if (objects[i].OrNull() is not { } obj)
                continue;
            var dx = obj.Position.X - hero.X;
            if (scroll != 0 && MathF.Sign(dx) == -scroll && MathF.Abs(dx) > 2 * itemRadius)
            {
                objects[i] = null;
                onMiss(obj);
                return true;
            }
        }
        return false;
    }

    public void onItemCollide(SceneObject obj)
    {
        if (finished || !started)
            return;
        itemsCount++;
        obj.SetParent(Obj);
        obj.TweenPosition(obj.Position + ItemRise * Vector3.UnitY, FadeTime, Ease.Linear);
        obj.TweenAlpha(0, FadeTime, Ease.Linear, obj.Destroy);
        progressBar?.SetCount(getProgress());
        playAudio(onItemAudios?.ElementAtOrDefault(rndItemAudios?.GetRandom() ?? 0));
        obj.Tag = SceneObject.NoTag;
        Cheer();
    }

    public void onObstacleCollide(SceneObject obj)
    {
        if (finished || IsHit)
            return;
        obj.TweenAlpha(0, FadeTime, Ease.Linear);
        addFailCount(onObstacleAudios?.ElementAtOrDefault(rndObstacleAudios?.GetRandom() ?? 0));
        SendMessage(onObstacleMessage);
        walker?.Play(1);
    }

    public void onItemMissed(SceneObject obj)
    {
        if (!started || finished)
            return;
        Log.Info($"{obj.Name} missed id={obj.Id}");
        obj.TweenAlpha(0, FadeTime, Ease.Linear);
        addFailCount(onItemMissAudio);
        obj.Tag = SceneObject.NoTag;
    }

    public void addFailCount(AudioClip? clip)
    {
        failCount++;
        progressFail?.SetCount(failCountMax - failCount);
        ShowMistakes(failCount, failCountMax);
        if (failCount < failCountMax)
        {
            playAudio(clip);
            Wince();
        }
        else
        {
            gameOver();
        }
    }

    /// <summary>The run has reached its end: a moment for the last sound, then the result.</summary>
    public void gameWinDelay()
    {
        started = false;
        StartRoutine(AfterLastSound());
    }

    public void gameOver()
    {
        walker?.Stop();
        segs.ForEach(seg => seg.StopTweens());

        // Reaching the fail limit loses the level, whatever the clock says.
        var stars = failCount >= failCountMax ? 0 : currStars();
        if (stars == 0)
            GameFail();
        else if (TimedLevel is null)
            GameWin(stars, "mistakes", failCount);
        else
            GameWin();
    }

    private float Seconds => Now - startTime;

    /// <summary>After fails in a row the road speeds up less; while the level has no star, one more fail is allowed.</summary>
    private void EaseAfterFails()
    {
        segsSpeedMax = segsSpeedMin + (segsSpeedMax - segsSpeedMin) * (1 - 0.5f * simpleRate(3));
        failCountMax += (int)MathF.Floor(simpleRateStars());
    }

    private void initWays()
    {
        if (ways is not { Length: >= 2 })
        {
            Log.Error($"{Obj}: the game needs two lanes at least");
            return;
        }
        waysDist = float.MaxValue;
        for (var i = 1; i < ways.Length; i++)
        {
            var step = Vector3.Abs(ways[i] - ways[i - 1]);
            waysDist = Math.Min(waysDist, Math.Min(step.X > 0 ? step.X : float.MaxValue, step.Y > 0 ? step.Y : float.MaxValue));
        }
        foreach (var way in ways)
        {
            if (way.X != 0)
                moveDir = Vector3.UnitX;
            if (way.Y != 0)
                moveDir = Vector3.UnitY;
        }
    }

    private void initWalker()
    {
        walker = findWithNameDeep(walkerName)?.Get<ObjectAnimationPlayer>();
        if (walker is null)
        {
            Log.Error($"{Obj}: the game needs \"{walkerName}\" with an {nameof(ObjectAnimationPlayer)}");
            return;
        }
        walkerScaleBase = walker.Obj.LocalScale;
        setWalker(getNearestNWay());
    }

    private void initRoad()
    {
        segsContainer = findWithNameDeep(segsContainerName);
        segsProto = GetChilds(segsContainer) ?? [];
        if (segsProto.Length == 0)
        {
            Log.Error($"{Obj}: the game needs road segments in \"{segsContainerName}\"");
            return;
        }
        foreach (var proto in segsProto)
            proto.ActiveSelf = false;
        rndSegs = new Randomizer(0, segsProto.Length);
        rndItemAudios = new Randomizer(0, onItemAudios?.Length ?? 0);
        rndObstacleAudios = new Randomizer(0, onObstacleAudios?.Length ?? 0);
        refreshSegs();
    }

    private SceneObject MakeSeg(int proto, int i)
    {
        var seg = segsProto[proto].Copy(Obj.Position, segsProto[0].Rotation, segsContainer);
        seg.ActiveSelf = true;
        seg.LocalPosition = getSegPos(i);
        return seg;
    }

    private bool IsLane(int nWay) => ways is not null && nWay >= 0 && nWay < ways.Length;

    /// <summary>Across the lanes the hero takes the lane's place; along them he keeps his own.</summary>
    private Vector3 PlaceOn(int nWay)
    {
        var own = walker!.Obj.LocalPosition;
        var way = ways![nWay];
        return new Vector3(moveDir.X != 0 ? way.X : own.X, moveDir.Y != 0 ? way.Y : own.Y, way.Z);
    }

    private void ChangeLane(int nWay, AudioClip? audio)
    {
        if (!IsLane(nWay))
            return;
        moveWalker(nWay);
        playAudio(audio);
    }

    /// <summary>Once a hit has played out, the hero runs on.</summary>
    private void ResumeRun()
    {
        if (walker is not { } hero || hero.GetPlayingIndex() == 0 || hero.IsPlaying())
            return;
        if (hero.anime.Clip != hero.clips?.ElementAtOrDefault(0))
            hero.Play(0);
    }

    private void ShowRunSeconds()
    {
        if (runTime <= 0 || progressBar is null)
            return;
        var seconds = MathF.Floor(getProgress());
        if (seconds == lastProgressTime)
            return;
        lastProgressTime = seconds;
        progressBar.SetCount(seconds);
    }

    private IEnumerable<Wait> AfterLastSound()
    {
        yield return Wait.Seconds(EndPause);
        yield return Wait.Until(() => !IsAudioPlaying());
        gameOver();
    }
}
