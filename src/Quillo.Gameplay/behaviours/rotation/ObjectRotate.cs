namespace Quillo.Gameplay;

/// <summary>Spins its object by a batch of whole turns, once or for ever.</summary>
public class ObjectRotate : TouchObject
{
    public bool startOnAwake;
    public string? messageToStart;

    /// <summary>The seconds that one batch takes.</summary>
    public float rotationTime = 1;

    public float rotationNumber = 1;
    public bool loop;
    public bool linear;

    /// <summary>Multiplies the turns; positive is anticlockwise.</summary>
    public int dir = 1;

    private float startTime = -1;

    private bool EndsWhereItBegan => float.IsInteger(rotationNumber * dir);

    /// <summary>Starts a batch, unless one is under way.</summary>
    public void activate()
    {
        if (startTime < 0 || Now > startTime + rotationTime)
            Spin();
    }

    public override void onTapAction() => activate();

    public override void CatchMessage(string message)
    {
        if (message == messageToStart)
            activateOnTap();
    }

    protected override void OnFirstFrame()
    {
        if (startOnAwake)
            activate();
    }

    private void Spin()
    {
        startTime = Now;
        var degrees = new Vector3(0, 0, 360 * rotationNumber * dir);
        Obj.TweenTurnBy(degrees, rotationTime, linear || loop ? Ease.Linear : Ease.InOutSine, onComplete).Loop = loop && EndsWhereItBegan;
    }

    // A looping tween goes back to its first angle, which would show as a jump after part of a turn.
    private void onComplete()
    {
        if (loop && EndsWhereItBegan)
            startTime = Now;
        else if (loop)
            Spin();
    }
}
