namespace Quillo.Gameplay;

/// <summary>A body steered by tilting the device or, where that cannot be felt, by a finger used as a joystick.</summary>
public class ObjectAccelerated : TouchObject
{
    public AudioClip[]? audioMove;

    /// <summary>Plays the sounds back to back, and not only at a change of direction.</summary>
    public bool loopAudioMove;

    public string? messageToStart;
    public bool startOnAwake = true;
    public Vector2 maxVelocity;
    public string? onOutOfScreenMessage;

    /// <summary>The height at which the scale is <see cref="scaleFrom"/>.</summary>
    public float yFrom = -384;

    public float yTo = 384;
    public float scaleFrom = 1;
    public float scaleTo = 0.5f;
    public bool syncAnimation;
    public bool flipToDirection;

    /// <summary>A smaller tilt counts as none.</summary>
    public Vector2 precision;

    private int currDir = 1;
    private float startDirX = 1;
    private bool outOfScreen;
    private ObjectAnimator? anim;
    private float animSpeed;
    private Randomizer? audioMoveRandom;
    private Vector3 accelerationBase;
    private bool started;
    private Vector2 lastTouchPoint = NULL_VECTOR2;
    private Vector3 lastRigidSpeed;

    /// <summary>One step of steering, for a tilt in units of gravity.</summary>
    public void Accelerate(Vector3 a)
    {
        if (Obj.Body is not { } body)
            return;

        var velocity = new Vector2(Beyond(a.X, precision.X), Beyond(ForwardTilt(a.Y), precision.Y)) * maxVelocity;
        body.Velocity = velocity.AtZ();
        if (velocity.X != 0)
            currDir = Math.Sign(velocity.X);
        UpdateScale(currDir);
        if (syncAnimation && maxVelocity != Vector2.Zero)
            SyncAnimation(velocity.Length() / maxVelocity.Length());
        checkOutOfScreen();
    }

    public void UpdateScale(int dir)
    {
        var scale = yFrom == yTo
            ? Obj.LocalScale with { X = Math.Abs(Obj.LocalScale.X) }
            : new Vector3(float.Lerp(scaleFrom, scaleTo, (Obj.LocalPosition.Y - yFrom) / (yTo - yFrom)));
        Obj.LocalScale = scale with { X = scale.X * startDirX * (flipToDirection ? dir : 1) };
    }

    public void SyncAnimation(float rate) => anim.OrNull()?.setSpeed(animSpeed * rate);

    public void UpdateAudio()
    {
        if ((directionChanged() || loopAudioMove) && audioMove is { Length: > 0 } && !IsAudioPlaying())
            playAudioClip(audioMove[(audioMoveRandom ??= new Randomizer(audioMove.Length)).GetRandom()]);
    }

    /// <summary>Whether it has set off or turned round on either axis since the last call.</summary>
    public bool directionChanged()
    {
        var before = lastRigidSpeed;
        lastRigidSpeed = Obj.Body?.Velocity ?? default;
        return HasTurned(before.X, lastRigidSpeed.X) || HasTurned(before.Y, lastRigidSpeed.Y);
    }

    public void checkOutOfScreen()
    {
        if (outOfScreen || Vector2.LessThanOrEqualAll(Vector2.Abs(Obj.LocalPosition.XY()), World.Screen.Size / 2 * getRate()))
            return;
        outOfScreen = true;
        SendMessage(onOutOfScreenMessage);
    }

    public override void CatchMessage(string message) => started |= message == messageToStart;

    public override void Update_This()
    {
        if (!started)
            return;
        var tilt = World.Input.Acceleration;
        Accelerate(tilt == Vector3.Zero ? ReadJoystick() : tilt);
        UpdateAudio();
    }

    protected override void OnFirstFrame()
    {
        started |= startOnAwake;
        startDirX = Obj.LocalScale.X < 0 ? -1 : 1;
        if (syncAnimation)
        {
            anim = Obj.GetOrAdd<ObjectAnimator>();
            animSpeed = anim.getSpeed() * anim.speedRate;
            anim.startPlay();
        }

        accelerationBase = World.Input.Acceleration;
        this.RequireBody()?.UseGravity = false;

        // The pose in which the device is held at the start is the one that means "stand still".
        Accelerate(accelerationBase with { X = 0 });
    }

    private static float Beyond(float input, float deadZone) => Math.Abs(input) < deadZone ? 0 : input;

    private static bool HasTurned(float before, float now) => now != 0 && Math.Sign(now) != Math.Sign(before);

    /// <summary>Measured from the rest position, and full at upright or upside down, whichever is nearer.</summary>
    private float ForwardTilt(float y)
    {
        var room = Math.Abs(1 - Math.Abs(accelerationBase.Y));
        return Math.Clamp((y - accelerationBase.Y) / Math.Max(room, 1e-6f), -1, 1);
    }

    private Vector3 ReadJoystick()
    {
        var touch = isGlobalTouch() ? getTouchPointScreen() : NULL_VECTOR2;
        if (touch == NULL_VECTOR2 || lastTouchPoint == NULL_VECTOR2)
            lastTouchPoint = touch;
        return screenToWorld3(((touch - lastTouchPoint) / (World.Screen.Size / 2)).AtZ());
    }
}
