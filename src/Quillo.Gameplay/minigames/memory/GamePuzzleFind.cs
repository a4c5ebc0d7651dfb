/*
 * Runs a memory game in rounds: cards drawn at random flip open together, close again, and must
 * then be picked out by the player. Control comes back from the cards through onItemOpen and
 * onItemClose when a flip ends, and the current phase decides what that flip means. One counter,
 * itemsOpenCount, serves openings, closings and right picks in turn. Init has to gather the cards
 * before StartGame begins the first round. A wrong pick replays the same cards, while a cleared
 * round draws new ones until none are left.
 */
namespace Quillo.Gameplay;

/// <summary>A picture under cards. A few flip open for a moment; tap just those, and they leave. Too many wrong picks lose.</summary>
public class GamePuzzleFind : Game
{
    private const float FadeTime = 0.5f;
    /// <summary>
    /// Longer than FadeTime, so found cards have faded out before StartRound deletes them.
    /// </summary>
    private const float RoundPause = 2;

    public AudioClip? audioTap;
    public AudioClip? audioCorrect;
    public AudioClip? audioWrong;
    public string? onWrongMessage;
    public SceneObject? puzzleBorder;
    public SceneObject? puzzleBack;
    public string itemsContainer = "PUZZLE";

    /// <summary>Cards to remember in a round.</summary>
    public int itemsOpenNumber = 3;

    /// <summary>
    /// Seconds counted from the moment the last card of the round has finished opening.
    /// </summary>
    public float showTime = 1;
    public int failCountMax = 3;
    public float failDelay = 1;
    public string? resultPictureName;
    public string? buttonFinishName;

    /// <summary>The cards that are still on the picture.</summary>
    private readonly List<GamePuzzleFind_Item> items = [];

    /// <summary>The cards of this round.</summary>
    private readonly List<GamePuzzleFind_Item> chosen = [];

    private FinishButton? buttonFinish;
    private Phases phase;
    private int failCount;

    /// <summary>Flips that have completed in this phase.</summary>
    private int itemsOpenCount;

    private enum Phases { Between, Show, Find }

    public override void Init()
    {
        buttonFinish = FinishButton.Prepare(findWithNameDeep(buttonFinishName), onTapFinish);
        SetAlpha(findWithNameDeep(resultPictureName), 0);
        InitMistakes(failCountMax);
        initItems();
    }

    public override void StartGame()
    {
        base.StartGame();
        StartRound();
    }

    public override int currStars() => StarsByMistakes(failCount, failCountMax);

    private void initItems()
    {
        if (GetChilds(Obj, itemsContainer) is not { } pieces || puzzleBack is null)
        {
            Log.Error($"{Obj}: the game needs a card back, and pieces in \"{itemsContainer}\"");
            return;
        }

        foreach (var piece in PUBLIC.SortByIndex(pieces))
        {
            var item = piece.Add(new GamePuzzleFind_Item { audioAction = audioTap });
            item.Init(puzzleBorder, puzzleBack, onItemOpen, onItemClose);
            items.Add(item);
        }
        // Has to follow the loop, because Enter reaches only cards already in the list; it keeps
        // them untouchable until the first Find phase.
        Enter(Phases.Between);
    }

    private void StartRound(float delay) => After(delay, StartRound);

    private void StartRound()
    {
        chosen.ForEach(item => item.Delete());
        chosen.Clear();
        items.RemoveAll(item => item.IsDestroyed);

        List<GamePuzzleFind_Item> candidates = [.. items];
        // At least one card is asked for, since a round without flips would never leave Show. The
        // draw also ends when the candidates run out: 10 cards at 3 a round give rounds of 3, 3, 3
        // and 1.
        while (chosen.Count < Math.Max(1, itemsOpenNumber) && World.Random.Pick(candidates) is { } item)
        {
            candidates.Remove(item);
            item.SetActive(true);
            chosen.Add(item);
        }
        RestartRound();
    }

    private void RestartRound(float delay) => After(delay, RestartRound);

    private void RestartRound()
    {
        Enter(Phases.Show);
        chosen.ForEach(item => item.OpenItem());
    }

    private GamePuzzleFind_Item? getItem(int id) => items.Find(item => item.Obj.Id == id);

    private void onItemOpen(int id)
    {
        if (!started || getItem(id) is not { } item)
            return;

        if (phase == Phases.Find)
            Judge(item);
        else if (phase == Phases.Show && CompletesPhase(item))
            chosen.ForEach(shown => shown.CloseItem(showTime));
    }

    private void onItemClose(int id)
    {
        if (phase == Phases.Show && getItem(id) is { } item && CompletesPhase(item))
            Enter(Phases.Find);
    }

    private void Judge(GamePuzzleFind_Item picked)
    {
        // Init gave the card a collider if it had none. It stays off until Enter next sets the
        // colliders.
        picked.Obj.Collider!.Enabled = false;
        if (!picked.IsActive())
            CountMistake();
        else if (CompletesPhase(picked))
            ClearRound();
    }

    private void CountMistake()
    {
        // Also drops the right picks made so far, so after the replay the whole round must be
        // found again. Flips still under way end in Between, where they are ignored.
        Enter(Phases.Between);
        playAudio(audioWrong);
        SendMessage(onWrongMessage);
        ShowMistakes(++failCount, failCountMax);
        if (failCount >= failCountMax)
        {
            GameFail();
            return;
        }

        Wince();
        items.ForEach(item => item.CloseItem());
        // With the defaults, the 1 second delay outlasts the 0.4 second closing flip, which so
        // ends before Show starts counting.
        RestartRound(failDelay);
    }

    private void ClearRound()
    {
        // The cards left take no taps in the pause before the next round: a child has not yet been shown which to find.
        Enter(Phases.Between);
        foreach (var item in items)
        {
            if (item.IsActive())
                item.Obj.TweenAlpha(0, FadeTime);
            else
                item.CloseItem();
        }

        playAudio(audioCorrect);
        Cheer();
        // The round's cards stay in items until the next StartRound, so equal counts mean that no
        // other card is left.
        if (chosen.Count == items.Count)
            GameWinPuzzle();
        else
            StartRound(RoundPause);
    }

    private void GameWinPuzzle()
    {
        if (buttonFinish is null)
        {
            Win();
            return;
        }

        started = false;
        buttonFinish.Show();
        SendMessage(onFinishMessage);
    }

    private void onTapFinish(int id)
    {
        buttonFinish!.Hide();
        Win();
    }

    private void Win() => GameWin(currStars(), "mistakes", failCount);

    /// <summary>Counts a flip of one of the round's cards, and tells whether it was the last that was awaited.</summary>
    private bool CompletesPhase(GamePuzzleFind_Item flipped)
    {
        // With three cards chosen, the first two flips raise the count to 1 and 2 and give false;
        // the third gives true. The reset then lets the closings in Show be counted from zero
        // without a change of phase.
        if (!flipped.IsActive() || ++itemsOpenCount < chosen.Count)
            return false;
        itemsOpenCount = 0;
        return true;
    }

    /// <summary>Cards can be picked only while they are being looked for.</summary>
    private void Enter(Phases next)
    {
        (phase, itemsOpenCount) = (next, 0);
        items.ForEach(item => item.Obj.Collider?.Enabled = next == Phases.Find);
    }
}
