/*
 * Steps through a list of templates, with one copy on show at a time. Taps, the start message and
 * the updates all go through activate, which refuses while the slide is animating or slideDelay
 * has not passed. The first step plays the slide already on show if it has an animation; other
 * steps replace it with the next and play that.
 */
namespace Quillo.Gameplay;

/// <summary>Shows templates one after another, each until its animation has ended.</summary>
public class ObjectSlideShow : TouchObject
{
    public string? startMessage;
    public bool playOnAwake;

    /// <summary>Goes on from the last slide to the first.</summary>
    public bool autoPlay;

    /// <summary>Goes on from the first slide again.</summary>
    public bool loop;

    /// <summary>The least time between two steps.</summary>
    public float slideDelay = 0.2f;

    public string[] slideNames = [];

    private float lastTime;
    private bool firstPlay = true;
    private bool playStarted;

    public SceneObject? slide { get; private set; }

    /// <summary>From 0.</summary>
    public int slideNum { get; private set; }

    private ClipPlayer? Clips => slide?.Get<ClipPlayer>();

    private AnimatedSprite? Frames => slide?.Get<AnimatedSprite>();

    private bool HasAnimation => Clips is not null || Frames is not null;

    private bool IsAnimating => Clips?.IsPlaying == true || Frames?.isPlaying() == true;

    /// <summary>Takes the next step, if the slide has had its time.</summary>
    public void activate()
    {
        playStarted = true;
        // For a slide without an animation, slideDelay alone decides how long it stays.
        if (Now - lastTime < slideDelay || IsAnimating)
            return;

        Log.Info("activate");
        lastTime = Now;
        if (firstPlay && HasAnimation)
            playSlide();
        else
            updateSlide();
    }

    public void playSlide()
    {
        firstPlay = false;
        if (Clips is { } clips)
            clips.Play();
        else
            Frames?.Play();
    }

    public void updateSlide()
    {
        slideNum = slideNum + 1 < slideNames.Length ? slideNum + 1 : 0;
        Show();
        slide?.SetParent(Obj.Parent);
        playSlide();
    }

    public override void onTapAction()
    {
        Log.Info($"onTapAction: {HasAnimation} {IsAnimating}");
        activate();
    }

    public override void CatchMessage(string message)
    {
        if (message == startMessage)
            onTapAction();
    }

    public override void Update_This()
    {
        // Take three animated slides with autoPlay and loop off. The first tap plays slide 0, the
        // second brings slide 1, and slide 2 follows by itself and stays. With autoPlay, slide 0
        // comes back and plays once more; only loop carries on from there.
        var goesOn = (playOnAwake && firstPlay) || (playStarted && (loop || slideNum > 0));
        if (goesOn && (autoPlay || slideNum < slideNames.Length - 1))
            activate();
    }

    protected override void OnFirstFrame()
    {
        // This comes before Show, or in an object without children the new slide would be taken
        // for the placeholder.
        Delete(Obj.Placeholder());
        Show();
    }

    private void Show()
    {
        Delete(slide);
        slide = Obj.Instantiate(slideNames.ElementAtOrDefault(slideNum));
    }
}
