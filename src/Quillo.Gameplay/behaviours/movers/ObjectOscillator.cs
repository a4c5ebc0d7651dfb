namespace Quillo.Gameplay;

/// <summary>Shakes along a sine and dies down to rest, or sways without end.</summary>
public class ObjectOscillator : TouchObject
{
    public string? messageToStart;
    public string? messageOnFinish;
    public float maxDX = 20;
    public float maxDY = 20;

    /// <summary>Seconds for one shake, of <see cref="oscillNum"/> swings there and back.</summary>
    public float actionTime = 1;

    public float oscillNum = 3;

    /// <summary>Multiplies both axes. At 0, each sets off to a side drawn at random.</summary>
    public float dir;

    public bool startOnAwake;
    public bool loop;

    /// <summary>It swings to one side only.</summary>
    public bool half;

    private float startTime;
    private Vector3 startPosition;
    private float dirSignX = 1;
    private float dirSignY = 1;

    public bool isON { get; private set; }

    public void activate()
    {
        if (isON)
            return;
        (isON, startTime, startPosition) = (true, Now, Obj.LocalPosition);
        (dirSignX, dirSignY) = dir != 0 ? (dir, dir) : (RandomSign(), RandomSign());
    }

    /// <summary>Puts the object at rest, without a message.</summary>
    public void Stop()
    {
        if (isON)
            (isON, Obj.LocalPosition) = (false, startPosition);
    }

    /// <summary>How far from rest the object is, that many seconds into a shake.</summary>
    public Vector3 getVector(float t)
    {
        if (actionTime <= 0)
            return Vector3.Zero;

        var signs = new Vector3(dirSignX, dirSignY, 0);
        var swing = signs * new Vector3(maxDX, maxDY, 0) * MathF.Sin(MathF.Tau * oscillNum * t / actionTime);
        if (!loop)
            swing *= (actionTime - t) / actionTime;
        return half ? signs * Vector3.Abs(swing) : swing;
    }

    public override void onTapAction() => activate();

    public override void CatchMessage(string message)
    {
        if (message.Length > 0 && message == messageToStart)
            activate();
    }

    public override void Update_This()
    {
        if (!isON)
            return;

        if (Now - startTime < actionTime)
            Obj.LocalPosition = startPosition + getVector(Now - startTime);
        else if (loop)
            (startTime, Obj.LocalPosition) = (Now, startPosition);
        else
        {
            Stop();
            SendMessage(messageOnFinish);
        }
    }

    protected override void OnFirstFrame()
    {
        if (startOnAwake)
            activate();
    }

    private float RandomSign() => 1 - 2 * World.Random.Range(0, 2);
}
