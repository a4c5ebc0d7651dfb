namespace Quillo.Gameplay;

// An attempt ends once: whatever a mini-game reports after its first win or fail is ignored.
public partial class Game
{
    private const float WinMenuDelay = 1;

    /// <summary>The stars that the attempt ended with, 0 for a fail; null while it goes on.</summary>
    public int? Result { get; private set; }

    public bool IsOver => Result is not null;

    /// <summary>The current level, if it has a time limit.</summary>
    protected static RecordLevel? TimedLevel => currLevel is { timeCooper: > 0 } level ? level : null;

    /// <summary>The stars of a game that counts the player's errors against a maximum.</summary>
    public static int StarsByMistakes(int errors, int max) => errors switch
    {
        <= 0 => 3,
        1 => 2,
        _ => errors < max ? 1 : 0,
    };

    /// <summary>How far to ease the game after fails in a row, from 0 to 1.</summary>
    public static float simpleRate(int failsMax = 5) =>
        currLevel is { } level && failsMax > 0 ? Math.Min(1, (float)ACCOUNT.GetFailsInRow(level.id) / failsMax) : 0;

    /// <summary>The share of the level's stars that is still to be won.</summary>
    public static float simpleRateStars() => currLevel is { } level ? (3 - ACCOUNT.GetStars(level.id)) / 3f : 1;

    /// <summary>The stars that the HUD shows; unless overridden, by the level's time.</summary>
    public virtual int currStars() => TimedLevel is not { } level ? 0
        : PlayTime <= level.timeGold ? 3
        : PlayTime <= level.timeSilver ? 2
        : PlayTime <= level.timeCooper ? 1
        : 0;

    public int getStars() => -1;

    public void saveStars(int stars) { }

    /// <summary>Wins with stars by the level's time, or with one star where there is no limit.</summary>
    public void GameWin()
    {
        if (TimedLevel is { } level)
            GameWin(PlayTime < level.timeGold ? 3 : PlayTime < level.timeSilver ? 2 : 1, PlayTime);
        else
            GameWin(1, strRes: null);
    }

    public void GameWin(int stars, float dt) => GameWin(stars, dt, $"{Localized("time")}: {getTimeMinSec(dt, dig: false)}");

    public void GameWin(int stars, string strLocKey, int val) =>
        GameWin(stars, $"{Localized(strLocKey)}: {(val == 0 ? Localized("no") : val)}");

    public void GameWin(int stars, string? strRes) => GameWin(stars, PlayTime, strRes);

    public void GameWin(int stars, float time, string? strRes)
    {
        // A win earns a star even where the game's own rule gives none: stored as 0, it would count as a fail and keep the next
        // level shut on the level page, while the win panel praises the child and leads on.
        stars = Math.Clamp(stars, 1, 3);
        if (EndAttempt(stars) is not { } level)
            return;

        Analytics.LevelComplete(level.id, stars, time);
        ACCOUNT.AddResults(level.id, stars);
        playAudio(soundWin);
        Cheer();
        SendMessage(onWinMessage);
        SendMessage(onFinishMessage);
        StartRoutine(outMenuWinIE(stars, strRes));
    }

    public void GameFail()
    {
        if (EndAttempt(0) is not { } level)
            return;

        Analytics.LevelFailed(level.id);
        ACCOUNT.AddResults(level.id, 0);
        playAudio(soundFail);
        Wince();
        outMenuFail();
        SendMessage(onFailMessage);
        SendMessage(onFinishMessage);
    }

    public void OutMenuIntro() => OpenPanel("MENU-INTRO")?.Init(currLevel!.txt_title, null, currLevel.txt_intro, currLevel.audio_intro, 0);

    public void outMenuWin(int stars, string? strResult) =>
        OpenPanel("MENU-WIN")?.Init(null, strResult, currLevel!.txt_finish, currLevel.audio_finish, stars);

    public IEnumerable<Wait> outMenuWinIE(int stars, string? strResult) => Routine.Delayed(WinMenuDelay, () => outMenuWin(stars, strResult));

    public void outMenuFail() => OpenPanel("MENU-FAIL")?.Init(null, null, currLevel!.txt_fail, currLevel.audio_fail, 0);

    // Beyond each game's own rules: the friends show a child at once that a move was good or was a mistake.
    /// <summary>Has the friends in the scene cheer.</summary>
    protected void Cheer() => SendMessage(CastMember.CheerMessage);

    /// <summary>Has the friends in the scene wince.</summary>
    protected void Wince() => SendMessage(CastMember.WinceMessage);

    private static string? Localized(string key) => RecordLocalization.getStringLoc(key).getString();

    /// <summary>Returns the level to store the result for, or null if there is none to store.</summary>
    private RecordLevel? EndAttempt(int stars)
    {
        if (!IsLevel || IsOver || IsClosing)
            return null;

        (started, Result) = (false, stars);
        Obj.Clock.IsRunning = true;
        interFace?.SetStars(stars);
        interFace?.Retire();
        return currLevel;
    }

    private MenuStartEndGame? OpenPanel(string template)
    {
        var panel = PUBLIC.OpenMenu(template);
        panel?.SetParent(Obj);
        return panel?.Get<MenuStartEndGame>();
    }
}
