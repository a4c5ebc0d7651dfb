namespace Quillo.Engine;

/// <summary>A touch of two colliders, as one of them feels it.</summary>
/// <param name="Normal">The direction in which the other one pushes.</param>
/// <param name="IsTrigger">One of the two is a trigger, so they pass through each other.</param>
public readonly record struct Contact(Collider Other, Vector3 Normal, bool IsTrigger)
{
    /// <summary>The other collider's object.</summary>
    public SceneObject Obj => Other.Obj;
}
