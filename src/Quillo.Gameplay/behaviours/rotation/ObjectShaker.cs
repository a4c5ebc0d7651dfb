namespace Quillo.Gameplay;

/// <summary>Rocks its object about its own position. A single smooth shake dies away; a looping or linear one keeps its swing.</summary>
public class ObjectShaker : TouchObject
{
    public string? messageToStart;
    public string? messageToStop;
    public float angleMax = 45;
    public float shakeTime = 1;

    /// <summary>Swings in one shake.</summary>
    public float shakeNum = 1;

    /// <summary>1 swings clockwise first, -1 anticlockwise; 0 is drawn anew at each start.</summary>
    public float dir;

    public bool startOnAwake;
    public bool loop;
    public bool linear;

    /// <summary>A smooth swing goes to one side only.</summary>
    public bool half;

    private bool isON;
    private float startTime;
    private Quaternion startRotation;
    private float dirSign = 1;

    public void activate()
    {
        if (isON)
            return;
        (isON, startTime, startRotation) = (true, Now, Obj.LocalRotation);
        dirSign = dir != 0 ? dir : 1 - 2 * World.Random.Range(0, 2);
    }

    public void stopShake()
    {
        if (isON)
            Obj.LocalRotation = startRotation;
        (isON, startTime) = (false, 0);
    }

    public override void onTapAction() => activate();

    public override void Update_This()
    {
        if (!isON)
            return;

        Obj.LocalRotation = startRotation;
        var t = Now - startTime;
        if (t < shakeTime)
        {
            Obj.Rotation = Angles.AboutZ(-AngleAt(t / shakeTime)) * Obj.Rotation;
            return;
        }

        isON = false;
        if (loop)
            activate();
    }

    public override void CatchMessage(string message)
    {
        if (message == messageToStart && !isON)
            activateOnTap();
        if (message == messageToStop)
            stopShake();
    }

    protected override void OnFirstFrame()
    {
        if (startOnAwake)
            activate();
    }

    private static float Triangle(float phase) => (phase switch { <= 90 => phase, <= 270 => 180 - phase, _ => phase - 360 }) / 90;

    private float AngleAt(float progress)
    {
        var phase = Angles.Wrap(360 * shakeNum * progress);
        if (linear)
            return Triangle(phase) * angleMax * dirSign;

        var angle = float.SinPi(phase / 180) * angleMax * dirSign * (loop ? 1 : 1 - progress);
        return half ? MathF.Abs(angle) * dirSign : angle;
    }
}
