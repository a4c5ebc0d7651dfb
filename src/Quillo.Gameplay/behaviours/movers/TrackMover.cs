namespace Quillo.Gameplay;

/// <summary>
/// Runs along a straight track, by the clock or as the device is tilted, growing or shrinking on the way. The ends are told by x
/// alone, so an upright track has none.
/// </summary>
public abstract class TrackMover : ObjBase
{
    public string? startMessage;
    public bool startFromAwake = true;
    public bool loop = true;

    /// <summary>Has no effect.</summary>
    public bool frontAndBack;

    public Vector2 moveFrom = -Vector2.UnitX;
    public Vector2 moveTo = Vector2.UnitX;
    public float scaleFrom = 1;
    public float scaleTo = 1;
    public float moveTime = 1;

    /// <summary>Anything but 0 lets the tilt of the device drive the object.</summary>
    public float accelerationRate;

    /// <summary>The share of the track that lies behind it at the start. Below 0, it is drawn at random.</summary>
    public float startPhase = -1;

    private float startTime;

    public bool onMove { get; private set; }

    /// <summary>The scale that <see cref="scaleFrom"/> and <see cref="scaleTo"/> multiply.</summary>
    protected Vector3 scl { get; set; } = Vector3.One;

    private Vector2 Track => moveTo - moveFrom;

    private bool HasTrack => Track.Normalized() != Vector2.Zero && moveTime > 0;

    public virtual void moveStart()
    {
        onMove = true;
        startTime = Now - (startPhase < 0 ? World.Random.Range(0, moveTime) : startPhase * moveTime);
    }

    public void MoveTo(float x, float y) => MoveTo(x, y, Track.AtZ());

    /// <summary>Takes one step, and deals with an end that it passes.</summary>
    public void MoveTo(float x, float y, Vector3 moveDir)
    {
        if (!HasTrack)
            return;

        PlaceAt(new Vector2(x, y));
        if (moveDir.X == 0)
            return;
        if (Track.X * (moveTo.X - x) < 0)
            PassEnd("stopTo", x, passed: moveTo, opposite: moveFrom);
        else if (Track.X * (x - moveFrom.X) < 0)
            PassEnd("stopFrom", x, passed: moveFrom, opposite: moveTo);
    }

    public override void CatchMessage(string message)
    {
        if (message == startMessage && !onMove)
            moveStart();
    }

    /// <summary>A move that does not loop has passed one end of the track.</summary>
    protected abstract void Finish(Vector2 passed, Vector2 opposite);

    protected void PlaceAt(Vector2 point)
    {
        Obj.LocalPosition = point.AtZ(Obj.LocalPosition.Z);
        Obj.LocalScale = scl * float.Lerp(scaleFrom, scaleTo, Vector2.Distance(point, moveFrom) / Track.Length());
    }

    protected override void OnFirstFrame()
    {
        if (!HasTrack)
            Log.Error($"{this} needs a track and a time of some length");
    }

    protected override void OnFrame()
    {
        if (accelerationRate != 0)
        {
            var velocity = World.Input.Acceleration.XY() * Track * accelerationRate / moveTime;
            var next = Obj.LocalPosition.XY() + velocity * DeltaTime;
            MoveTo(next.X, next.Y, velocity.AtZ());
        }
        else if (onMove)
        {
            var next = moveFrom + Track * (Now - startTime) / moveTime;
            MoveTo(next.X, next.Y);
        }
    }

    private void PassEnd(string end, float x, Vector2 passed, Vector2 opposite)
    {
        Log.Info($"{end}: pos.x={x}, moveTo.x={moveTo.X}, moveFrom.x={moveFrom.X}");
        (startTime, onMove) = (Now, onMove && loop);
        Log.Info($"stopTo: onMove={onMove} loop={loop}");
        if (loop)
            PlaceAt(opposite);
        else
            Finish(passed, opposite);
    }
}
