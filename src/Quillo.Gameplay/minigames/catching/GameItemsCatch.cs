namespace Quillo.Gameplay;

/// <summary>
/// Copies of the items fly across the screen one after another, and the player moves the catcher into their way. The
/// pace quickens as the catches mount up, and slackens after fails of the level in a row.
/// </summary>
public class GameItemsCatch : Game
{
    public string catcherName = "CATCHER";

    /// <summary>The object whose children are the items, each where its copies set off from.</summary>
    public string itemsContainerName = "ITEMS";

    /// <summary>How the end of a flight mirrors its start: (-1, 0) across the vertical middle line, (0, -1) across the horizontal.</summary>
    public Vector2 flyAxis = new(-1, 0);

    /// <summary>Added to the end of each flight.</summary>
    public Vector2 flyDist;

    public float flyTimeMin = 1;
    public float flyTimeMax = 3;
    public float delayMin = 1;
    public float delayMax = 3;
    public AudioClip[] onCatchAudios = [];
    public AudioClip[] onLostAudios = [];
    public string? onCatchMessage;
    public string? onLostMessage;
    public string progressBarName = "PROGRESS";
    public string progressFailName = "PROGRESS-FAIL";
    public int countMax = 20;
    public int failCountMax = 3;
    public SceneObject[] itemProtos = [];

    /// <summary>When the next item sets off; below 0 for none.</summary>
    public float nextLaunchTime = -1;

    public ProgressBar? progressBar;
    public ProgressBar? progressFail;
    public int count;
    public int failCount;

    private readonly List<SceneObject> itemsCatched = [];
    private readonly List<SceneObject> itemsLost = [];

    /// <summary>The copies that are on their way; nothing else counts as caught.</summary>
    private readonly HashSet<SceneObject> flying = [];

    private Randomizer? rndItem;
    private ClipBag? rndCatchAudio;
    private ClipBag? rndLostAudio;

    public override void Init()
    {
        Ease();
        findWithNameDeep(catcherName)?.Add(new ObjectCollider { onCollision = onCollide });
        itemProtos = GetChilds(Obj, itemsContainerName) ?? [];
        Array.ForEach(itemProtos, proto => proto.ActiveSelf = false);
        rndItem = new Randomizer(itemProtos.Length);
        progressBar = findWithNameDeep(progressBarName)?.Get<ProgressBar>();
        progressFail = findWithNameDeep(progressFailName)?.Get<ProgressBar>();
        progressBar?.Init(countMax, 0);
        progressFail?.Init(failCountMax, failCountMax);
        InitMistakes(failCountMax);
        (rndCatchAudio, rndLostAudio) = (new ClipBag(onCatchAudios), new ClipBag(onLostAudios));
    }

    public override void StartGame()
    {
        base.StartGame();
        nextLaunchTime = Now + getDelay();
    }

    public override int currStars() => StarsByMistakes(failCount, failCountMax);

    /// <summary>The pause before the next launch.</summary>
    public float getDelay()
    {
        var delay = Paced(delayMin, delayMax);
        Log.Info($"delay={delay}");
        return delay;
    }

    public float getFlyTime()
    {
        var time = Paced(flyTimeMin, flyTimeMax);
        Log.Info($"flyTime={time}");
        return time;
    }

    /// <summary>Sends a copy of a random item on its way, to the mirror image of where it starts.</summary>
    public void launchItem()
    {
        if (rndItem is null || itemProtos.Length == 0)
            return;

        var proto = itemProtos[rndItem.GetRandom()];
        var item = proto.Copy(Obj);
        item.ActiveSelf = true;
        item.Position = proto.Position;
        var start = item.Position;
        var end = new Vector3(start.X + flyDist.X + 2 * flyAxis.X * start.X, start.Y + flyDist.Y + 2 * flyAxis.Y * start.Y, start.Z);
        flying.Add(item);
        item.TweenPosition(end, getFlyTime(), Quillo.Engine.Ease.Linear, () => onFlyComplete(item));
    }

    public void onFlyComplete(SceneObject item)
    {
        if (!flying.Remove(item))
            return;
        itemsLost.Add(item);
        item.StopTweens();
    }

    public void onCollide(SceneObject collider)
    {
        Log.Info(collider.Name);
        if (!finished && flying.Remove(collider))
            itemsCatched.Add(collider);
    }

    public override void Update_This()
    {
        CountCatches();
        CountLosses();
        if (!finished && nextLaunchTime >= 0 && Now >= nextLaunchTime)
        {
            launchItem();
            nextLaunchTime = Now + getDelay();
        }
    }

    /// <summary>Three fails in a row bring the quickest pace halfway back to the slowest; a level without a star allows one loss more.</summary>
    private void Ease()
    {
        var rate = simpleRate(3);
        flyTimeMin = flyTimeMax - (flyTimeMax - flyTimeMin) * (1 - rate * 0.5f);
        delayMin = delayMax - (delayMax - delayMin) * (1 - rate * 0.5f);
        failCountMax += (int)MathF.Floor(simpleRateStars());
    }

    /// <summary>A window of a quarter of the range, sliding from its slow end to its quick end as the catches mount up.</summary>
    private float Paced(float quickest, float slowest)
    {
        var width = (slowest - quickest) * 0.25f;
        var progress = Math.Min(1, count * 1.2f / countMax);
        var start = slowest - width + progress * (quickest - slowest + width);
        return World.Random.Range(start, start + width);
    }

    private void CountCatches()
    {
        var caught = TakeAll(itemsCatched);
        if (caught == 0)
            return;
        count += caught;
        if (finished)
            return;

        progressBar?.SetCount(count);
        if (count < countMax)
        {
            rndCatchAudio?.PlayOn(this);
            SendMessage(onCatchMessage);
            return;
        }
        finished = true;
        GameWin(currStars(), "missed", failCount);
    }

    private void CountLosses()
    {
        var lost = TakeAll(itemsLost);
        if (lost == 0)
            return;
        failCount += lost;
        if (finished)
            return;

        progressFail?.SetCount(failCountMax - failCount);
        ShowMistakes(failCount, failCountMax);
        if (failCount < failCountMax)
        {
            rndLostAudio?.PlayOn(this);
            SendMessage(onLostMessage);
            return;
        }
        finished = true;
        GameFail();
    }

    /// <summary>Deletes what was reported since the last frame, and tells how much that was.</summary>
    private static int TakeAll(List<SceneObject> reported)
    {
        var number = reported.Count;
        reported.ForEach(Delete);
        reported.Clear();
        return number;
    }
}
