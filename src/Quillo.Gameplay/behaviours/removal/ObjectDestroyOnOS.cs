namespace Quillo.Gameplay;

/// <summary>Removes its object on a platform where it has no business. The desktop goes with Android.</summary>
public class ObjectDestroyOnOS : ObjBase
{
    public bool onAndroid;
    public bool oniOS;

    protected override void OnFirstFrame()
    {
        if (World.Host.Device.Platform == Platform.IOS ? oniOS : onAndroid)
            Delete();
    }
}
