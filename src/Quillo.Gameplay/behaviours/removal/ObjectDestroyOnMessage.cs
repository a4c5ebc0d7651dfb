namespace Quillo.Gameplay;

/// <summary>Removes its object on a message, once the object's sound has ended.</summary>
public class ObjectDestroyOnMessage : ObjBase
{
    public string? messageToDestroy;

    private bool killThis;

    public override void CatchMessage(string message) => killThis |= message == messageToDestroy;

    protected override void OnFrame()
    {
        if (killThis && !IsAudioPlaying())
            Delete();
    }
}
