namespace Quillo.Gameplay;

/// <summary>Things to peel, brought in one after another: drag across each piece of skin the set way until none is left.</summary>
public class GamePeeling : Game
{
    private const float FlyTime = 1;
    private const float FlyOutDistance = 1500;

    /// <summary>The things to peel, in order.</summary>
    public string[] containersNames = [];

    /// <summary>For each thing, the ribbon of peel that grows with a stroke.</summary>
    public string[] chanksNames = [];

    public float dragAngleMin;
    public float dragAngleMax;
    public float maxDragDist = 50;
    public AudioClip[]? onPeelSound;
    public AudioClip[]? onOkSound;

    public SceneObject?[] containers = [];
    public int currContainerN = -1;
    public AnimatedSprite?[] chanks = [];
    public SceneObject[] items = [];
    public Vector2 startPointScreen = TouchObject.NULL_VECTOR2;

    private ProgressBar? progressContainer;
    private ProgressBar? progressPeel;

    private AnimatedSprite? Chank => chanks.ElementAtOrDefault(currContainerN);

    public override void Init()
    {
        containers = [.. containersNames.Select(name => { Log.Info(name); return findWithNameDeep(name); })];
        chanks = [.. chanksNames.Select(name => findWithNameDeep(name)?.Get<AnimatedSprite>())];
        foreach (var chank in chanks)
            chank?.Obj.ActiveSelf = false;
        progressPeel = findWithNameDeep("SLIDER")?.Get<ProgressBar>();
        progressContainer = findWithNameDeep("PROGRESS")?.Get<ProgressBar>();
        progressContainer?.Init(containers.Length, 1);
    }

    public override void StartGame()
    {
        base.StartGame();
        startContainer(0);
        // Play waits for the first thing to arrive.
        started = false;
    }

    /// <summary>Sends the current thing away to the left and brings in thing <paramref name="n"/>.</summary>
    public void startContainer(int n)
    {
        Log.Info($"startContainer: {n} vs {containers.Length}");
        if (n == currContainerN || currContainerN >= containers.Length || n >= containers.Length)
            return;
        if (containers.ElementAtOrDefault(currContainerN) is { } current)
        {
            Chank?.Obj.ActiveSelf = false;
            current.TweenPosition(current.Position - new Vector3(FlyOutDistance, 0, 0), FlyTime);
        }
        currContainerN = n;
        if (containers[n] is not { } next)
            return;
        items = GetChilds(next.Find("ITEMS")) ?? [];
        foreach (var item in items)
            PreparePiece(next, item);
        progressPeel?.Init(items.Length, items.Length);
        progressContainer?.SetCount(n + 1);
        started = false;
        next.TweenPosition(new Vector3(0, 0, next.Position.Z), FlyTime, onComplete: startContainerComplete);
    }

    public void startContainerComplete() => started = true;

    /// <summary>A piece has been peeled some way: the ribbon grows with the stroke, and a new one begins once it is full.</summary>
    public void onPeel(int id, float alpha)
    {
        if (!IsAudioPlaying())
            playAudio(onPeelSound);
        if (Chank is not { } chank)
            return;
        chank.Obj.ActiveSelf = true;
        var point = TouchObject.getTouchPointScreen();
        if (startPointScreen != TouchObject.NULL_VECTOR2)
        {
            var share = Math.Min(1, Vector2.Distance(startPointScreen, point) * TouchObject.getRate() / maxDragDist);
            var frame = chank.firstCader + (int)MathF.Round(share * (chank.lastCader - chank.firstCader));
            chank.Obj.Get<SpriteTextureMap2D>()?.setPictureName($"{chank.cadersName}{frame}.png");
            if (frame < chank.lastCader)
                return;
        }
        startPointScreen = point;
    }

    /// <summary>Shows the pieces left on the current thing, and tells whether none is.</summary>
    public bool IsContainerComplete()
    {
        var left = items.Count(item => item.IsAlive());
        progressPeel?.SetCount(left);
        return left == 0;
    }

    public override void Update_This()
    {
        if (!started)
            return;
        if (!TouchObject.isGlobalTouch())
        {
            Chank?.Obj.ActiveSelf = false;
            startPointScreen = TouchObject.NULL_VECTOR2;
        }
        if (!IsContainerComplete())
            return;
        if (currContainerN < containers.Length - 1)
        {
            playAudio(onOkSound);
            Cheer();
            startContainer(currContainerN + 1);
            return;
        }
        started = false;
        Chank?.Obj.ActiveSelf = false;
        GameWin();
    }

    private void PreparePiece(SceneObject container, SceneObject item)
    {
        Log.Info($"{container.Name} -> {item.Name}");
        if (item.Collider is null)
            item.Add<BoxCollider>();
        var piece = item.Get<GamePeelingItem>() ?? item.Add<GamePeelingItem>();
        piece.Init(dragAngleMin, dragAngleMax, maxDragDist, onPeel);
    }
}
