namespace Quillo.Gameplay;

/// <summary>Tells when all the watched objects are exactly in their places, and when that stops being so.</summary>
public class ObjectMessageOnPosition : ObjBase
{
    public string[]? objNames;

    /// <summary>A local position for each name.</summary>
    public Vector3[]? positions;

    public string? onEnterMessage;
    public string? onExitMessage;

    private SceneObject?[] objs = [];
    private bool enterComplete;

    protected override void OnFirstFrame()
    {
        if (objNames is { Length: > 0 } && positions?.Length >= objNames.Length)
            objs = Array.ConvertAll(objNames, FindNamed);
        else
            Log.Error($"{this}: it needs objNames, and a position for each");
    }

    protected override void OnFrame()
    {
        if (AllInPlace() == enterComplete)
            return;
        enterComplete = !enterComplete;
        SendMessage(enterComplete ? onEnterMessage : onExitMessage);
    }

    private bool AllInPlace()
    {
        for (var i = 0; i < objs.Length; i++)
        {
            if (objs[i].OrNull()?.LocalPosition != positions![i])
                return false;
        }
        return objs.Length > 0;
    }
}
