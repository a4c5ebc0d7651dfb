/*
 * Drives the alpha by one signed speed, da, which Update_This applies each frame until an end is
 * reached. ReachTop and ReachBottom then turn it round or set it to 0, which is the resting state.
 * Pausing is separate: it holds da as it is, and a Play during a pause moves nothing until
 * UnPause.
 */
namespace Quillo.Gameplay;

/// <summary>Ramps the alpha of the object's own picture evenly between two ends.</summary>
public class ObjectAnimatorFade : ObjectAnimatorClass
{
    /// <summary>Seconds in which the alpha changes by <see cref="fadeSpeed"/>.</summary>
    public float fadeTime = 1;

    public float alphaFrom;
    public float alphaTo = 1;
    public bool playOnAwake;
    public float fadeSpeed = 1;

    // Above 0 while rising, below 0 while falling.
    private float da;
    private bool pause;

    public override void Play() => fadeUp();

    public override void Stop() => da = 0;

    public override void Pause() => pause = true;

    public override void UnPause() => pause = false;

    public override float getLength() => fadeTime;

    public override float getSpeed() => fadeSpeed;

    /// <summary>
    /// A ramp under way keeps its old speed until fadeUp or fadeDown is called again.
    /// </summary>
    public override void setSpeed(float s) => fadeSpeed = s;

    public void fadeUp() => da = fadeSpeed;

    public void fadeDown() => da = -fadeSpeed;

    public void setAlpha(float a) => Obj.Visual?.Alpha = a;

    public float getAlpha() => Obj.Visual?.Alpha ?? alphaFrom;

    public override void onTapAction()
    {
        if (da == 0)
            fadeUp();
    }

    public override void Update_This()
    {
        if (pause || da == 0)
            return;

        // At fadeSpeed 1 and fadeTime 2, a frame of 0.5 seconds adds 0.25. The clamp lands exactly
        // on an end, which the equality tests below rely on, and a fadeTime of 0 jumps there
        // without dividing by zero.
        var alpha = Math.Min(alphaTo, Math.Max(alphaFrom, getAlpha() + da * DeltaTime / Math.Max(fadeTime, float.Epsilon)));
        setAlpha(alpha);
        if (da > 0 && alpha == alphaTo)
            ReachTop();
        else if (da < 0 && alpha == alphaFrom)
            ReachBottom();
    }

    protected override void OnFirstFrame()
    {
        setAlpha(alphaFrom);
        if (playOnAwake)
            activateOnTap();
    }

    private void ReachTop()
    {
        // With frontAndBack the top is only halfway, so the finish message is left to ReachBottom.
        da = frontAndBack ? -da : 0;
        if (!frontAndBack)
            SendMessage(onFinishMessage);
    }

    private void ReachBottom()
    {
        SendMessage(isLoop ? onLoopMessage : onFinishMessage);
        da = isLoop ? -da : 0;
    }
}
