namespace Quillo.Gameplay;

/// <summary>A cosine pulse of the scale. Those that derive from it say how far each axis swells.</summary>
public abstract class ScalePulse : TouchObject
{
    public string? startMessage;

    /// <summary>The seconds of one run.</summary>
    public float scaleTime = 1;

    /// <summary>Pulses in a run.</summary>
    public int number = 1;

    public bool loop;

    private Vector3 startScale;
    private float startTime = -1;

    public bool onScale { get; private set; }

    /// <summary>The factors at the peak of a pulse.</summary>
    protected abstract Vector3 Peak { get; }

    protected abstract bool StartsByItself { get; }

    /// <summary>A run has half the usual length of wave, and leaves the object as its last frame had it.</summary>
    protected virtual bool IsHalved => false;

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
            Obj.LocalScale = startScale * FactorAt(time / scaleTime);
        else if (loop)
            startTime = Now;
        else
            (Obj.LocalScale, onScale, onTapMessageOn) = (IsHalved ? Obj.LocalScale : startScale, false, true);
    }

    protected override void OnFirstFrame()
    {
        if (StartsByItself)
            activateOnTap();
    }

    private Vector3 FactorAt(float progress) =>
        Vector3.One + (Peak - Vector3.One) * (1 - float.CosPi((IsHalved ? 1 : 2) * number * progress)) / 2;
}
