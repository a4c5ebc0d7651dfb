/*
 * Once started, by startOnAwake or a message, puts the object at the touch point in each frame
 * that has a touch, and tweens it back to its first-frame position afterwards.
 */
namespace Quillo.Gameplay;

/// <summary>Sits under the finger wherever that is, and glides back once it is lifted. Its parent belongs at the origin.</summary>
public class ObjectFollowFinger : ObjBase
{
    private const float GlideTime = 1;

    public bool startOnAwake = true;
    public string? messageToStart;

    private Vector3 startPos = Vector3.One;
    private bool started;
    private bool isDrag;

    public override void CatchMessage(string message) => started |= message == messageToStart;

    protected override void OnCreated() => TouchObject.EnsureController();

    protected override void OnFirstFrame() => (startPos, started) = (Obj.LocalPosition, started || startOnAwake);

    protected override void OnFrame()
    {
        if (!started)
            return;

        if (TouchObject.isGlobalTouch())
        {
            isDrag = true;
            // A glide still under way would pull the object off the finger.
            Obj.StopTweens();
            Obj.LocalPosition = TouchObject.getTouchPoint().AtZ(Obj.LocalPosition.Z);
        }
        else if (isDrag)
        {
            // Cleared so that the glide starts once per lift, not anew in each frame.
            isDrag = false;
            Obj.TweenLocalPosition(startPos, GlideTime);
        }
    }
}
