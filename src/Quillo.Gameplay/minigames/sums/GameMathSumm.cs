namespace Quillo.Gameplay;

/// <summary>
/// Sums in pictures: two sets, and a third that is either the two together or not quite. The player answers yes or no,
/// question after question; too many wrong answers lose.
/// </summary>
public class GameMathSumm : Game
{
    private const string PictureSuffix = ".png";

    /// <summary>Seconds in which a new set grows to its size, as if just drawn.</summary>
    private const float PopTime = 0.25f;

    /// <summary>When set, a question after the first takes answers only once this message has come.</summary>
    public string? messageToStartRound;

    /// <summary>The most pictures that a true sum has.</summary>
    public int maxValue = 5;

    public string placesContainer = "PLACES";

    /// <summary>Layouts of sets: entry k holds k + 1 pictures.</summary>
    public SceneObject[] setProtos = [];

    public string[] itemPicNames = [];
    public int maxCount = 15;
    public int maxFailCount = 5;
    public AudioClip? onCorrectAudio;
    public AudioClip? onWrongAudio;
    public string? onCorrectMessage;
    public string? onWrongMessage;
    public string? onNextRoundMessage;

    /// <summary>A further pause before the sets of a question are built.</summary>
    public float nextRoundDelay;

    public SceneObject[] places = [];

    /// <summary>1 when the third set is the sum, 0 when it is not; -1 before the first question.</summary>
    public int currCorrectState = -1;

    public ProgressBar? progressBar;
    public int currCount;
    public int failCount;
    public bool roundStarted;

    /// <summary>Whether the sets of the question that is asked now are on the board.</summary>
    private bool roundBuilt;

    /// <summary>Questions built so far.</summary>
    private int roundsBuilt;

    /// <summary>The start message has come for the question that is asked next, or now.</summary>
    private bool startMessageCame;

    public override void Init()
    {
        places = GetChilds(Obj, placesContainer) is { } found ? PUBLIC.SortByIndex(found) : [];
        progressBar = findWithNameDeep("PROGRESS")?.Get<ProgressBar>();
        progressBar?.Init(maxCount, 0);
        InitMistakes(maxFailCount);
        Menu.attachTapAction(Obj, "button-yes", onYes);
        Menu.attachTapAction(Obj, "button-no", onNo);
        if (places.Length < 3 || setProtos.Length < 2 || itemPicNames.Length == 0)
            Log.Error($"{Obj}: the game needs three places, two set layouts or more, and pictures");
    }

    public override void StartGame()
    {
        base.StartGame();
        nextRound();
    }

    public override int currStars() => StarsByMistakes(failCount, maxFailCount);

    public void nextRound()
    {
        roundBuilt = false;
        SendMessage(onNextRoundMessage);
        if (nextRoundDelay > 0)
            StartRoutine(nextRound(nextRoundDelay));
        else
            nextRoundGo();
    }

    public IEnumerable<Wait> nextRound(float delay) => Routine.Delayed(delay, nextRoundGo);

    public IEnumerable<Wait> nextRoundPrepare(float delay) => Routine.Delayed(delay, nextRound);

    public void nextRoundGo()
    {
        if (!started || places.Length < 3 || setProtos.Length < 2 || itemPicNames.Length == 0)
            return;

        foreach (var place in places.Take(3))
            Delete(place.Children.FirstOrDefault());

        var bound = Math.Min(maxValue, setProtos.Length);
        Log.Info($"n3max={bound}");
        var sum = World.Random.RangeInclusive(2, bound);
        var first = World.Random.RangeInclusive(1, sum - 1);
        var second = sum - first;
        var (pic1, pic2) = (World.Random.Pick(itemPicNames)!, World.Random.Pick(itemPicNames)!);
        currCorrectState = (int)MathF.Round(World.Random.Range(0f, 1f));

        createSet(places[0], pic1, 1, first - 1);
        createSet(places[1], pic2, 1, second - 1);
        var (count1, count2, n) = currCorrectState == 1 ? (first, second, sum) : WrongSet(first, second, pic1 == pic2);
        createSet(places[2], pic1, count1, pic2, count2, n);

        roundBuilt = true;
        roundStarted = string.IsNullOrEmpty(messageToStartRound) || roundsBuilt == 0 || startMessageCame;
        roundsBuilt++;
        Log.Info($"nextRound n1={first} n2={second} n3={n} correct={currCorrectState}");
    }

    public SceneObject? createSet(SceneObject place, string itemPicName, int correct, int n)
    {
        var set = MakeSet(place, n);
        foreach (var sprite in Pictures(set))
            sprite.setPictureName(WithSuffix(itemPicName));
        return set;
    }

    public SceneObject? createSet(SceneObject place, string itemPicName1, int count1, string itemPicName2, int count2, int n)
    {
        Log.Info($"pic1={itemPicName1} count1={count1} pic2={itemPicName2} count2={count2} n={n}");
        var set = MakeSet(place, n - 1);
        var other = getStrs(itemPicNames, [itemPicName1, itemPicName2]) is { } rest ? World.Random.Pick(rest) : null;
        var k = 0;
        foreach (var sprite in Pictures(set))
        {
            var name = k < count1 ? itemPicName1 : k - count1 < count2 ? itemPicName2 : other;
            sprite.setPictureName(name is null ? null : WithSuffix(name));
            k++;
        }
        return set;
    }

    /// <summary>The names that are not to be removed, in order; null when none is left.</summary>
    public static string[]? getStrs(string[] strs, string[] strRemove) =>
        strs.Where(name => !strRemove.Contains(name)).ToArray() is { Length: > 0 } rest ? rest : null;

    public void onYes()
    {
        if (TakesAnswer())
            Judge(currCorrectState > 0);
    }

    public void onNo()
    {
        if (TakesAnswer())
            Judge(currCorrectState <= 0);
    }

    public void onCorrect()
    {
        roundStarted = false;
        playAudio(onCorrectAudio);
        SendMessage(onCorrectMessage);
        Cheer();
        progressBar?.SetCount(++currCount);
        if (currCount < maxCount)
            StartRoutine(nextRoundPrepare(onCorrectAudio?.Length ?? 1));
        else
            EndWithWin();
    }

    public void onWrong()
    {
        roundStarted = false;
        playAudio(onWrongAudio);
        SendMessage(onWrongMessage);
        currCount++;
        failCount++;
        progressBar?.SetCross(currCount - 1);
        ShowMistakes(failCount, maxFailCount);
        if (failCount >= maxFailCount)
        {
            GameFail();
            return;
        }

        Wince();
        if (currCount < maxCount)
            StartRoutine(nextRoundPrepare(onWrongAudio?.Length ?? 1));
        else
            EndWithWin();
    }

    public override void CatchMessage_This(string message)
    {
        // A message that comes while the sets are still being built opens the question once they are.
        if (message != messageToStartRound || !started)
            return;
        startMessageCame = true;
        if (roundBuilt)
            roundStarted = true;
    }

    /// <summary>Only while the question is on the board and play goes on: not while it is being built, nor after the end.</summary>
    private bool TakesAnswer() => started && !IsOver && roundStarted && roundBuilt;

    private void Judge(bool right)
    {
        roundBuilt = false;
        startMessageCame = false;
        if (right)
            onCorrect();
        else
            onWrong();
    }

    private void EndWithWin()
    {
        started = false;
        GameWin(currStars(), "mistakes", failCount);
    }

    /// <summary>Counts of the first and second pictures, and the size, of a third set that is not the sum.</summary>
    private (int Count1, int Count2, int N) WrongSet(int first, int second, bool samePictures)
    {
        var sum = first + second;
        var roomForMore = sum < setProtos.Length;
        return World.Random.RangeInclusive(0, 6) switch
        {
            1 => (first - 1, second, sum - 1),
            2 => (first, second - 1, sum - 1),
            4 when roomForMore => (first + 1, second, sum + 1),
            _ when roomForMore => (first, second + 1, sum + 1),
            6 when !samePictures => (first + 1, second - 1, sum),
            _ when !samePictures => (first - 1, second + 1, sum),
            _ => (first, second, World.Random.RangeInclusive(1, sum - 1)),
        };
    }

    private SceneObject MakeSet(SceneObject place, int index)
    {
        var set = setProtos[Math.Clamp(index, 0, setProtos.Length - 1)].Copy(place.Position, place.Rotation, place);
        set.ActiveSelf = true;
        set.LocalScale = Vector3.One * 0.7f;
        set.TweenScale(Vector3.One, PopTime);
        return set;
    }

    private static IEnumerable<SpriteTextureMap2D> Pictures(SceneObject set) =>
        set.SelfAndDescendants().Skip(1).Select(obj => obj.Get<SpriteTextureMap2D>()).OfType<SpriteTextureMap2D>();

    private static string WithSuffix(string name) => name.Contains(PictureSuffix) ? name : name + PictureSuffix;
}
