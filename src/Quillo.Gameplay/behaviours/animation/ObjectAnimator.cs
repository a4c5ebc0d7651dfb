namespace Quillo.Gameplay;

/// <summary>Plays the object's current clip: forwards or backwards, a number of times, without end, or there and back.</summary>
public class ObjectAnimator : TouchObject
{
    public string? onFinishMessage;
    public string? onLoopMessage;
    public string? messageToStart;

    /// <summary>Play stops when the pass ends, or at once if the clip is one that loops.</summary>
    public string? messageToStop;

    public string? messageToForward;
    public string? messageToBack;
    public bool playOnAwake;

    /// <summary>Passes for each start, when not looping.</summary>
    public int playNumber = 1;

    /// <summary>The least time from the start of one pass to the start of the next.</summary>
    public float delayAnimation;

    public float speedRate = 1;
    public bool isLoop;
    public bool frontAndBack;
    public Action? onFinishAction;
    public Action? onLoopAction;
    public Action<int>? onFinishActionId;
    public Action<int>? onLoopActionId;

    private int playCount;
    private float baseSpeed = 1;
    private float lastStartTime = -1;

    // 1 forwards, -1 backwards, 0 stopping.
    private int dir;

    public bool activated { get; private set; }

    public ClipPlayer? anime => Obj.Get<ClipPlayer>();

    /// <summary>Starts playing, with the sound of a tap.</summary>
    public void StartPlay()
    {
        playAudio(audioAction);
        startPlay();
    }

    public void startPlay()
    {
        playCount = 0;
        StartPass();
    }

    public void stopPlay()
    {
        (dir, activated) = (0, false);
        anime?.Stop();
        onFinishAction?.Invoke();
        onFinishActionId?.Invoke(Obj.Id);
        SendMessage(onFinishMessage);
    }

    public void setSpeed(float s)
    {
        SetAnimationSpeed(anime, s);
        dir = Math.Sign(s);
    }

    public float getSpeed() => anime?.State?.Speed ?? 0;

    public float getLength() => anime?.Clip?.Length ?? 0;

    public void setTime(float t) => anime?.State?.Time = t;

    /// <summary>Has no effect: where a pass starts follows from its direction.</summary>
    public void setPhase(float phase) { }

    /// <summary>Starts playing, or turns round.</summary>
    public override void onTapAction()
    {
        dir = dir == 0 ? 1 : -dir;
        startPlay();
    }

    public override void CatchMessage(string message)
    {
        if (message == messageToStart)
            activateOnTap();
        if (message == messageToForward)
            TapTowards(1);
        if (message == messageToBack)
            TapTowards(-1);
        if (message != messageToStop)
            return;

        dir = 0;
        if (anime?.Clip is { Loop: true })
            stopPlay();
    }

    public override void Update_This()
    {
        if (!activated || anime is { IsPlaying: true })
            return;

        if (dir == 0)
            stopPlay();
        else if (Now - lastStartTime >= delayAnimation)
            FollowPass();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        baseSpeed = anime?.State?.Speed ?? baseSpeed;
    }

    protected override void OnFirstFrame()
    {
        if (!playOnAwake)
            return;
        dir = 1;
        startPlay();
    }

    private void TapTowards(int direction)
    {
        dir = -direction;
        activateOnTap();
    }

    private void StartPass()
    {
        if (anime is not { State: { } state } player)
        {
            Log.Error($"{this} has no clip to play");
            activated = false;
            return;
        }

        (activated, lastStartTime) = (true, Now);
        state.Time = dir >= 0 ? 0 : state.Length;
        setSpeed(baseSpeed * speedRate * (dir == 0 ? 1 : dir));
        player.Play();
    }

    private void FollowPass()
    {
        if (isLoop)
            Loop();
        else if (frontAndBack && dir > 0)
        {
            dir = -1;
            StartPass();
        }
        else if (++playCount < playNumber)
            StartPass();
        else
            stopPlay();
    }

    private void Loop()
    {
        if (!frontAndBack || dir < 0)
        {
            SendMessage(onLoopMessage);
            onLoopAction?.Invoke();
            onLoopActionId?.Invoke(Obj.Id);
        }

        // Whoever heard of the loop may have put an end to it.
        if (dir == 0 || IsDestroyed)
            return;
        if (frontAndBack)
            dir = -dir;
        StartPass();
    }
}
