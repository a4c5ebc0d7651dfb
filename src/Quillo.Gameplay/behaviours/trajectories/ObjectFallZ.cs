namespace Quillo.Gameplay;

/// <summary>A body that falls away from the viewer, and shrinks as it goes.</summary>
public class ObjectFallZ : TouchObject
{
    private const float AwayAcceleration = 10;

    /// <summary>At 1, it is half its size one unit away.</summary>
    public float scaleVsDeep = 1;

    public Vector3 startSpeed;

    /// <summary>In radians a second.</summary>
    public float startRotationMin;

    public float startRotationMax;

    /// <summary>Waits for a tap.</summary>
    public bool sleepOnStart = true;

    /// <summary>0 or less: no limit.</summary>
    public float lifeTime = -1;

    private bool started;
    private float startTime;
    private float startZ;

    public void init()
    {
        if (started || Obj.Body is not { } body)
            return;

        Obj.Collider?.Friction = 1;
        Obj.Collider?.Bounciness = 1;
        body.WakeUp();
        body.Freeze &= ~Axes.Z;
        body.Velocity = startSpeed;
        body.AngularVelocity = Vector3.UnitZ * World.Random.Range(startRotationMin, startRotationMax);
        (started, startTime, startZ) = (true, Now, Obj.Position.Z);
    }

    public override void onTapAction() => init();

    public override void Update_This()
    {
        if (!started)
        {
            Obj.Body?.Sleep();
            return;
        }

        Obj.Body?.AddForce(Vector3.UnitZ * Obj.Body.Mass * AwayAcceleration);
        Obj.LocalScale = new Vector3(1 / (Math.Max(0, scaleVsDeep) * Math.Abs(Obj.Position.Z - startZ) + 1));
        if (lifeTime > 0 && Now - startTime > lifeTime)
            Delete();
    }

    protected override void OnFirstFrame()
    {
        if (!started)
            this.RequireBody()?.Sleep();
        if (!sleepOnStart)
            init();
    }
}
