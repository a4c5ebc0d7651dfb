namespace Quillo.Gameplay;

/// <summary>Sends a message when its object bumps into something that it has not been told to ignore.</summary>
public class ObjectOnCollideMessage : ObjBase
{
    public string? onCollisionMessage;

    /// <summary>Nothing is sent unless this has at least one name.</summary>
    public string[]? ignoredNames;

    protected override void OnContactBegin(Contact contact)
    {
        var name = contact.Obj.Name;
        if (onCollisionMessage is null || ignoredNames is not { Length: > 0 } || ignoredNames.Contains(name))
            return;
        Log.Info(name);
        SendMessage(onCollisionMessage);
    }
}
