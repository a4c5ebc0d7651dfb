namespace Quillo.Gameplay;

/// <summary>Stones fly one at a time from spots in the sky to spots on the ground; the hero steps left and right out of their way.</summary>
public class GameStonefall : Game
{
    public string? onWrongMessage;

    /// <summary>Where the stones set off, in the world.</summary>
    public Vector2[] sourcePoints = [];

    /// <summary>The hero's spots on the ground, left to right. A stone from source i lands on spot i.</summary>
    public Vector2[] placePoints = [];

    public string walkerName = "WALKER";
    public float walkerMoveTime = 0.5f;
    public float walkerAnimationRate = 1;
    public string itemsContainer = "ITEMS";
    public string explosionsContainer = "EXPLOSIONS";

    /// <summary>The flight time of the last stone; the first takes <see cref="itemFlyTimeMax"/>.</summary>
    public float itemFlyTimeMin = 1;

    public float itemFlyTimeMax = 3;

    /// <summary>A factor on a stone's scale as it sets off, from which it grows to its own.</summary>
    public float scaleFrom = 1;

    public int countMax = 20;
    public int failCountMax = 5;

    private SceneObject? walkerObj;
    private ClipPlayer? walker;
    private SceneObject[] items = [];
    private ObjectExplosion?[] explosions = [];
    private Randomizer rndPoints = new(1);
    private Randomizer rndItems = new(1);
    private int countRound;
    private int failCount;
    private int walkerPlaceIndex;
    private float explosionSize = -1;
    private ProgressBar? progressBar;
    private ProgressBar? progressFail;
    private bool walkerIsMove;

    /// <summary>The spot that the stone in the air is aimed at, and the hero's when it set off.</summary>
    private (int Target, int Hero) aim;

    /// <summary>The spot that the hero stands on, or last stood on when stepping.</summary>
    public int WalkerPlace => walkerPlaceIndex;

    public override void Init()
    {
        if (placePoints.Length < 2 || sourcePoints.Length == 0)
        {
            Log.Error($"{Obj}: the game needs two ground spots or more, and a point for the stones to start from");
            return;
        }

        InitWalker();
        InitStones();
        InitBars();
        Menu.AttachTouchAction(Obj, "button-left", onLeft);
        Menu.AttachTouchAction(Obj, "button-right", onRight);
    }

    public override void StartGame()
    {
        base.StartGame();
        if (items.Length > 0 && placePoints.Length >= 2)
            NextRound();
    }

    public override int currStars() => StarsByMistakes(failCount, failCountMax);

    public override void onKeyboardLeft() => onLeft();

    public override void onKeyboardRight() => onRight();

    public void onLeft() => moveWalkerTo(walkerPlaceIndex - 1, walkerMoveTime);

    public void onRight() => moveWalkerTo(walkerPlaceIndex + 1, walkerMoveTime);

    /// <summary>From the longest flight for the first stone to the shortest for the last.</summary>
    public float getFlyTime() => itemFlyTimeMax - (itemFlyTimeMax - itemFlyTimeMin) * Math.Min((float)countRound / countMax, 1);

    public void moveWalkerTo(int placeIndex, float dt)
    {
        if (walkerIsMove || walkerObj is null || placePoints.Length == 0)
            return;
        walkerIsMove = true;
        placeIndex = Math.Clamp(placeIndex, 0, placePoints.Length - 1);
        Log.Info($"moveWalkerTo {placeIndex}");

        if (dt <= 0)
        {
            moveWalkerToComplete(placeIndex);
            return;
        }

        var spot = placePoints[placeIndex];
        walkerObj.TweenLocalPosition(spot.AtZ(walkerObj.LocalPosition.Z), dt, Ease.Linear, () => moveWalkerToComplete(placeIndex));
        walker?.Play();
    }

    public void moveWalkerToComplete(int placeIndex)
    {
        Log.Info(nameof(moveWalkerToComplete));
        if (walkerObj is not null)
            walkerObj.Position = placePoints[placeIndex].AtZ(walkerObj.Position.Z);
        walkerPlaceIndex = placeIndex;
        walker?.Stop();
        walkerIsMove = false;
    }

    private void InitWalker()
    {
        walkerObj = findWithNameDeep(walkerName);
        walker = walkerObj?.Get<ClipPlayer>();
        if (walker?.State is { } state)
            state.Speed *= walkerAnimationRate;
        moveWalkerTo(placePoints.Length / 2, 0);
    }

    private void InitStones()
    {
        items = [.. PUBLIC.SortByIndex(GetChilds(Obj, itemsContainer) ?? [])];
        explosions = [.. PUBLIC.SortByIndex(GetChilds(Obj, explosionsContainer) ?? []).Select(obj => obj.Get<ObjectExplosion>())];
        if (items.Length == 0 || explosions.Length < items.Length)
            Log.Error($"{Obj}: the game needs stones in \"{itemsContainer}\", and an explosion in \"{explosionsContainer}\" for each");
        foreach (var stone in items)
            stone.ActiveSelf = false;

        rndPoints = new Randomizer(sourcePoints.Length);
        rndItems = new Randomizer(items.Length);
        explosionSize = placePoints.Zip(placePoints.Skip(1), Vector2.Distance).Min();
    }

    private void InitBars()
    {
        progressBar = findWithNameDeep("PROGRESS")?.Get<ProgressBar>();
        progressFail = findWithNameDeep("PROGRESS-FAIL")?.Get<ProgressBar>();
        progressBar?.Init(countMax, 0);
        progressFail?.Init(failCountMax, failCountMax);
        InitMistakes(failCountMax);
    }

    private void NextRound()
    {
        var item = rndItems.GetRandom();
        StartFly(item, getFlyTime());
    }

    private void StartFly(int itemIndex, float dt)
    {
        var stone = items[itemIndex];
        stone.ActiveSelf = true;
        var source = rndPoints.GetRandom();
        aim = (Math.Min(source, placePoints.Length - 1), walkerPlaceIndex);
        var target = placePoints[aim.Target];

        var scale = stone.LocalScale;
        stone.LocalScale = scale * scaleFrom;
        stone.TweenScale(scale, dt, Ease.Linear);
        stone.Position = sourcePoints[source].AtZ(stone.Position.Z);
        stone.TweenPosition(target.AtZ(0), dt, Ease.InExpo, () => StopFly(itemIndex));
    }

    private void StopFly(int itemIndex)
    {
        var stone = items[itemIndex];
        var explosion = explosions.ElementAtOrDefault(itemIndex);
        if (explosion is not null)
        {
            explosion.Obj.Position = stone.Position;
            explosion.Explode();
        }

        stone.Position = sourcePoints[0].AtZ(stone.Position.Z);
        stone.ActiveSelf = false;
        if (explosion is not null && walkerObj is not null && Hits(explosion.Obj.Position.XY(), walkerObj.Position.XY()))
            onDamage();
        else if (aim.Target == aim.Hero)
            Cheer(); // a stone that was meant for him

        progressBar?.SetCount(++countRound);
        if (failCount >= failCountMax)
            GameFail();
        else if (countRound < countMax)
            NextRound();
        else
            GameWin(currStars(), "mistakes", failCount);
    }

    private bool Hits(Vector2 blast, Vector2 hero) => Vector2.Distance(blast, hero) < explosionSize / 2;

    private void onDamage()
    {
        failCount++;
        progressFail?.SetCount(failCountMax - failCount);
        ShowMistakes(failCount, failCountMax);
        SendMessage(onWrongMessage);
        Wince();
    }
}
