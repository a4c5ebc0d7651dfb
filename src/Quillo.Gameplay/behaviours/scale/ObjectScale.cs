namespace Quillo.Gameplay;

/// <summary>Makes its object swell and shrink, to draw the eye.</summary>
public class ObjectScale : TouchObject
{
    public string? startMessage;

    /// <summary>The factor at the peak of a pulse.</summary>
    public float scaleTo = 1.5f;

    /// <summary>The seconds of one run.</summary>
    public float scaleTime = 1;

    /// <summary>Pulses in a run.</summary>
    public int number = 1;

    public bool startOnAwake;
    public bool loop;

    private Vector3 startScale;
    private float startTime = -1;

    public bool onScale { get; private set; }

    private bool HasStarted => startTime >= 0;

    /// <summary>Goes on from the last start, if there has been one.</summary>
    public void Play()
    {
        if (!HasStarted)
            onTapAction();
        onScale = true;
    }

    public void Stop()
    {
        onScale = false;
        if (HasStarted)
            Obj.LocalScale = startScale;
    }

    public override void onTapAction()
    {
        if (!onScale)
            (startScale, startTime, onScale) = (Obj.LocalScale, Now, true);
    }

    public override void CatchMessage(string message)
    {
        if (message == startMessage)
            activateOnTap();
    }

    public override void Update_This()
    {
        if (!onScale)
            return;

        onTapMessageOn = false;
        var time = Now - startTime;
        if (time < scaleTime)
            Obj.LocalScale = startScale * FactorAt((1 - float.CosPi(2 * number * time / scaleTime)) / 2);
        else if (loop)
            startTime = Now;
        else
            (Obj.LocalScale, onScale, onTapMessageOn) = (startScale, false, true);
    }

    /// <param name="swell">0 at rest and 1 at the peak.</param>
    protected virtual Vector3 FactorAt(float swell) => new(float.Lerp(1, scaleTo, swell));

    protected override void OnFirstFrame()
    {
        if (startOnAwake)
            activateOnTap();
    }
}
