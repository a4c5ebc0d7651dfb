namespace Quillo.Gameplay;

/// <summary>Moves a flying piece: its launch speed, a gravity of its own, and a small pull towards a finger or the lower side of the device.</summary>
public class ObjectFallSimple : TouchObject
{
    private const float Gravity = 300;
    private const float forceLimit = 50;

    /// <summary>A finger that moves further than this in a frame has let go.</summary>
    private const float SlipDistance = 40;

    private const float MouseShare = 0.125f;
    private const float OffScreenMargin = 100;

    /// <summary>No pull until it is touched.</summary>
    public bool sleepOnStart;

    public bool dragOn = true;
    public float dragRate = 40;

    /// <summary>0 or less: no pull at all.</summary>
    public float accelerationRate = 200;

    /// <summary>0 or less: no limit.</summary>
    public float lifeTime = -1;

    public bool killOutside;
    public bool killOnFinish = true;
    public Action<int>? onKillAction;
    public ObjectExplosion.SpinType spin = ObjectExplosion.SpinType.ROTATE;

    private Vector2 tapLast;
    private bool isDrag;
    private bool sleep;
    private bool finished;
    private float startTime;
    private Vector3 thisForce;
    private Vector3 thisSpeed;
    private float thisSpin;

    public void StartFall()
    {
        (startTime, tapLast, finished) = (Now, Obj.Position.XY(), false);
        sleep |= sleepOnStart;
    }

    /// <summary>Sets the pull, which is a speed.</summary>
    public void addForce(Vector3 force) => thisForce = force;

    public void addVelocity(Vector3 speed) => thisSpeed = speed;

    /// <summary>Sets the spin, in degrees a second.</summary>
    public void addTorque(float speed) => thisSpin = speed;

    public override void onTouchAction() => (isDrag, sleep) = (true, false);

    public override void Update_This()
    {
        UpdatePull();
        Move();
        if (!finished && ((killOutside && IsOffScreen()) || (lifeTime > 0 && Now - startTime > lifeTime)))
            Finish();
    }

    protected override void OnFirstFrame() => StartFall();

    private void UpdatePull()
    {
        var finger = getTouchPoint();
        isDrag &= Vector2.Distance(finger, tapLast) <= SlipDistance;
        tapLast = finger;
        if (sleep || accelerationRate <= 0)
            return;

        var force = isDrag ? DragForce(finger) : FallForce();
        if (force != Vector2.Zero)
            thisForce = force.Normalized().AtZ() * Math.Min(force.Length(), forceLimit);
    }

    private Vector2 DragForce(Vector2 finger) => (finger - Obj.Position.XY()) * dragRate * (World.Input.Touches.Count > 0 ? 1 : MouseShare);

    private Vector2 FallForce()
    {
        var down = World.Input.Acceleration.XY().Normalized();
        return accelerationRate * (down == Vector2.Zero ? -Vector2.UnitY : down);
    }

    private void Move()
    {
        var velocity = (thisForce + thisSpeed).XY() - Vector2.UnitY * Gravity * (Now - startTime);
        Obj.Position += velocity.AtZ() * DeltaTime;
        if (spin == ObjectExplosion.SpinType.ROTATE)
            Obj.Turn(thisSpin * DeltaTime);
        else if (spin == ObjectExplosion.SpinType.FOLLOW)
            Obj.LocalRotation = Angles.AboutZ(Angles.Of(velocity));
    }

    private bool IsOffScreen() =>
        Vector2.GreaterThanAny(Vector2.Abs(Obj.Position.XY()), World.Screen.Size / 2 * getRate() + new Vector2(OffScreenMargin));

    private void Finish()
    {
        finished = true;
        onKillAction?.Invoke(Obj.Id);
        if (killOnFinish)
            Delete();
    }
}
