namespace Quillo.Gameplay;

/// <summary>A piece that turns by a step on each tap, and reports when it is back at its start angle.</summary>
public class ObjectRotorTap : TouchObject
{
    private const float TurningShare = 0.9f;

    public string? onZeroMessage;
    public float angleStep = 90;

    /// <summary>For this many seconds after a tap, further taps turn nothing.</summary>
    public float delayTap = 1;

    public bool linear;

    /// <summary>Begins a quarter or a half turn away from the start angle.</summary>
    public bool randomStartRotation = true;

    public bool blockOnZero;

    /// <summary>The count of degrees that stands for solved.</summary>
    public float startRotation;

    /// <summary>The degrees that the piece has been turned by, from 0 up to 360.</summary>
    public float thisRotation;

    private float startTime = -1;
    private float lastRotation;

    private bool IsTurning => startTime >= 0 && Now <= startTime + delayTap;

    public bool isRotated() => IsTurning || thisRotation != startRotation;

    public void activate()
    {
        if (IsTurning)
            return;

        startTime = Now;
        Log.Info($"{thisRotation} vs {startRotation}");
        (lastRotation, thisRotation) = (thisRotation, Angles.Wrap(thisRotation + angleStep));
        Obj.TweenTurnBy(new Vector3(0, 0, angleStep), TurningShare * delayTap, linear ? Ease.Linear : Ease.InOutSine);
    }

    public override void onTapAction() => activate();

    public override void Update_This()
    {
        if (isRotated() || thisRotation == lastRotation)
            return;

        Log.Info($"thisRotation={thisRotation}, startRotation={startRotation}");
        lastRotation = thisRotation;
        SendMessage(onZeroMessage);
        if (blockOnZero)
            Obj.Collider?.Enabled = false;
    }

    protected override void OnFirstFrame()
    {
        if (!randomStartRotation)
            return;
        thisRotation = 90 * World.Random.RangeInclusive(1, 2);
        Obj.Turn(thisRotation);
    }
}
