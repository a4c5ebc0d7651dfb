/*
 * Turns touch and contact off and on through the colliders. A tap can only block; unblocking takes
 * a message or a call to setCollider.
 */
namespace Quillo.Gameplay;

/// <summary>Switches the colliders of its object and of the direct children off and on.</summary>
public class ObjectBlocker : TouchObject
{
    public bool blockOnAwake;
    public string? messageToBlock;
    public string? messageToUnblock;
    public bool blockOnTap;

    /// <summary>
    /// Parts without a collider are skipped. Earlier settings are not remembered, so enabling also
    /// turns on a child's collider that was off before.
    /// </summary>
    public static void setCollider(SceneObject obj, bool enabled)
    {
        obj.Collider?.Enabled = enabled;
        foreach (var child in obj.Children)
            child.Collider?.Enabled = enabled;
    }

    public override void onTapAction()
    {
        if (blockOnTap && Obj.Collider is not null)
            setCollider(Obj, false);
    }

    public override void CatchMessage(string message)
    {
        if (message == messageToBlock)
            setCollider(Obj, false);
        // Tested second, so a message set for both leaves the colliders on.
        if (message == messageToUnblock)
            setCollider(Obj, true);
    }

    protected override void OnFirstFrame()
    {
        if (blockOnAwake)
            setCollider(Obj, false);
    }
}
