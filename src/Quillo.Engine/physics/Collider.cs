namespace Quillo.Engine;

/// <summary>A shape that rays find and bodies bump into.</summary>
public abstract class Collider : Component
{
    /// <summary>The middle of the shape, in the object's own space.</summary>
    [Data]
    public Vector3 Center { get; set; }

    public Vector3 WorldCenter => Obj.ToWorldPoint(Center);

    /// <summary>How far a ball of that radius, or a point, gets along the ray before it touches; null if it never does.</summary>
    internal abstract float? Cast(Ray ray, float radius);
}
