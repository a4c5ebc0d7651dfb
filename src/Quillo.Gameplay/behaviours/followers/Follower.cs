namespace Quillo.Gameplay;

/// <summary>A behaviour that is tied to another object, which it looks up by name on its first frame.</summary>
public abstract class Follower : ObjBase
{
    /// <summary>The active object of that name. Without one the scene is at fault, and the behaviour has nothing to do.</summary>
    protected SceneObject? FindTarget(string? name)
    {
        var target = name is null ? null : World.Find(name);
        if (target is null)
            Log.Error($"{this} finds no object \"{name}\" to follow");
        return target;
    }
}
