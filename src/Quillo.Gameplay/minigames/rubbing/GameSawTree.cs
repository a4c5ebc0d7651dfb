namespace Quillo.Gameplay;

/// <summary>
/// Saw by sliding a finger back and forth on the worker: each stroke runs the worker's clip, and the reacting objects follow
/// the work done until it is complete, when they play their end clips.
/// </summary>
public class GameSawTree : Game
{
    public string workerName = "WORKER";

    /// <summary>Objects whose first clip follows the work done and whose second plays at its end.</summary>
    public string[] reactorsNames = [];

    /// <summary>Slide, in units, that runs the worker's clip once through.</summary>
    public float slideToSaw = 300;

    /// <summary>The work takes sliding worth twice this many runs of the worker's clip.</summary>
    public int countMax = 20;

    /// <summary>Heard in turn at the first stroke and at every change of direction.</summary>
    public AudioClip[] workSounds = [];

    public string opilkiName = "OPILKI";

    public Vector2 lastTouchPos = TouchObject.NULL_VECTOR2;

    /// <summary>The work done, 0 to 1.</summary>
    public float countRate;

    private ClipPlayer? worker;
    private ObjectParticle? opilki;
    private ObjectAnimationPlayer[] reactors = [];
    private int countWorkSound;
    private float rateLast;

    public override void Init()
    {
        opilki = findWithNameDeep(opilkiName)?.Get<ObjectParticle>();
        reactors = [.. reactorsNames.Select(name => findWithNameDeep(name)?.Get<ObjectAnimationPlayer>())
            .OfType<ObjectAnimationPlayer>().Where(reactor => reactor.clips is { Length: >= 2 })];
        foreach (var reactor in reactors)
            HoldFirstClip(reactor);
        if (findWithNameDeep(workerName) is not { } figure)
            return;
        worker = figure.Get<ClipPlayer>();
        worker?.State?.Speed = 0;
        worker?.Play();
        var touch = figure.Get<TouchObject>() ?? figure.Add<TouchObject>();
        touch.onTouchActionExternId = onWorkerTouch;
    }

    /// <summary>Sawing begins only with a finger on the worker, and goes on wherever the finger then moves.</summary>
    public void onWorkerTouch(int id)
    {
        if (lastTouchPos == TouchObject.NULL_VECTOR2)
            lastTouchPos = TouchObject.getTouchPoint();
    }

    public override void Update_This()
    {
        if (countRate >= 1)
        {
            AwaitEndClips();
            return;
        }
        if (!TouchObject.isGlobalTouch())
        {
            lastTouchPos = TouchObject.NULL_VECTOR2;
            opilki?.StopParticles();
        }
        if (lastTouchPos == TouchObject.NULL_VECTOR2)
            return;
        var point = TouchObject.getTouchPoint();
        var rate = Vector2.Distance(point, lastTouchPos) / slideToSaw * (point.X >= lastTouchPos.X ? 1 : -1);
        updateWorkAnimation(rate);
        lastTouchPos = point;
    }

    /// <summary>Poses a clip at a share of its length.</summary>
    public static void setAnimationState(ClipPlayer? animation, float rate)
    {
        if (animation?.State is { } state)
            state.Time = Math.Clamp(rate, 0, 1) * state.Length;
    }

    public void updateWorkAnimation(float rate)
    {
        if (countRate >= 1)
            return;
        if (rate == 0)
            opilki?.StopParticles();
        else
            opilki?.StartParticles();
        if (worker?.State is { } stroke)
        {
            // Only a stroke that moves the worker does any work: pushing past either end of its clip does none.
            if (stroke.Time > 0 && stroke.Time < stroke.Length)
                countRate += Math.Abs(rate / countMax) * 0.5f;
            stroke.Time = Math.Clamp(stroke.Time + stroke.Length * rate, 0, stroke.Length);
        }
        foreach (var reactor in reactors)
        {
            if (countRate < 1)
                setAnimationState(reactor.anime, countRate);
            else
                reactor.Play(1);
        }
        if (countRate < 1)
            PlayStrokeSound(rate);
    }

    /// <summary>A sound marks the first stroke and every change of direction.</summary>
    private void PlayStrokeSound(float rate)
    {
        if (rate == 0 || workSounds.Length == 0 || (rateLast != 0 && rate >= 0 == rateLast >= 0))
            return;
        playAudio(workSounds[countWorkSound]);
        rateLast = rate;
        countWorkSound = (countWorkSound + 1) % workSounds.Length;
    }

    private static void HoldFirstClip(ObjectAnimationPlayer reactor)
    {
        var first = reactor.clips![0];
        reactor.anime.StateOf(first).Speed = 0;
        reactor.anime.Clip = first;
        reactor.Play(0);
    }

    /// <summary>Wins once every reacting object has played its end clip through.</summary>
    private void AwaitEndClips()
    {
        if (finished)
            return;
        opilki?.StopParticles();
        foreach (var reactor in reactors)
        {
            if (reactor.IsPlaying() || reactor.anime.Clip != reactor.clips![1])
            {
                Log.Info($"{reactor.Obj.Name} is playing");
                return;
            }
        }
        finished = true;
        GameWin();
    }
}
