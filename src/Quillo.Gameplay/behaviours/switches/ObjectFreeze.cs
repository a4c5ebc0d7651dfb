namespace Quillo.Gameplay;

/// <summary>Freezes the children of its object on a message. It can also pin the object to a place in the world.</summary>
public class ObjectFreeze : ObjBase
{
    public string? messageToStart;

    /// <summary>Holds the object at <see cref="posFrozen"/>.</summary>
    public bool isFrozen;

    public Vector3 posFrozen;

    public override void CatchMessage(string message)
    {
        if (message == messageToStart)
            freeze();
    }

    protected override void OnFrame()
    {
        if (isFrozen)
            Obj.Position = posFrozen;
    }
}
