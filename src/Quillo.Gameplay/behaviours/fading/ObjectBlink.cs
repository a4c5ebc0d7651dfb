namespace Quillo.Gameplay;

/// <summary>Blinks the object and its descendants a few times, and leaves them at the alpha that the object began with.</summary>
public class ObjectBlink : TouchObject
{
    public string? messageToStart;

    /// <summary>Seconds for all the blinks together.</summary>
    public float blinkTime = 1;

    public int blinkCount = 3;
    public float alphaMin;
    public bool loop;
    public bool ignoreTap;

    private int count;
    private float alphaMax = -1;
    private bool rising;

    public bool started { get; private set; }

    public void StartBlink()
    {
        NoteFullAlpha();
        started = true;
        Fade(up: false);
    }

    public void onFadeComplete()
    {
        if (rising && ++count >= blinkCount)
            (count, started) = (0, loop);
        if (started)
            Fade(up: !rising);
    }

    public override void onTapAction()
    {
        if (!started && !ignoreTap)
            StartBlink();
    }

    public override void CatchMessage(string message)
    {
        if (message == messageToStart && !started)
            StartBlink();
    }

    protected override void OnFirstFrame() => NoteFullAlpha();

    // A blink that is started before the first frame would have dimmed the object by then.
    private void NoteFullAlpha()
    {
        if (alphaMax < 0)
            alphaMax = GetAlpha();
    }

    private void Fade(bool up)
    {
        rising = up;
        Obj.TweenAlpha(up ? alphaMax : alphaMin, blinkTime / (2 * Math.Max(1, blinkCount)), onComplete: onFadeComplete);
    }
}
