namespace Quillo.Gameplay;

/// <summary>The hub's question whether to leave the game.</summary>
public class MenuExit : Menu
{
    public override void init() => attachTapAction(Obj, "button-yes", Quit);

    /// <summary>The back key only takes the question away.</summary>
    public override void onAndroidEscape() => Close();

    private void Quit()
    {
        if (!IsWaitingForChoice)
            return;
        Log.Info("-- Quit --");
        PUBLIC.QuitGame();
    }
}
