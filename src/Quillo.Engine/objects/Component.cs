namespace Quillo.Engine;

/// <summary>
/// A piece of behaviour on a scene object. Its public fields and <see cref="DataAttribute"/> properties are its data:
/// scene files set them and copies take them, so state that only matters while it runs belongs elsewhere.
/// </summary>
public abstract class Component : Entity
{
    private bool enabled = true;
    private bool created;
    private bool started;

    /// <summary>The object that carries this component.</summary>
    public SceneObject Obj { get; internal set; } = null!;

    public World World => Obj.World;

    /// <summary>Seconds on the object's clock.</summary>
    public float Now => Obj.Clock.Now;

    /// <summary>The length of this frame on the object's clock.</summary>
    public float DeltaTime => Obj.Clock.Delta;

    [Data]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (created)
                Refresh();
        }
    }

    /// <summary>Created, enabled and on an active object.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Counts the times that the object was deactivated, which ends the routines started before.</summary>
    internal int Deactivations { get; private set; }

    internal bool AwaitsFirstFrame { get; set; }

    protected internal virtual FramePhase Phase => FramePhase.Normal;

    /// <summary>Whether <see cref="OnFrame"/> is called while the object's clock is stopped.</summary>
    protected internal virtual bool RunsWhileStopped => false;

    /// <summary>Runs the steps up to their first wait at once. They end early if the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => World.Routines.Start(this, steps);

    /// <summary>Runs <paramref name="action"/> once that much time has passed on the object's clock.</summary>
    public Routine After(float seconds, Action action) => StartRoutine(Routine.Delayed(seconds, action));

    /// <summary>Takes the component off its object for good.</summary>
    public void Remove()
    {
        if (IsDestroyed)
            return;
        Destroy();
        Obj.Detach(this);
    }

    public override string ToString() => $"{GetType().Name} on {Obj}";

    /// <summary>The data has been set from a file or a copy. Also called in inactive objects and in templates.</summary>
    protected internal virtual void OnLoaded() { }

    /// <summary>Takes what a copy needs beyond the data.</summary>
    protected internal virtual void OnCopiedFrom(Component original) { }

    /// <summary>Added to an active object, or the object has become active for the first time.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Later than the call that made the component, but before it is drawn or gets <see cref="OnFrame"/>.</summary>
    protected virtual void OnFirstFrame() { }

    protected internal virtual void OnFrame() { }

    /// <summary>Before each physics tick, on an object with a <see cref="Body"/>.</summary>
    protected internal virtual void OnPhysicsTick() { }

    /// <summary>A collider of the object, or of its body, has come to touch another. One of the two must belong to a body.</summary>
    protected internal virtual void OnContactBegin(Contact contact) { }

    /// <summary>In each later tick, for as long as the two touch.</summary>
    protected internal virtual void OnContactStay(Contact contact) { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    /// <summary>Catches up with the state of the object, making the calls that the change is due.</summary>
    internal void Refresh()
    {
        if (!created && !IsDestroyed && Obj.IsActive)
        {
            created = true;
            Guard.Run(this, static self => self.OnCreated());
        }

        if (!Obj.IsActive)
            Deactivations++;

        var shouldRun = created && enabled && !IsDestroyed && Obj.IsActive;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun && !started)
            World.Components.QueueFirstFrame(this);
        Guard.Run(this, shouldRun ? static self => self.OnEnabled() : static self => self.OnDisabled());
    }

    internal void RunFirstFrame()
    {
        started = true;
        Guard.Run(this, static self => self.OnFirstFrame());
    }

    internal void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Refresh();
        if (created)
            Guard.Run(this, static self => self.OnDestroyed());
    }
}
