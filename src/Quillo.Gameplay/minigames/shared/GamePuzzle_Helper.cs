namespace Quillo.Gameplay;

/// <summary>
/// A finger that drags a piece the way that the player should, over and over, until the player touches the screen: then it
/// puts the piece back, lifts off and hands over. Its clip times the gesture; <c>stroke</c>, moving from x 0 to 1, is how far
/// along the move the piece is.
/// </summary>
public class GamePuzzle_Helper : TouchObject
{
    private const string FingerName = "finger-pic";
    private const string StrokeName = "stroke";
    // In front of the piece's frame too, which lies a unit in front of the piece.
    private const float FingerLift = 2;
    private const float LiftOffTime = 0.3f;
    private const float LiftOffScale = 1.4f;

    public SceneObject? puzzleSegment;
    public SceneObject? puzzleParent;
    public Vector3 puzzleSegmentPlace;
    public Action? onKillAction;
    public bool toKill;

    private Vector3 restPosition;
    private Vector3 move;

    /// <summary>Takes up the piece and starts showing the move, given in world units.</summary>
    public void Play(SceneObject puzzleSegment, Action? onKillAction, Vector3 move)
    {
        (this.puzzleSegment, this.onKillAction, this.move) = (puzzleSegment, onKillAction, Obj.Parent?.ToLocalVector(move) ?? move);
        (puzzleParent, puzzleSegmentPlace, restPosition) = (puzzleSegment.Parent, puzzleSegment.Position, Obj.LocalPosition);

        puzzleSegment.SetParent(Obj);
        puzzleSegment.LocalPosition = puzzleSegment.LocalPosition with { Z = -0.5f };
        Obj.Find(FingerName)?.Position = puzzleSegment.Position - Vector3.UnitZ * FingerLift;
        Obj.Get<ClipPlayer>()?.Play();
    }

    /// <summary>The touch sound is played by the game, since the hint is gone before it ends.</summary>
    public override void onTouchAction()
    {
        if (toKill || puzzleSegment is null)
            return;

        Obj.Get<ClipPlayer>()?.Stop();
        (var sound, audioAction) = (audioAction, null);
        PlayAudio(Obj.Parent, sound);
        puzzleSegment.SetParent(puzzleParent);
        puzzleSegment.Position = puzzleSegmentPlace;
        toKill = true;
    }

    public override void Update_This()
    {
        if (toKill)
        {
            toKill = false;
            onKillAction?.Invoke();
            LiftOff();
            Delete();
        }
        else if (puzzleSegment is not null && Obj.Find(StrokeName) is { } stroke)
            Obj.LocalPosition = restPosition + move * stroke.LocalPosition.X;
    }

    /// <summary>The finger answers the touch by springing up and fading, a moment after the hint has gone.</summary>
    private void LiftOff()
    {
        if (Obj.Find(FingerName) is not { } finger)
            return;
        finger.SetParent(Obj.Parent);
        finger.TweenScale(finger.LocalScale * LiftOffScale, LiftOffTime);
        finger.TweenAlpha(0, LiftOffTime, onComplete: finger.Destroy);
    }
}
