namespace Quillo.Gameplay;

/// <summary>On a message, makes its object the child of another, without moving it.</summary>
public class ObjectConnectTo : ObjBase
{
    public string? messageToConnect;
    public string? connectToName;

    public void connectTo()
    {
        if (FindNamed(connectToName) is not { } parent)
            return;
        if (parent.IsWithin(Obj))
            Log.Error($"{this}: it cannot hang under {parent}, which is part of it");
        else
            Obj.SetParent(parent);
    }

    public override void CatchMessage(string message)
    {
        if (message == messageToConnect)
            connectTo();
    }
}
