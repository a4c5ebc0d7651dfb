namespace Quillo.Gameplay;

/// <summary>
/// A panel of the interface toolkit: it opens and closes with its animator's "show" and "hide", holds the scene's touch
/// objects still while open, lowers the music under its sounds, and answers the back key with its cancel action.
/// </summary>
public partial class MenuUI : ObjBase
{
    private const string ShowTrigger = "show";
    private const string HideTrigger = "hide";
    private const float DuckedMusic = 0.2f;
    private const float MusicUnderAnnouncer = 0.3f;

    public Animator? animator;
    public AudioClip? switchOnAudio;
    public AudioClip? switchOffAudio;
    public float switchOnDuration = 0.5f;
    public float switchOffDuration = 0.5f;
    public bool lockTouchObjects = true;
    public bool muteMusicOnSwitchOn;

    public Action? onOkAction;
    public Action? onCancelAction;
    public Action? onOnAction;
    public Action? onOffAction;

    private bool isOn;
    private Routine? ieDone;
    private Routine? ducking;
    private bool holdsLock;

    /// <summary>What was asked while a switch ran: it is carried out when that switch ends, so that no answer is lost.</summary>
    private (bool On, Action? Action)? deferred;

    /// <summary>Every panel made so far.</summary>
    public static IReadOnlyList<MenuUI> menuList => World.Current.State<Panels>().All;

    /// <summary>Open or opening.</summary>
    public bool IsOn => isOn;

    private bool Switching => ieDone is { IsRunning: true };

    public virtual void Init() { }

    public void SwitchOn(Action? onOkAction, Action? onCancelAction, Action? onOnAction)
    {
        (this.onOkAction, this.onCancelAction, this.onOnAction) = (onOkAction, onCancelAction, onOnAction);
        SwitchOn(onOnAction);
    }

    public void SwitchOn(bool isOn, Action? onOnAction)
    {
        if (isOn)
            SwitchOn(onOnAction);
        else
            SwitchOff(onOffAction);
    }

    public virtual void SwitchOn(Action? onOnAction)
    {
        if (Defer(true, onOnAction) || isOn)
            return;
        if (!Obj.ActiveSelf)
            Obj.ActiveSelf = true;
        if (!Obj.IsActive)
            Log.Error($"{Obj.Name} is no active");

        DuckMusic();
        playAudio(switchOnAudio);
        animator?.SetTrigger(ShowTrigger);
        if (lockTouchObjects)
            TakeLock();
        isOn = true;
        ieDone = After(switchOnDuration, () => Finish(() => SwitchOnDone(onOnAction)));
    }

    public virtual void SwitchOnDone(Action? callback) => callback?.Invoke();

    public void SwitchOff() => SwitchOff(onOffAction);

    public virtual void SwitchOff(Action? onComplete)
    {
        if (Defer(false, onComplete) || !isOn)
            return;
        // The music comes back as the panel starts to close, from a dip under its sound or under an announcer alike.
        EndDucking();
        SoundManager.MANAGER?.setVolume(1);
        playAudio(switchOffAudio);
        animator?.SetTrigger(HideTrigger);
        isOn = false;
        ieDone = After(switchOffDuration, () => Finish(() => SwitchOffDone(onComplete)));
    }

    public virtual void SwitchOffDone(Action? callback)
    {
        ReleaseLock();
        SoundManager.MANAGER?.setVolume(1);
        callback?.Invoke();
    }

    public virtual void OnOk()
    {
        Log.Info($"{Obj.Name}: OK");
        onOffAction = onOkAction;
        SwitchOff(onOkAction);
    }

    public virtual void OnCancel()
    {
        if (!isOn)
            return;
        Log.Info($"{Obj.Name}: Cancel");
        onOffAction = onCancelAction;
        SwitchOff(onCancelAction);
    }

    public virtual void onAndroidHome() => Log.Info("Menu.onAndroidHome");

    public virtual void onAndroidEscape()
    {
        Log.Info("Menu.onAndroidEscape");
        OnCancel();
    }

    public virtual void onAndroidMenu() => Log.Info("Menu.onAndroidMenu");

    protected override void OnCreated()
    {
        animator ??= Obj.Get<Animator>();
        var panels = World.State<Panels>().All;
        if (!panels.Contains(this))
            panels.Add(this);
        Init();
    }

    protected override void OnEnabled()
    {
        if (isOn && lockTouchObjects)
            TakeLock();
    }

    protected override void OnFrame()
    {
        if (World.Input.WasPressed(Key.Escape))
            onAndroidEscape();
        if (World.Input.WasPressed(Key.Home))
            onAndroidHome();
        if (World.Input.WasPressed(Key.Menu))
            onAndroidMenu();
    }

    /// <summary>A panel that goes away while it holds the scene still lets it go, and forgets the switch it was in.</summary>
    protected override void OnDisabled()
    {
        ieDone?.Stop();
        (ieDone, deferred) = (null, null);
        EndDucking();
        ReleaseLock();
    }

    /// <summary>Keeps a request made while a switch runs; one that the running switch already fulfils cancels any kept before.</summary>
    private bool Defer(bool on, Action? action)
    {
        if (!Switching)
            return false;
        deferred = on == isOn ? null : (on, action);
        return true;
    }

    private void Finish(Action done)
    {
        ieDone = null;
        done();
        if (deferred is not { } next)
            return;
        deferred = null;
        if (next.On)
            SwitchOn(next.Action);
        else
            SwitchOff(next.Action);
    }

    private void TakeLock()
    {
        if (holdsLock)
            return;
        holdsLock = true;
        TouchObject.Lock();
    }

    private void ReleaseLock()
    {
        if (!holdsLock)
            return;
        holdsLock = false;
        TouchObject.UnLock();
    }

    private sealed class Panels
    {
        public List<MenuUI> All { get; } = [];
    }
}
