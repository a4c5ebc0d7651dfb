/*
 * A tap, or a message equal to messageToStart, records the object's place, scale and time, and
 * Update_This works out each later frame from those records alone. Errors therefore don't build up
 * from frame to frame.
 */
namespace Quillo.Gameplay;

/// <summary>Hops out by a vector and back, growing or shrinking on the way.</summary>
public class ObjectJump2D : TouchObject
{
    public string? messageToStart;
    public Vector3 jumpVector = new(100, 100, 0);

    /// <summary>The scale at the farthest point.</summary>
    public float scaleTo = 1;

    public float jumpTime = 1;

    private Vector3 startPos;
    private Vector3 startScale = Vector3.One;
    private float startTime = -1;
    private bool onJump;

    public override void onTapAction()
    {
        // A tap during a jump is ignored, since it would record a place in mid-air as the new
        // start.
        if (!onJump && Hop.CanTake(Obj, jumpTime))
            (startPos, startScale, startTime, onJump) = (Obj.LocalPosition, Obj.LocalScale, Now, true);
    }

    public override void CatchMessage(string message)
    {
        if (message.Length > 0 && message == messageToStart)
            onTapAction();
    }

    public override void Update_This()
    {
        if (!onJump)
            return;

        onJump = Now - startTime < jumpTime;
        // The frame that ends the jump uses 0, which restores the recorded place and scale however
        // late it comes.
        var share = onJump ? Hop.Height(Now - startTime, jumpTime) : 0;
        Obj.LocalPosition = startPos + jumpVector.XY().AtZ() * share;
        Obj.LocalScale = Vector3.Lerp(startScale, new Vector3(scaleTo), share);
        onTapMessageOn |= !onJump;
    }
}
