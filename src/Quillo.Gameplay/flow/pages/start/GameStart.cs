namespace Quillo.Gameplay;

/// <summary>The title page. It asks for the microphone, then waits for the big start button, which leads to the hub.</summary>
public class GameStart : GamePage
{
    public bool startGame;

    /// <summary>The title is there from the very first frame: the curtain does not fade from it.</summary>
    public override void Init() => PUBLIC.DARKNESS?.setAlpha(0);

    public override void CheckStartInterstitial() => DownDarkness();

    /// <summary>In place of the base: the title keeps no play clock and takes no keys.</summary>
    public override void StartGame() => StartRoutine(AskForMicrophone());

    public void go()
    {
        Menu.attachTapAction(Obj, "button-start", onStart);
        SoundStartPlay();
    }

    public void onStart()
    {
        if (startGame)
            return;
        startGame = true;
        Close(MESSAGE_MAIN_MENU);
    }

    private IEnumerable<Wait> AskForMicrophone()
    {
        var answer = World.Host.Device.AskForMicrophone();
        yield return Wait.Until(() => answer.IsCompleted);
        Log.Info(answer is { IsCompletedSuccessfully: true, Result: true } ? "Microphone enabled" : "Microphone disabled");
        go();
    }
}
