namespace Quillo.Gameplay;

/// <summary>One of several objects that belong together. A part that has a message sends it, once, when all the others are near.</summary>
public class ObjectPart : ObjBase
{
    private const float Anywhere = 100000;

    public string? okMessage;
    public string? partKey = "PART-KEY";

    /// <summary>How near, along each axis; a negative value leaves that axis out.</summary>
    public Vector2 okDXY;

    private SceneObject[] parts = [];

    protected override void OnFirstFrame()
    {
        okDXY = new Vector2(okDXY.X < 0 ? Anywhere : okDXY.X, okDXY.Y < 0 ? Anywhere : okDXY.Y);
        if (!string.IsNullOrEmpty(okMessage))
            parts = [.. World.FindAll<ObjectPart>().Where(part => part.partKey == partKey && part.Obj != Obj).Select(part => part.Obj)];
    }

    protected override void OnFrame()
    {
        if (string.IsNullOrEmpty(okMessage))
            return;
        foreach (var part in parts)
        {
            if (part.IsAlive() && Vector2.GreaterThanAny(Vector2.Abs((part.Position - Obj.Position).XY()), okDXY))
                return;
        }

        SendMessage(okMessage);
        okMessage = null;
    }
}
