namespace Quillo.Engine;

/// <summary>A box that turns and scales with its object. Given no size, it fits the object's picture.</summary>
public sealed class BoxCollider : Collider
{
    [Data]
    public Vector3 Size { get; set; }

    internal override Hull Hull => new(Vector3.Abs(Size * Obj.Scale) / 2, 0);

    protected override void OnCreated()
    {
        if (Size != Vector3.Zero)
            return;
        var picture = Obj.Visual?.Bounds ?? Rect.Around(Vector2.Zero, Vector2.One);
        (Center, Size) = (Center + picture.Center.AtZ(), picture.Size.AtZ());
    }

    internal override float? Cast(Ray ray, float radius)
    {
        var unturn = Quaternion.Conjugate(Obj.Rotation);
        var origin = Vector3.Transform(ray.Origin - WorldCenter, unturn);
        var direction = Vector3.Transform(ray.Direction, unturn);
        var half = Hull.Half;
        if (Enter(origin, direction, half + new Vector3(radius)) is not var (near, far))
            return null;
        return radius > 0 ? Approach(new Ray(origin, direction), half, radius, near, far) : near;
    }

    /// <summary>The stretch of the ray that lies inside a box about the origin.</summary>
    private static (float Near, float Far)? Enter(Vector3 origin, Vector3 direction, Vector3 half)
    {
        var (near, far) = (0f, float.MaxValue);
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(direction[axis]) < 1e-6f)
            {
                if (!(MathF.Abs(origin[axis]) <= half[axis]))
                    return null;
                continue;
            }
            var (a, b) = ((-half[axis] - origin[axis]) / direction[axis], (half[axis] - origin[axis]) / direction[axis]);
            (near, far) = (Math.Max(near, Math.Min(a, b)), Math.Min(far, Math.Max(a, b)));
        }
        return near <= far ? (near, far) : null;
    }

    /// <summary>A ball misses the corners of the grown box, so it steps on by its gap to the true box until it touches or is past.</summary>
    private static float? Approach(Ray ray, Vector3 half, float radius, float near, float far)
    {
        const float Touching = 0.01f;
        for (var distance = near; distance <= far;)
        {
            var gap = Vector3.Max(Vector3.Abs(ray.At(distance)) - half, Vector3.Zero).Length() - radius;
            if (gap <= Touching)
                return distance;
            distance = Math.Max(distance + gap, MathF.BitIncrement(distance));
        }
        return null;
    }
}
