namespace Quillo.Gameplay;

/// <summary>A piece that slides on the board. It tells the game, a frame later, what it has bumped into and when a shot of it is over.</summary>
public class GameChapay_Item : TouchObject
{
    /// <summary>Speed, in units a second, below which a shot piece counts as stopped.</summary>
    private const float StopSpeed = 5;

    /// <summary>A shot piece runs for at least this long before it can count as stopped.</summary>
    private const float LeastMoveTime = 0.5f;

    public float maxMoveTime = 3;
    public Action<int>? onBorder;
    public Action<int>? onBump;
    public Action<int>? onStop;

    /// <summary>The collision report that waits for the next frame.</summary>
    public Action<int>? onUpdateAction;

    public Body? rigidBody;
    public string? borderTag;

    /// <summary>When it was last shot; below 0 while no shot drives it.</summary>
    public float throwTime = -1;

    public float lastCollisionTime = -1;

    /// <summary>The scene's body if it has one, else a flat one that slides to a halt.</summary>
    public Body getRigidBody() => rigidBody ??= Obj.Body ?? Obj.Add(new Body
    {
        UseGravity = false,
        Freeze = Axes.Z | Axes.Rotation,
        Drag = 1,
    });

    /// <param name="force">A change of velocity, in units a second.</param>
    public void Throw(Vector3 force)
    {
        Log.Info($"throw {Obj.Name} force={force}");
        throwTime = Now;
        var body = getRigidBody();
        body.WakeUp();
        body.AddVelocity(force);
    }

    public override void Update_This()
    {
        if (onUpdateAction is { } report)
        {
            onUpdateAction = null;
            report(Obj.Id);
            return;
        }

        if (throwTime >= 0 && Now - throwTime > LeastMoveTime && (getRigidBody().Velocity.Length() < StopSpeed || Now - throwTime > maxMoveTime))
        {
            throwTime = -1;
            onStop?.Invoke(Obj.Id);
            getRigidBody().Velocity = Vector3.Zero;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        getRigidBody();
    }

    protected override void OnContactBegin(Contact contact)
    {
        lastCollisionTime = Now;
        Report(IsBorder(contact) ? onBorder : onBump);
    }

    protected override void OnContactStay(Contact contact)
    {
        if (lastCollisionTime < 0 || Now - lastCollisionTime <= 2 * Obj.Clock.Delta)
            return;
        lastCollisionTime = Now;
        if (IsBorder(contact))
            Report(onBorder);
    }

    private bool IsBorder(Contact contact) => borderTag is not null && contact.Obj.Tag == borderTag;

    // Touching the edge takes the piece off the board: a bump in the same frame must not cover that up.
    private void Report(Action<int>? action)
    {
        if (onUpdateAction is null || onUpdateAction != onBorder)
            onUpdateAction = action;
    }
}
