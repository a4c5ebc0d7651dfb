namespace Quillo.Gameplay;

/// <summary>
/// The hero hops up a swamp of stones, one column aside and one row on each time, while the field scrolls down and is made
/// row by row. Paths of stones always lead on; some stones sink and volcanoes burn by turns. A hop into the water is a
/// fail, after which the hero is carried to the nearest stone ahead.
/// </summary>
public class GameSwampJump : Game
{
    public const string ItemTag = GameSwampJump_Volcano.ItemTag;

    public int gameStepsMax = 100;
    public int waysCount = 2;
    public string jumperName = "JUMPER";

    /// <summary>The hero's picture faces right.</summary>
    public bool jumperLeftRight = true;

    public float jumpTime = 0.5f;
    public SceneObject[] itemsProtos = [];

    /// <summary>Per stone: (first step, weight, last step); a last step below 0 means no end.</summary>
    public Vector3[] itemsProperties = [];

    /// <summary>x: twice the spacing of the columns; y: the spacing of the rows.</summary>
    public Vector2 itemsDist = new(300, 150);

    public SceneObject[] emptyProtos = [];
    public Vector3[] emptyProperties = [];
    public string finishObjectName = "FINISH";

    /// <summary>How near the end the finish comes into play.</summary>
    public float finishObjectDist = 500;

    public AnimationClip? clipIdle;
    public AnimationClip? clipJump;
    public AudioClip? audioDamage;
    public int failCountMax = 3;
    public string progressBarName = "PROGRESS";
    public string progressFailName = "PROGRESS-FAIL";

    private const float ItemsDepth = 10;

    private ClipPlayer? jumper;
    private bool jumperFlipped;

    /// <summary>Row 0 at the bottom; empty cells and rows hold none.</summary>
    private SceneObject?[]?[] itemsField = [];

    private SceneObject? finishObject;
    private int finishSteps = -1;
    private SceneObject? buttonLeft;
    private SceneObject? buttonRight;
    private int[] indexWay = [];
    private (int X, int Y) indexJumper;
    private JumperState jumperState = JumperState.NONE;
    private int failCount;
    private int gameSteps;
    private int NX;
    private int NY;
    private Vector3 jumperStart;
    private ProgressBar? progressBar;
    private ProgressBar? progressFail;

    public JumperState State => jumperState;

    public int FailCount => failCount;

    public int GameSteps => gameSteps;

    /// <summary>The hero's cell: column and row.</summary>
    public (int X, int Y) JumperCell => indexJumper;

    public (int Columns, int Rows) FieldSize => (NX, NY);

    public override void Init()
    {
        jumperFlipped = !jumperLeftRight;
        indexWay = new int[waysCount];
        initJumper();
        finishObject = findWithNameDeep(finishObjectName);
        finishSteps = (int)MathF.Round(finishObjectDist / itemsDist.Y);
        buttonLeft = Menu.AttachTouchAction(Obj, "button-left", onJumpLeft)?.FirstOrDefault();
        buttonRight = Menu.AttachTouchAction(Obj, "button-right", onJumpRight)?.FirstOrDefault();
        initItemsField();
        initProgress();
    }

    public override int currStars() => gameTime() > 0 ? base.currStars() : StarsByMistakes(failCount, failCountMax);

    public override void onKeyboardLeft()
    {
        if (buttonLeft?.Collider is { Enabled: true })
            onJumpLeft();
    }

    public override void onKeyboardRight()
    {
        if (buttonRight?.Collider is { Enabled: true })
            onJumpRight();
    }

    /// <summary>The level's time limit, or -1 without one.</summary>
    public float gameTime() => currLevel is { timeCooper: > 0 } level ? level.timeCooper : -1;

    public void initItemsField()
    {
        var width = TouchObject.screenToWorldY(World.Screen.Width);
        var height = TouchObject.screenToWorldY(World.Screen.Height);
        NY = (int)MathF.Ceiling(height / itemsDist.Y) + 2;
        NX = 2 * (int)MathF.Floor(width / itemsDist.X) + 1;
        itemsField = new SceneObject?[]?[NY];
        Array.Fill(indexWay, NX / 2);

        var d = jumperRow();
        indexJumper = (NX / 2, d);
        for (var iy = d; iy < NY; iy++)
        {
            itemsField[iy] = getItemsLine(iy - d, iy);
            nextIndexWay();
        }
    }

    /// <summary>The row in which the hero stays while the field scrolls under him.</summary>
    public int jumperRow() => (int)MathF.Floor(NY / 2f - 2);

    public SceneObject?[]? getItemsLine(int steps, int iy)
    {
        if (steps > gameStepsMax)
            return null;
        var line = new SceneObject?[NX];
        for (var ix = 0; ix < NX; ix++)
        {
            line[ix] = isOnWay(ix) ? getItemRandom(steps) : getEmptyRandom(steps);
            if (line[ix] is not { } item)
                continue;
            item.SetParent(Obj);
            item.Position = cellPosition(ix, iy);
        }
        return line;
    }

    /// <summary>One column to the left or right at random, and back inward at an edge.</summary>
    public int nextIndex(int index)
    {
        var step = MathF.Round(World.Random.Range(0f, 1f)) == 0 ? 1 : -1;
        var next = index + step;
        return next < 0 || next >= NX ? index - step : next;
    }

    public void nextIndexWay()
    {
        for (var i = 0; i < indexWay.Length; i++)
            indexWay[i] = nextIndex(indexWay[i]);
    }

    public bool isOnWay(int ix) => indexWay.Contains(ix);

    public int getRandomIndex(Vector3[]? properties, int steps) => getRandomIndex(properties, steps, false);

    /// <summary>A template by weight among those whose steps cover this one; -1 for none.</summary>
    public int getRandomIndex(Vector3[]? properties, int steps, bool null_available)
    {
        if (properties is not { Length: > 0 })
            return -1;
        var candidates = new List<(int Index, float Weight)>();
        if (null_available)
            candidates.Add((-1, 1));
        for (var i = 0; i < properties.Length; i++)
        {
            var (first, weight, last) = (properties[i].X, properties[i].Y, properties[i].Z);
            if (first <= steps && (steps <= last || last < 0))
                candidates.Add((i, weight));
        }
        if (candidates.Count == 0)
            return 0;

        var total = candidates.Sum(candidate => candidate.Weight);
        var r = World.Random.Range(0f, 1f);
        var (chosen, sum) = (candidates[0].Index, 0f);
        foreach (var (index, weight) in candidates)
        {
            var from = sum;
            sum += weight / total;
            if (r >= from && r <= sum)
                chosen = index;
        }
        return chosen;
    }

    public SceneObject? getItemRandom(int steps) => copyOf(itemsProtos, getRandomIndex(itemsProperties, steps));

    public SceneObject? getEmptyRandom(int steps) => copyOf(emptyProtos, getRandomIndex(emptyProperties, steps, true));

    public void onJumpLeft() => onJump(-1);

    public void onJumpRight() => onJump(1);

    /// <summary>A hop counts only in play and from standing.</summary>
    public void onJump(int dn)
    {
        if (jumperState != JumperState.IDLE || !started)
            return;
        gameSteps++;
        progressBar?.SetCount(gameSteps);
        jumpTo(dn, 1, onJumpComplete);
    }

    public void jumpTo(int dn, int dy, Action<int> onLanded)
    {
        if (!started || jumper is null)
            return;
        jumperState = JumperState.JUMP;
        indexJumper.X += dn;
        setButtons(false);
        faceTo(dn);
        if (clipJump is not null)
            setAnimation(jumper.Obj, clipJump, clipJump.Length / jumpTime);

        var hero = jumper.Obj;
        hero.TweenLocalPosition(hero.LocalPosition + Vector3.UnitX * (itemsDist.X * dn * 0.5f), jumpTime, Ease.Linear, () => onLanded(dy));
        if (dy > 0)
            scrollField(dy);
    }

    /// <summary>The rows that the hero has passed go, and new ones come in at the top.</summary>
    public void onJumpStop(int dy)
    {
        var d = jumperRow();
        for (var i = 0; i < dy; i++)
        {
            foreach (var item in itemsField[0] ?? [])
                Delete(item);
            Array.Copy(itemsField, 1, itemsField, 0, NY - 1);
            // A row made while more are still to come is laid where the scroll leaves it, below the top.
            var iy = NY - dy + i;
            itemsField[NY - 1] = getItemsLine(iy + gameSteps - d, iy);
            nextIndexWay();
        }
        setButtons(true);
        if (clipIdle is not null)
            setAnimation(jumper?.Obj, clipIdle);
        jumperState = JumperState.IDLE;
    }

    public void onJumpComplete(int dy)
    {
        onJumpStop(dy);
        checkJumperPlace();
        if (!started || gameSteps < gameStepsMax)
            return;
        started = false;
        if (gameTime() > 0)
            GameWin();
        else
            GameWin(currStars(), "mistakes", failCount);
    }

    /// <summary>On a stone, wakes it; in the water, costs a fail and carries the hero to the nearest stone ahead.</summary>
    public void checkJumperPlace()
    {
        if (jumperState != JumperState.IDLE || !started)
            return;
        if (getItem(indexJumper.X, indexJumper.Y) is { } item && item.Tag == ItemTag)
        {
            var stone = item.GetOrAdd<GameSwampJump_Item>();
            if (!stone.IsActivated())
                stone.Activate(checkJumperPlace);
            return;
        }
        if (gameSteps >= gameStepsMax)
            return;

        countFail();
        rescue();
        if (failCount < failCountMax)
            return;
        started = false;
        GameFail();
    }

    /// <summary>None outside the columns, in an empty row or cell, or where the stone has gone.</summary>
    public SceneObject? getItem(int ix, int iy) =>
        ix < 0 || ix >= NX || iy < 0 || iy >= NY ? null : itemsField[iy]?[ix].OrNull();

    /// <summary>The nearest stone in row <paramref name="ny"/>, else in the rows above it; none when there is none at all.</summary>
    public (int X, int Y)? getNearestItem(int nx, int ny)
    {
        for (var iy = Math.Max(0, ny); iy < NY; iy++)
        {
            for (var offset = 0; offset < NX; offset++)
            {
                foreach (var ix in offset == 0 ? [nx] : new[] { nx + offset, nx - offset })
                {
                    if (getItem(ix, iy) is { Tag: ItemTag })
                        return (ix, iy);
                }
            }
        }
        return null;
    }

    /// <summary>Not counted and not tested on landing. With no stone ahead, the hero stays where he is.</summary>
    private void rescue()
    {
        var (x, y) = getNearestItem(indexJumper.X, indexJumper.Y + 1) ?? indexJumper;
        jumpTo(x - indexJumper.X, y - indexJumper.Y, onJumpStop);
    }

    private void countFail()
    {
        failCount++;
        if (gameTime() <= 0)
            interFace?.SetProgressCircle(failCountMax - failCount);
        progressFail?.SetCount(failCountMax - failCount);
        playAudio(audioDamage);
        Wince();
        Log.Info($"fail {failCount} at {indexJumper}");
    }

    private void initJumper()
    {
        var hero = findWithNameDeep(jumperName);
        if (hero is null)
        {
            Log.Error($"{Obj}: the swamp needs its hero \"{jumperName}\"");
            return;
        }
        jumper = hero.GetOrAdd<ClipPlayer>();
        jumperStart = hero.Position;
        if (clipIdle is not null)
            setAnimation(hero, clipIdle);
        jumperState = JumperState.IDLE;
    }

    private void initProgress()
    {
        progressBar = findWithNameDeep(progressBarName)?.Get<ProgressBar>();
        progressFail = findWithNameDeep(progressFailName)?.Get<ProgressBar>();
        progressBar?.Init(gameStepsMax, 0);
        progressFail?.Init(failCountMax, failCountMax);
        if (gameTime() > 0)
            return;
        interFace?.InitStars(failCountMax, 2, 1);
        interFace?.SetProgressCircle(failCountMax, failCountMax);
    }

    private Vector3 cellPosition(int ix, int iy) => new(
        itemsDist.X * (ix - NX / 2) * 0.5f,
        jumperStart.Y + itemsDist.Y * (iy - jumperRow()),
        jumperStart.Z + ItemsDepth);

    private SceneObject? copyOf(SceneObject[] protos, int index)
    {
        if (index < 0 || index >= protos.Length)
            return null;
        var proto = protos[index];
        var copy = proto.Copy(proto.Parent);
        copy.Position = proto.Position;
        copy.Rotation = proto.Rotation;
        copy.ActiveSelf = true;
        copy.Name = $"{proto.Name}-{World.Random.Range(0, 100)}";
        return copy;
    }

    private void faceTo(int dn)
    {
        if ((!jumperFlipped && dn < 0) || (jumperFlipped && dn > 0))
        {
            jumperFlipped = !jumperFlipped;
            flip(jumper!.Obj);
        }
    }

    private void scrollField(int dy)
    {
        var down = Vector3.UnitY * (itemsDist.Y * dy);
        foreach (var item in itemsField.SelectMany(row => row ?? []))
        {
            if (item.IsAlive())
                item!.TweenLocalPosition(item.LocalPosition - down, jumpTime);
        }
        if (finishObject is not null && gameStepsMax - gameSteps <= finishSteps)
            finishObject.TweenLocalPosition(finishObject.LocalPosition - down, jumpTime);
    }

    private void setButtons(bool enabled)
    {
        foreach (var button in new[] { buttonLeft, buttonRight })
            button?.Collider?.Enabled = enabled;
    }
}
