namespace Quillo.Gameplay;

/// <summary>Steps the atlas sprite of its object through numbered pictures.</summary>
public abstract class PictureAnimation : TouchObject
{
    public string? startMessage;
    public bool startOnAwake;

    /// <summary>The pictures' name without its number.</summary>
    public string cadersName = "none";

    public float caderDelay = 0.1f;

    /// <summary>Seconds on the top frame.</summary>
    public float lastCaderDelay = 0.1f;

    public bool frontAndBack = true;
    public bool loop;

    /// <summary>Seconds on the first frame of a repeat.</summary>
    public float loopDelay;

    /// <summary>Frames change only on taps.</summary>
    public bool switchOnTap;

    private float lastCaderTime;
    private bool isLoopDelay;
    private bool goLoop;

    /// <summary>1 forward, -1 backward, 0 stopped.</summary>
    protected int dir { get; set; }

    protected int Frame { get; set; } = -1;

    protected abstract int First { get; }

    protected abstract int Last { get; }

    /// <summary>The frame that stays for <see cref="lastCaderDelay"/>.</summary>
    protected abstract int Top { get; }

    private float Stay => Frame == First && isLoopDelay ? loopDelay : Frame == Top ? lastCaderDelay : caderDelay;

    public bool isPlaying() => dir != 0;

    public virtual void Play()
    {
        if (!isPlaying())
            (dir, Frame) = (1, First);
    }

    public override void onTapAction()
    {
        Play();
        if (switchOnTap)
            Advance();
    }

    public override void CatchMessage(string message)
    {
        if (message == startMessage)
            activateOnTap();
    }

    public override void Update_This()
    {
        if (isPlaying() && !switchOnTap && Now - lastCaderTime >= Stay)
            Advance();
    }

    protected abstract void ShowFrame();

    /// <summary>The first step after the animation has run off its end.</summary>
    protected virtual void OnWrapped() { }

    protected void ShowPicture(string picture) => Obj.Get<SpriteTextureMap2D>()?.setPictureName(picture);

    protected override void OnFirstFrame()
    {
        // Each kind sends the tap message by its own rule.
        onTapMessageOn = false;
        Frame = First;
        if (startOnAwake)
            dir = 1;
    }

    private void Advance()
    {
        if (Last < First)
            return;

        var wrapped = goLoop;
        (isLoopDelay, goLoop, lastCaderTime) = (false, false, Now);
        Frame = Math.Clamp(Frame + dir, First, Last);
        if (dir > 0 && Frame == Last && frontAndBack)
            dir = -1;
        else if (Frame == (dir > 0 ? Last : First))
            EndCycle();

        ShowFrame();
        if (wrapped)
            OnWrapped();
    }

    private void EndCycle()
    {
        goLoop = dir > 0;
        (dir, isLoopDelay) = (loop ? 1 : 0, loop);
        if (loop)
            Frame = First;
    }
}
