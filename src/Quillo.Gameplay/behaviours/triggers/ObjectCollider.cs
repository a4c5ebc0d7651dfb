namespace Quillo.Gameplay;

/// <summary>Tells a game what its object has bumped into.</summary>
public class ObjectCollider : ObjBase
{
    public Action<SceneObject>? onCollision;

    protected override void OnContactBegin(Contact contact)
    {
        if (frozen)
            return;
        Log.Info(contact.Obj.Name);
        onCollision?.Invoke(contact.Obj);
    }
}
