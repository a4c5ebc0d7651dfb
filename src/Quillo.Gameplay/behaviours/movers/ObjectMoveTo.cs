namespace Quillo.Gameplay;

/// <summary>Moves away from home while changing its scale, then snaps back: once for each start, or over and over.</summary>
public class ObjectMoveTo : TouchObject
{
    /// <summary>Further from home than this, an object that does not loop goes home instead of away.</summary>
    private const float NearHome = 10;

    /// <summary>The scale gets there a little before the position does.</summary>
    private const float ScaleTimeShare = 0.95f;

    public bool startOnAwake;

    /// <summary>Starts the move, or lets a paused one go on.</summary>
    public string? messageToStart;

    public string? messageToReset;
    public string? messageToPause;
    public Vector3 moveVector;

    /// <summary>Multiplies the scale that the object has at home.</summary>
    public Vector3 scaleTo = Vector3.One;

    public float moveTime = 1;
    public bool loop;

    /// <summary>The share of the first move that is already done. Outside 0 to 1, it is drawn at random.</summary>
    public float startPhase;

    public string? onCompleteMessage;
    public string? onLoopMessage;
    public EaseType easeType;

    private Vector3 baseScale = Vector3.One;
    private bool movePaused;

    public enum EaseType
    {
        linear,
        easeInExpo,
    }

    /// <summary>Home: where the first frame finds the object.</summary>
    public Vector3 basePos { get; set; }

    public bool activated { get; private set; }

    public void Go(Vector3 moveTo, Vector3 scaleTo, float dt)
    {
        var ease = easeType == EaseType.easeInExpo ? Ease.InExpo : Ease.Linear;
        Obj.TweenLocalPosition(moveTo, dt, ease, onComplete);
        Obj.TweenScale(scaleTo, ScaleTimeShare * dt, ease);
    }

    public void MovePause()
    {
        movePaused = true;
        Obj.PauseTweens();
    }

    public void MoveUnpause()
    {
        movePaused = false;
        Obj.ResumeTweens();
    }

    public void onComplete()
    {
        activated = false;
        (Obj.LocalPosition, Obj.LocalScale) = (basePos, baseScale);
        if (loop)
            activateOnTap();
        SendMessage(loop ? onLoopMessage : onCompleteMessage);
    }

    public override void onTapAction()
    {
        if (activated)
            return;
        if (moveVector.Normalized() == Vector3.Zero)
        {
            Log.Error($"{this} has nowhere to move to");
            return;
        }

        activated = true;
        var target = !loop && Vector3.Distance(Obj.LocalPosition, basePos) > NearHome ? basePos : basePos + moveVector;
        Go(target, baseScale * scaleTo, moveTime * Vector3.Distance(Obj.LocalPosition, target) / moveVector.Length());
    }

    public override void onFreeze() => Obj.PauseTweens();

    public override void onUnfreeze() => Obj.ResumeTweens();

    public override void CatchMessage(string message)
    {
        if (message == messageToStart && !activated)
            activateOnTap();
        else if (message == messageToStart && movePaused)
            MoveUnpause();
        if (message == messageToReset)
            Go(basePos, baseScale, 0);
        if (message == messageToPause)
            MovePause();
    }

    protected override void OnFirstFrame()
    {
        (basePos, baseScale) = (Obj.LocalPosition, Obj.LocalScale);
        Obj.LocalPosition += moveVector * (startPhase is < 0 or > 1 ? World.Random.Range(0f, 1f) : startPhase);
        if (startOnAwake)
            activateOnTap();
    }
}
