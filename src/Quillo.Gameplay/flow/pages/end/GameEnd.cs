namespace Quillo.Gameplay;

/// <summary>The page after the last level: the story can be played again from its start, or the player goes home.</summary>
public class GameEnd : GamePage
{
    /// <summary>Kept for the scenes that set it; the page does not read it.</summary>
    public string? messageToReplay;

    public override void Init()
    {
        Menu.attachTapAction(Obj, "button-restart", onRestart);
        Menu.attachTapAction(Obj, "button-others", onOthers);
        Menu.attachTapAction(Obj, "button-close", onMenu);
    }

    public override void Go()
    {
        base.Go();
        SoundStartPlay();
    }

    public override void onAndroidEscape() => onMenu();

    public void onRestart() => Close($"{MESSAGE_OPEN_GAME}:{LEVELS.GetLevel(0)?.id}");

    public void onOthers() => Close(MESSAGE_OTHER_APPS);

    public void onMenu() => Close(MESSAGE_MAIN_MENU);

    public void openStore() => OutsideLink.Open(ACCOUNT.GetStoreURL());
}
