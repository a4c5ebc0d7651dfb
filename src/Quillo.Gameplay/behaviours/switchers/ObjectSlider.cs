/*
 * Runs through numbered slides, counted from 1, with slideNum as the current one and dir as the
 * way it moves. Update_This times the steps, updateSlide works out the next number and the turning
 * points, and MakeSlide, which a subclass can replace, builds the slide. Taps and messages mostly
 * just set the state that the timer reads.
 */
namespace Quillo.Gameplay;

/// <summary>Steps through the templates <see cref="slideName"/> 1, 2, … on a timer or on taps.</summary>
public class ObjectSlider : TouchObject
{
    public string? startMessage;
    public string slideName = "none";
    public int slideCount = 1;
    public float slideDelay = 0.5f;
    public float slideLastDelay = 1;

    /// <summary>A tap steps one slide and stops the run.</summary>
    public bool switchOnTap;

    /// <summary>Starts by itself after <see cref="autoPlayDelay"/> idle seconds.</summary>
    public bool autoPlay;

    public float autoPlayDelay;

    /// <summary>After the last slide it goes back down, instead of jumping to the first.</summary>
    public bool frontAndBack = true;

    public bool loop;
    public bool randomStartSlide;
    public bool isPlay;
    public int slideNum = 1;

    /// <summary>
    /// Counts the time of the current slide during a run and, with autoPlay, the idle time between
    /// runs.
    /// </summary>
    private float dTime;
    private int dir = 1;

    public SceneObject? slide { get; private set; }

    public void startPlay()
    {
        (dir, isPlay, dTime) = (1, true, 0);
        // Only the number is set here. The slide on show stays until the next step, which brings
        // number 2.
        if (slide.IsAlive() && !randomStartSlide)
            slideNum = 1;
    }

    public void updateSlide()
    {
        var n = slideNum + dir;
        // A dir below 0 means the last slide was reached. With three slides the order is 1, 2, 3,
        // 2, 1 with frontAndBack, and 1, 2, 3, 1 without.
        if (dir < 0 && !frontAndBack)
            (n, dir) = (1, slideCount < 2 ? -1 : 1);
        else if (dir > 0 ? n >= slideCount : n <= 1)
            dir = -dir;

        // A run that starts on the last slide steps past the end: 5 of 4 becomes 4 again.
        slideNum = Math.Max(1, Math.Min(n, slideCount));
        // Without loop, a run ends when it is back at the first slide, which is still shown.
        if (slideNum == 1 && !loop)
            isPlay = false;
        Show();
    }

    public override void onTapAction()
    {
        if (switchOnTap)
        {
            updateSlide();
            isPlay = false;
        }
        else if (loop)
        {
            isPlay = !isPlay;
        }
        else if (!isPlay)
        {
            startPlay();
        }
    }

    public override void CatchMessage(string message)
    {
        if (message != startMessage)
            return;
        startPlay();
        playAudio();
        SendMessage(onTapMessage);
    }

    public override void Update_This()
    {
        if (!isPlay && !autoPlay)
            return;

        dTime += DeltaTime;
        if (isPlay && dTime >= (slideNum == slideCount ? slideLastDelay : slideDelay))
        {
            updateSlide();
            dTime = 0;
        }
        else if (!isPlay && dTime >= autoPlayDelay)
        {
            (isPlay, slideNum, dir) = (true, 1, 1);
        }
    }

    protected virtual SceneObject? MakeSlide(string name) => Obj.Instantiate(name);

    protected override void OnFirstFrame()
    {
        Delete(Obj.Placeholder());
        if (randomStartSlide)
            slideNum = World.Random.RangeInclusive(1, slideCount);
        Show();
    }

    private void Show()
    {
        Delete(slide);
        slide = MakeSlide(slideName + slideNum);
    }
}
