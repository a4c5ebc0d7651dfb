namespace Quillo.Gameplay;

/// <summary>
/// Items fall one at a time, each down a column other than its own, and the player steers them left and right to land
/// in their own. A right landing shows the book there and walks the reader to it; too many wrong ones lose.
/// </summary>
public class GameFallSorting : Game
{
    private const string ProgressName = "PROGRESS";

    /// <summary>The object whose children are the items, standing at their landing places in their columns, from left to right.</summary>
    public string? itemsContainer;

    /// <summary>How far above the top of the screen the items start.</summary>
    public float topDY = 100;

    public AudioClip? onCorrectAudio;
    public AudioClip? onWrongAudio;
    public string? onCorrectMessage;
    public string? onWringMessage;
    public string? onReaderMoveMessage;
    public string? onReadMessage;
    public string? onNextRoundMessage;

    /// <summary>The fall time of the last item, and of the first.</summary>
    public float timeMin = 3;

    public float timeMax = 5;
    public int countMax = 30;
    public int failCountMax = 5;
    public float nextRoundDelay = 1;
    public string bookName = "BOOK";
    public string readerName = "READER";
    public float readerMoveTime = 0.5f;
    public ProgressBar? progressBar;
    public SceneObject[] items = [];

    /// <summary>Where each item lands, which is also where its column is.</summary>
    public Vector3[] itemsBasePoses = [];

    public int itemsCount;
    public int failCount;
    public int currItemIndex = -1;
    public int prevItemIndex = -1;

    /// <summary>The column that the falling item is in.</summary>
    public int currN = -1;

    public float currTime = -1;

    /// <summary>When the current fall began; below 0 while nothing falls.</summary>
    public float startItemTime = -1;

    public Vector2 topPos;
    public SceneObject? book;
    public SceneObject? bookReader;

    private Randomizer? rndItemIndex;

    public override void Init()
    {
        items = GetChilds(Obj, itemsContainer) ?? [];
        rndItemIndex = new Randomizer(items.Length);
        topPos = getTopPos();
        book = findWithNameDeep(bookName);
        book?.ActiveSelf = false;
        bookReader = findWithNameDeep(readerName);
        Menu.attachTapAction(Obj, "button-left", onLeft);
        Menu.attachTapAction(Obj, "button-right", onRight);
        progressBar = findWithNameDeep(ProgressName)?.Get<ProgressBar>();
        progressBar?.Init(countMax, 0);
        InitMistakes(failCountMax);
    }

    public override void StartGame()
    {
        base.StartGame();
        itemsBasePoses = Array.ConvertAll(items, item => item.Position);
        for (var i = 0; i < items.Length; i++)
            placeToTop(i);
        nextRound();
    }

    public override int currStars() => StarsByMistakes(failCount, failCountMax);

    /// <summary>Above the top edge of the screen, in the middle.</summary>
    public Vector2 getTopPos() => new(0, TouchObject.screenToWorldY(World.Screen.Height / 2f) + topDY);

    /// <summary>Each item falls a little faster than the one before.</summary>
    public float getCurrTime() => timeMax - (timeMax - timeMin) * itemsCount / countMax;

    public void nextRound(float delay) => After(delay, nextRound);

    public void nextRound()
    {
        if (items.Length < 2 || rndItemIndex is null)
            return;

        topPos = getTopPos();
        placeToTop(prevItemIndex);
        currItemIndex = rndItemIndex.GetRandom();
        if (currItemIndex == prevItemIndex)
            currItemIndex = rndItemIndex.GetRandom();

        currN = getRandomN(currItemIndex);
        currTime = getCurrTime();
        var item = items[currItemIndex];
        item.ActiveSelf = true;
        item.Position = new Vector3(itemsBasePoses[currN].X, topPos.Y, itemsBasePoses[currN].Z);
        startItemTime = Now;
        SendMessage(onNextRoundMessage);
        prevItemIndex = currItemIndex;
    }

    /// <summary>Any column but the item's own, each as likely as the others.</summary>
    public int getRandomN(int indexExclude)
    {
        var n = World.Random.RangeInclusive(0, items.Length - 2);
        return n >= indexExclude ? n + 1 : n;
    }

    /// <summary>Parks an item above the screen, in its own column.</summary>
    public void placeToTop(int index)
    {
        if (index < 0 || index >= items.Length)
            return;
        var home = itemsBasePoses[index];
        items[index].Position = new Vector3(home.X, topPos.Y, home.Z);
    }

    public override void Update_This()
    {
        if (IsOver || currItemIndex < 0 || startItemTime < 0)
            return;

        var item = items[currItemIndex];
        var landing = itemsBasePoses[currItemIndex].Y;
        var fallen = (Now - startItemTime) / currTime;
        var height = landing + (topPos.Y - landing) * (1 - fallen);
        item.Position = new Vector3(itemsBasePoses[currN].X, height, item.Position.Z);
        if (fallen >= 1 || height <= landing)
            onBottom();
    }

    public void onBottom()
    {
        Log.Info(nameof(onBottom));
        placeToTop(currItemIndex);
        startItemTime = -1;
        itemsCount++;
        if (currN == currItemIndex)
            LandRight();
        else
            LandWrong();

        if (failCount >= failCountMax)
            GameFail();
        else if (itemsCount < countMax)
            nextRound(nextRoundDelay);
        else
            GameWin(currStars(), "mistakes", failCount);
    }

    public void onLeft() => currN = Math.Max(0, currN - 1);

    public void onRight() => currN = Math.Min(items.Length - 1, currN + 1);

    public override void onKeyboardLeft() => onLeft();

    public override void onKeyboardRight() => onRight();

    public void moveReaderTo(float x, float dt)
    {
        if (bookReader is null)
            return;
        SendMessage(onReaderMoveMessage);
        bookReader.TweenPosition(bookReader.Position with { X = x }, dt, Ease.Linear, onMoveReaderComplete);
    }

    public void onMoveReaderComplete() => SendMessage(onReadMessage);

    private void LandRight()
    {
        playAudio(onCorrectAudio);
        SendMessage(onCorrectMessage);
        progressBar?.SetCount(itemsCount);
        var column = itemsBasePoses[currN].X;
        if (book is not null)
        {
            book.Position = book.Position with { X = column };
            book.ActiveSelf = true;
        }
        moveReaderTo(column, readerMoveTime);
    }

    private void LandWrong()
    {
        failCount++;
        playAudio(onWrongAudio);
        SendMessage(onWringMessage);
        progressBar?.SetCross(itemsCount - 1);
        // The circle counts the wrong landings still allowed, so that it never shows the full count as the level is lost.
        ShowMistakes(failCount, failCountMax);
    }
}
