namespace Quillo.Gameplay;

/// <summary>Fades between two alphas along a sine: one way or there and back, once or without end.</summary>
public class ObjectFade : FadeBehaviour
{
    private float startPhaseTime = -1;
    private bool stop;

    /// <summary>The alpha last applied.</summary>
    public float alpha { get; private set; }

    private bool IsFading => started && !stop;

    public void Go()
    {
        startPhaseTime = Now - (randomStartPhase ? World.Random.Range(0, dT()) : 0);
        (started, stop) = (true, false);
    }

    /// <summary>The period, in seconds.</summary>
    public float dT() => oneWay ? fadeTime : 2 * fadeTime;

    public float f(float x) => fadeUpFirst ? MathF.Sin(x) : 1 - MathF.Sin(x);

    public void setAlpha(float a) => setAlpha(Obj, alpha = Math.Max(0, a));

    public void setAlpha(SceneObject obj, float a)
    {
        obj.Visual?.Alpha = Math.Max(0, a);
        MatchCollider(obj, a);
        for (var i = 0; fadeChilds && i < obj.Children.Count; i++)
            setAlpha(obj.Children[i], a);
    }

    public override void onTapAction()
    {
        if (!IsFading && !blockTapAction)
            Go();
    }

    public override void CatchMessage(string message)
    {
        if (message == messageToStart && !IsFading)
            activateOnTap();
    }

    public override void Update_This()
    {
        if (!IsFading)
            return;

        var t = Now - startPhaseTime;
        if (t < dT())
            setAlpha(alphaMin + (alphaMax - alphaMin) * f(MathF.PI * t / (2 * fadeTime)));
        else
            EndPeriod();
    }

    protected override void OnFirstFrame()
    {
        if (fadeUpFirst)
            setAlpha(alphaMin);
        if (startOnAwake)
            Go();
    }

    // The end is taken as it is set, not from the sine, so that no message depends on how a float is rounded.
    private void EndPeriod()
    {
        var endsHigh = fadeUpFirst == oneWay;
        SendMessage(endsHigh ? messageRiseFinish : messageFadeFinish);
        (startPhaseTime, stop) = (Now, !loop);
        setAlpha(endsHigh ? alphaMax : alphaMin);
    }
}
