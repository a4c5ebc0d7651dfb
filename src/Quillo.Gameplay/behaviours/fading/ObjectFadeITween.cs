namespace Quillo.Gameplay;

/// <summary>
/// Fades the object and its descendants evenly to whichever of two alphas is further off, and back. An end that is set below 0
/// stands for the alpha found at the start. It answers no taps, has no random phase and sends no messages.
/// </summary>
public class ObjectFadeITween : FadeBehaviour
{
    /// <summary>How many times each start goes there and back.</summary>
    public int fadeCountMax = 1;

    public string? messageToStop;

    private float currAlpha = -1;
    private bool isBack;
    private int fadeCount;

    public void StartFade()
    {
        (fadeCount, isBack) = (0, false);
        startFade();
    }

    /// <summary>The way that has been begun is still finished.</summary>
    public void stopFade()
    {
        Log.Info("stop fade");
        (fadeCount, isBack, started) = (0, false, false);
    }

    /// <summary>The alpha of the first picture in the tree; 1 if there is none.</summary>
    public float getAlpha() => Obj.GetInTree<Visual>(includeInactive: true) is [var first, ..] ? first.Alpha : 1;

    public void fadeComplete()
    {
        if (!started)
            return;

        MatchCollider(Obj, currAlpha = getAlpha());
        if (loop || (!oneWay && (!isBack || ++fadeCount < fadeCountMax)))
        {
            isBack = !isBack;
            startFade();
        }
        else
            stopFade();
    }

    public override void CatchMessage(string message)
    {
        if (message == messageToStart && !started)
            StartFade();
        if (message == messageToStop)
            stopFade();
    }

    protected override void OnFirstFrame()
    {
        if (fadeUpFirst && alphaMin >= 0)
            SetAlpha(alphaMin);
        if (startOnAwake)
            StartFade();
    }

    private void startFade()
    {
        (started, currAlpha) = (true, getAlpha());
        if (alphaMax < 0)
            alphaMax = currAlpha;
        if (alphaMin < 0)
            alphaMin = currAlpha;
        if (fadeUpFirst && currAlpha > alphaMin)
            SetAlpha(currAlpha = alphaMin);

        var furtherEnd = Math.Abs(currAlpha - alphaMax) < Math.Abs(currAlpha - alphaMin) ? alphaMin : alphaMax;
        Obj.TweenAlpha(furtherEnd, fadeTime, Ease.Linear, fadeComplete);
    }
}
