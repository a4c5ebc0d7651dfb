namespace Quillo.Gameplay;

/// <summary>An object that answers fingers and the mouse. While it is frozen or input is locked, it does nothing at all.</summary>
public partial class TouchObject : ObjBase
{
    public string? onTapMessage;
    public bool onTapMessageOn = true;
    public Action? onTapActionExtern;
    public Action<int>? onTapActionExternId;
    public Action? onTouchActionExtern;
    public Action<int>? onTouchActionExternId;

    /// <summary>The sound of a tap.</summary>
    public AudioClip? audioAction;

    public SceneEvent? onTapEvent;
    public SceneEvent? onTouchEvent;

    /// <summary>Runs everything that a frame of being touched sets off.</summary>
    public void activateOnTouch()
    {
        onTouchAction();
        onTouchActionExtern?.Invoke();
        onTouchActionExternId?.Invoke(Obj.Id);
        onTouchEvent?.Invoke();
    }

    /// <summary>Runs everything that a tap sets off.</summary>
    public void activateOnTap()
    {
        onTapAction();
        playAudioClip(audioAction);
        if (onTapMessageOn)
            SendMessage(onTapMessage);
        onTapActionExtern?.Invoke();
        onTapActionExternId?.Invoke(Obj.Id);
        onTapEvent?.Invoke();
    }

    /// <summary>The clip of an audio source that this component shares with another on its object.</summary>
    public AudioClip? getDefaultClip() => Obj.GetAll<ObjBase>().Length > 1 ? Obj.Get<AudioSource>()?.Clip : null;

    public void playAudioClip(AudioClip? clip) => playAudio(clip);

    /// <summary>Every frame on which the object is touched.</summary>
    public virtual void onTouchAction() { }

    /// <summary>The frame on which a press begins on the object.</summary>
    public virtual void onTapAction() { }

    /// <param name="delta">In screen pixels.</param>
    public virtual void onSlideAction(Vector2 delta) { }

    /// <param name="delta">In screen pixels.</param>
    public virtual void onGlobalSlideAction(Vector2 delta) { }

    /// <summary>Every frame on which anything at all is pressed.</summary>
    public virtual void onGlobalTouchAction() { }

    /// <summary>The object's own work in a frame, after the touch hooks.</summary>
    public virtual void Update_This() { }

    protected override void OnCreated() => EnsureController();

    protected override void OnFrame()
    {
        if (frozen || locks_count > 0)
            return;

        var touches = EnsureController();
        if (touches.globalTouch)
            Dispatch(touches);
        if (!IsDestroyed)
            Update_This();
    }

    private void Dispatch(TouchObjectController touches)
    {
        onGlobalTouchAction();
        if (touches.isTouchID(Obj.Id))
            activateOnTouch();
        if (touches.isTapID(Obj.Id) && !IsDestroyed)
            activateOnTap();
        if (touches.slide == Vector2.Zero || IsDestroyed)
            return;
        if (touches.isSlideID(Obj.Id))
            onSlideAction(touches.slide);
        onGlobalSlideAction(touches.slide);
    }
}
