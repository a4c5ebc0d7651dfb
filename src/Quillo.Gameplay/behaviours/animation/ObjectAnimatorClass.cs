namespace Quillo.Gameplay;

/// <summary>The controls of an animation that is worked out in code instead of being played from a clip.</summary>
public abstract class ObjectAnimatorClass : TouchObject
{
    public string? onFinishMessage;
    public string? onLoopMessage;
    public string? messageToStart;
    public float delayAnimation;
    public bool isLoop;
    public float onClickPause;
    public bool frontAndBack;

    public virtual void Play() { }

    public virtual void Stop() { }

    public virtual void Pause() { }

    public virtual void UnPause() { }

    public virtual float getLength() => 0;

    public virtual float getSpeed() => 0;

    public virtual void setSpeed(float s) { }

    public override void CatchMessage(string message)
    {
        if (message.Length > 0 && message == messageToStart)
            activateOnTap();
    }
}
