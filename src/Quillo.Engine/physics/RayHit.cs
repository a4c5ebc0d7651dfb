/*
 * Pairs the collider a ray struck with the distance to it.
 */
namespace Quillo.Engine;

public readonly record struct RayHit(Collider Collider, float Distance)
{
    public SceneObject Obj => Collider.Obj;
}
