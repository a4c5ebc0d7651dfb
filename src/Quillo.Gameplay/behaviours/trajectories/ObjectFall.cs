namespace Quillo.Gameplay;

/// <summary>A body that the device's tilt pushes and a finger flings, and that knocks when it hits something.</summary>
public class ObjectFall : TouchObject
{
    private const float TiltForce = 50;

    /// <summary>In pixels a second. Anything faster is a second finger, not a fling.</summary>
    private const float FastestFling = 60 * 200;

    /// <summary>How far it must get from a surface to knock on it again.</summary>
    private const float KnockDistance = 20;

    private const float SameSurfaceDegrees = 5;

    public AudioClip? collisionAudio;
    public bool sleepOnStart;
    public bool dragOn = true;
    public float accelerationRate = 200;
    public bool useAccelerometer = true;

    /// <summary>Counted from the touch that wakes it; 0 or less: no limit.</summary>
    public float lifeTime = -1;

    public bool killOutside;

    private bool useGravity;
    private float startTime = -1;
    private Vector2 lastTouchPos = NULL_VECTOR2;
    private Vector3? lastCollisionPoint;
    private Vector3 collisionNormal;

    public void DragFinger()
    {
        var touch = getTouchPointScreen();
        if (touch != NULL_VECTOR2 && lastTouchPos != NULL_VECTOR2 && DeltaTime > 0)
        {
            var fling = screenToWorld3((touch - lastTouchPos).AtZ()) / DeltaTime;
            if (fling.Length() < screenToWorldX(FastestFling))
                Obj.Body?.Velocity = fling;
        }
        lastTouchPos = touch;
    }

    public void DragAccelerometer()
    {
        var tilt = World.Input.Acceleration;
        Obj.Body?.UseGravity = useGravity && tilt == Vector3.Zero;
        Obj.Body?.AddForce(tilt.XY().AtZ() * accelerationRate * TiltForce);
    }

    public void updateCollisionPoints()
    {
        if (lastCollisionPoint is { } point && Math.Abs(Vector3.Dot(Obj.LocalPosition - point, collisionNormal)) > KnockDistance)
            lastCollisionPoint = null;
    }

    /// <summary>True on a new surface, or on the last one after a real bounce.</summary>
    public bool hasCollisionAudio(Contact collision) =>
        lastCollisionPoint is null || Vector3.Dot(collisionNormal, collision.Normal) <= float.CosPi(SameSurfaceDegrees / 180);

    public override void Update_This()
    {
        updateCollisionPoints();
        if (isTouchID(Obj.Id))
        {
            WakeOnTouch();
            DragFinger();
        }
        else
        {
            if (useAccelerometer)
                DragAccelerometer();
            lastTouchPos = NULL_VECTOR2;
        }

        if (killOutside ? IsPastACorner() : lifeTime > 0 && startTime >= 0 && Now - startTime >= lifeTime)
            Delete();
    }

    protected override void OnFirstFrame()
    {
        if (this.RequireBody() is not { } body)
            return;
        if (sleepOnStart)
            body.Sleep();
        body.Freeze = Axes.OutOfPlane;
        useGravity = body.UseGravity;
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.IsTrigger)
            return;
        if (hasCollisionAudio(contact))
            playAudioClip(collisionAudio);
        (collisionNormal, lastCollisionPoint) = (contact.Normal, Obj.LocalPosition);
    }

    private void WakeOnTouch()
    {
        if (!sleepOnStart || Obj.Body is not { IsAsleep: true } body)
            return;
        body.WakeUp();
        startTime = Now;
    }

    private bool IsPastACorner() =>
        Camera.Main?.View is { } view && Vector2.GreaterThanAll(Vector2.Abs(Obj.Position.XY() - view.Center), view.Size / 2);
}
