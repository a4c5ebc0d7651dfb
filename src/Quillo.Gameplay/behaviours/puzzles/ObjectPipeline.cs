namespace Quillo.Gameplay;

/// <summary>Turns its children askew, apart from those tagged "STATIC"; the player taps each until all are straight again.</summary>
public class ObjectPipeline : ObjBase
{
    private const string FixedTag = "STATIC";

    public string? onCompleteMessage;

    private List<ObjectRotorTap>? pipes;

    /// <summary>Makes the object pulse once.</summary>
    public static void addScaler(SceneObject obj) => obj.Add(new ObjectScale { startOnAwake = true, scaleTo = 1.2f, scaleTime = 0.5f });

    public void onComplete()
    {
        pipes = null;
        SendMessage(onCompleteMessage);
        foreach (var child in Obj.Children)
        {
            addScaler(child);
            child.Collider?.Enabled = false;
        }
    }

    protected override void OnCreated()
    {
        foreach (var child in Obj.Children.Where(child => child.Tag != FixedTag))
            (pipes ??= []).Add(child.Add(new ObjectRotorTap { randomStartRotation = true, delayTap = 0.5f }));
    }

    protected override void OnFrame()
    {
        if (pipes?.Exists(static pipe => pipe.isRotated()) == false)
            onComplete();
    }
}
