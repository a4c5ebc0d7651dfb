namespace Quillo.Engine;

/// <summary>
/// Lets physics move its object, with the colliders on and under it for a shape. A pose set by a script or a clip wins:
/// the body goes on from there.
/// </summary>
public sealed class Body : Component
{
    /// <summary>In units a second squared: a fall down the whole screen takes a second and a quarter.</summary>
    public const float Gravity = 980;

    private Vector3 velocity;
    private Vector3 angularVelocity;
    private Vector3 force;
    private Vector3 torque;
    private long pushFrame;

    [Data]
    public float Mass { get; set => field = Math.Max(value, 1e-4f); } = 1;

    /// <summary>The share of its speed that it loses in a second, compounded: at 1, it slides as far as its speed says.</summary>
    [Data]
    public float Drag { get; set; }

    [Data]
    public float AngularDrag { get; set; } = 0.05f;

    [Data]
    public bool UseGravity { get; set; } = true;

    /// <summary>Only scripts move it, but it pushes other bodies and reports all that it touches.</summary>
    [Data]
    public bool IsKinematic { get; set; }

    [Data]
    public Axes Freeze { get; set; } = Axes.OutOfPlane;

    /// <summary>In units a second.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set => velocity = WakeFor(value);
    }

    /// <summary>In radians a second.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set => angularVelocity = WakeFor(value);
    }

    /// <summary>Bodies never fall asleep by themselves: see <see cref="Sleep"/>.</summary>
    public bool IsAsleep { get; private set; }

    internal Mover? Mover { get; set; }

    internal Vector3 Acceleration => force / Mass - (UseGravity && !IsAsleep ? Gravity * Vector3.UnitY : Vector3.Zero);

    internal Vector3 Torque => torque;

    /// <summary>Pushes for one tick, in mass times units a second squared. Called every frame, it is a steady push at any frame rate.</summary>
    public void AddForce(Vector3 amount)
    {
        BeginPush();
        force += WakeFor(amount);
    }

    /// <summary>Twists as <see cref="AddForce"/> pushes. 100 sets a body of mass 1 and 100 units square turning at about 70° a second.</summary>
    public void AddTorque(Vector3 amount)
    {
        BeginPush();
        torque += WakeFor(amount);
    }

    /// <summary>Changes the velocity at once, whatever the mass.</summary>
    public void AddVelocity(Vector3 change) => Velocity += change;

    /// <summary>Stops the body and holds it against gravity, until it is woken, pushed or struck.</summary>
    public void Sleep()
    {
        velocity = angularVelocity = force = torque = Vector3.Zero;
        IsAsleep = true;
    }

    public void WakeUp() => IsAsleep = false;

    protected override void OnEnabled() => World.Physics.Bodies.Add(this);

    protected override void OnDisabled()
    {
        World.Physics.Bodies.Remove(this);
        Mover?.Leave();
        velocity = angularVelocity = Vector3.Zero;
        EndPush();
    }

    internal void EndPush() => force = torque = Vector3.Zero;

    // Frames may come faster than ticks, so a frame's pushes replace those that no tick has used yet.
    private void BeginPush()
    {
        if (pushFrame != World.Frame)
            EndPush();
        pushFrame = World.Frame;
    }

    private Vector3 WakeFor(Vector3 motion)
    {
        if (!float.IsFinite(motion.LengthSquared()))
            return Vector3.Zero;
        IsAsleep &= motion == Vector3.Zero;
        return motion;
    }
}
