namespace Quillo.Playtest;

/// <summary>
/// Goes back to the hub as a child who has had enough would: the back key, the buttons that lead home or close, the pause
/// menu, and on a first run the birthday and the buttons that lead on. It tells whether it got there.
/// </summary>
public sealed class WayHome(Playthrough game)
{
    private const float Limit = 120;
    private const int BirthdayYears = -6;
    private const int BackToTheMonthsThatAllHave = -3;

    // The order in which a child looks for a way out; "button-exit" and "button-replay" lead elsewhere.
    private static readonly string[] Exits =
        ["button-menu", "button-home", "button-close", "button-back", "button-ok", "button-next", "button-start", "button-open"];

    private readonly Child child = new(game);

    // Which of several panels is in front is for the eye to tell, so each is tried in turn, the newest first.
    private int tries;

    /// <summary>True at the hub.</summary>
    public bool Go()
    {
        LetGo();
        var giveUp = game.World.RealTime + Limit;
        while (!AtHub)
        {
            if (game.World.RealTime > giveUp)
                return false;
            TryOnce();
        }
        return true;
    }

    private bool AtHub =>
        Game.currGame is GameMain { started: true, IsClosing: false } && Menu.OpenMenus.Count == 0 && !game.World.Movies.IsPlaying;

    private void LetGo()
    {
        game.Send(InputEvent.FocusLost());
        game.Wait(1);
    }

    private void TryOnce()
    {
        if (game.World.Movies.IsPlaying)
            child.Hit(Key.Escape);
        else if (OpenPanel() is { } panel)
            CloseThePanel(panel);
        else if (Menu.OpenMenus.Where(menu => menu.IsWaitingForChoice).ToArray() is { Length: > 0 } waiting)
            TapOrEscape(waiting[^(1 + tries++ % waiting.Length)].Obj);
        else if (Menu.OpenMenus.Count == 0 && Game.currGame is null or { IsClosing: false })
            TapOrEscape(null);
        child.Wait(1);
    }

    /// <summary>A login panel that lies over the page, which holds the scene still until it is closed.</summary>
    private static MenuUI? OpenPanel() => MenuUI.menuList.LastOrDefault(panel => panel is { IsOn: true, IsDestroyed: false } && panel.Obj.IsActive);

    /// <summary>Its cross, on whichever of its pages is showing, or else the back key.</summary>
    private void CloseThePanel(MenuUI panel)
    {
        if (panel.Obj.SelfAndDescendants().FirstOrDefault(obj => obj is { Name: "close", IsActive: true }) is { } cross)
            child.Tap(cross);
        else
            child.Hit(Key.Escape);
    }

    /// <param name="place">The menu, or null for the page, whose buttons may lie anywhere in the world.</param>
    private void TapOrEscape(SceneObject? place)
    {
        var buttons = Exits.Select(name => place is null ? game.World.Find(name) : place.Find(name)).Where(button => button is { IsActive: true });
        if (place is null && game.World.FindAll<GameAgeScreen>() is [{ scrollDay: { } days, scrollYear: { } years }]
            && game.World.Find("button-ok") is null)
        {
            // The day may be one that the month lacks, such as the 31st of June.
            child.TurnWheel(days, BackToTheMonthsThatAllHave);
            child.TurnWheel(years, BirthdayYears);
            return;
        }
        if (buttons.FirstOrDefault() is { } exit)
            child.Tap(exit);
        else
            child.Hit(Key.Escape);
    }
}
