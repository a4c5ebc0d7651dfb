namespace Quillo.Gameplay;

/// <summary>A door, lid or curtain that is opened, once, by a swipe that begins on it.</summary>
public class ObjectDoor : TouchObject
{
    /// <summary>Degrees by which a swipe may miss the direction.</summary>
    private const float Leeway = 45;

    public string? onSlideMessage;

    /// <summary>The shortest swipe that opens it.</summary>
    public float toActionLength = 100;

    /// <summary>In degrees: 0 is to the right and 90 is up.</summary>
    public float slideDirection;

    public Vector3 scaleTo = Vector3.One;
    public float openTime = 1;
    public AudioClip? audioOpen;

    private Vector2 firstTouchPos;
    private bool isDrug;

    public override void onTouchAction()
    {
        if (!isDrug)
            (isDrug, firstTouchPos) = (true, getTouchPoint());
    }

    public override void onGlobalSlideAction(Vector2 delta)
    {
        var swipe = getTouchPoint() - firstTouchPos;
        if (!isDrug || Obj.Collider is not { Enabled: true } collider || swipe.Length() < toActionLength)
            return;

        // By the shorter turn, so that a door at 350 degrees also opens to a swipe at 10.
        var angle = Angles.Of(swipe);
        var diff = MathF.Abs(Angles.Between(slideDirection, angle));
        Log.Info($"onSlideAction: dir={angle}, slideDir={slideDirection}, d={diff}");
        if (diff >= Leeway)
            return;

        SendMessage(onSlideMessage);
        Obj.TweenScale(scaleTo, openTime);
        collider.Enabled = false;
        playAudioClip(audioOpen);
    }

    public override void Update_This() => isDrug &= isGlobalTouch();

    // The sound belongs to the opening: a mere tap makes none.
    protected override void OnFirstFrame() => (audioOpen, audioAction) = (audioAction ?? audioOpen, null);
}
