namespace Quillo.Gameplay;

/// <summary>A button that is either on or off.</summary>
public class ObjectButtonClass : TouchObject
{
    /// <summary>The state that a text button starts in.</summary>
    public bool onAwakeOn;

    public virtual void SetState(bool on) { }

    public virtual bool GetState() => false;

    /// <summary>A tap has changed the state.</summary>
    public virtual void onTap() { }
}
