namespace Quillo.Engine;

/// <summary>A shape that rays find and bodies bump into.</summary>
public abstract class Collider : Component
{
    /// <summary>The middle of the shape, in the object's own space.</summary>
    [Data]
    public Vector3 Center { get; set; }

    /// <summary>Bodies pass through it, and the contact is only reported.</summary>
    [Data]
    public bool IsTrigger { get; set; }

    /// <summary>From 0 for ice to 1 for rubber. Two colliders rub with the geometric mean of theirs.</summary>
    [Data]
    public float Friction { get; set; } = 0.6f;

    /// <summary>The share of its speed that a bounce keeps. Of two colliders, the bouncier decides.</summary>
    [Data]
    public float Bounciness { get; set; }

    public Vector3 WorldCenter => Obj.ToWorldPoint(Center);

    /// <summary>The shape at its scale in the world.</summary>
    internal abstract Hull Hull { get; }

    internal PlacedShape Shape => field ??= new PlacedShape(this);

    protected override void OnEnabled() => World.Physics.Colliders.Add(this);

    protected override void OnDisabled() => World.Physics.Colliders.Remove(this);

    /// <summary>How far a ball of that radius, or a point, gets along the ray before it touches; null if it never does.</summary>
    internal abstract float? Cast(Ray ray, float radius);
}
