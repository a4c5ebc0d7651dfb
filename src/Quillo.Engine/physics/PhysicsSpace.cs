namespace Quillo.Engine;

/// <summary>A world's colliders and bodies.</summary>
public sealed partial class PhysicsSpace(World world)
{
    private const float Tie = 1e-3f;

    /// <summary>The nearest enabled collider on the ray, ties going to the one drawn last. With a radius, a ball is cast.</summary>
    public RayHit? Cast(Ray ray, float radius = 0, Predicate<Collider>? only = null)
    {
        RayHit? nearest = null;
        foreach (var root in world.RootList)
            Cast(root, ray, radius, only, ref nearest);
        return nearest;
    }

    private static void Cast(SceneObject obj, Ray ray, float radius, Predicate<Collider>? only, ref RayHit? nearest)
    {
        if (!obj.IsActive)
            return;

        if (obj.Collider is not null)
        {
            foreach (var component in obj.ComponentList)
            {
                if (component is Collider { IsRunning: true } collider && only?.Invoke(collider) != false
                    && collider.Cast(ray, radius) is { } distance && !(distance > nearest?.Distance + Tie))
                    nearest = new RayHit(collider, distance);
            }
        }

        foreach (var child in obj.ChildList)
            Cast(child, ray, radius, only, ref nearest);
    }
}
