namespace Quillo.Gameplay;

/// <summary>A cover that rises to hide the screen and falls to show it.</summary>
public class Darkness : ObjBase
{
    public float fadeTime = 1;
    public float maxAlpha = 1;
    public string? messageToStart;

    /// <summary>When set, the cover also stays active after a fall, so that it hears the message.</summary>
    public string? messageToFadeUp;

    public string? messageToFadeDown;
    public string? messageFadeUpFinish;
    public string? messageFadeDownFinish;

    /// <summary>Starts transparent.</summary>
    public bool downOnAwake;

    private Action? onComplete;
    private float alfa;
    private bool toKill;

    public void fadeUp(Action? action = null)
    {
        (onComplete, alfa, toKill) = (action, maxAlpha, false);
        SetAlpha(0);
        Obj.TweenAlpha(maxAlpha, fadeTime, Ease.Linear, fadeUpComplete);
    }

    public void fadeDown(Action? action = null)
    {
        (onComplete, alfa) = (action, 0);
        if (GetAlpha() > 0)
        {
            Obj.TweenAlpha(0, fadeTime, Ease.Linear, fadeDownComplete);
            return;
        }

        Obj.StopTweens();
        SetAlpha(0);
        fadeDownComplete();
    }

    public void startFade()
    {
        if (alfa > 0)
            fadeDown();
        else
            fadeUp();
    }

    public void setAlpha(float a) => SetAlpha(alfa = a);

    /// <summary>The alpha that the cover has, or is fading to.</summary>
    public float getAlpha() => alfa;

    public void fadeUpComplete() => Report(messageFadeUpFinish);

    public void fadeDownComplete()
    {
        // Set first, so that a rise started by the report can take it back.
        toKill = true;
        Report(messageFadeDownFinish);
    }

    public override void CatchMessage(string message)
    {
        if (message == messageToStart)
            startFade();
        if (message == messageToFadeUp)
            fadeUp();
        if (message == messageToFadeDown)
            fadeDown();
    }

    protected override void OnFirstFrame()
    {
        if (downOnAwake)
            setAlpha(0);
    }

    protected override void OnFrame()
    {
        if (toKill && messageToFadeUp is null)
            Obj.ActiveSelf = false;
        toKill = false;
    }

    private void Report(string? message)
    {
        var action = onComplete;
        onComplete = null;
        SendMessage(message);
        action?.Invoke();
    }
}
