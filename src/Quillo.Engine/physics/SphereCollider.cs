namespace Quillo.Engine;

/// <summary>A ball that grows with the larger of its object's x and y scales. Given no radius, it fits the object's picture.</summary>
public sealed class SphereCollider : Collider
{
    [Data]
    public float Radius { get; set; }

    public float WorldRadius => Radius * Math.Max(Math.Abs(Obj.Scale.X), Math.Abs(Obj.Scale.Y));

    internal override Hull Hull => new(Vector3.Zero, WorldRadius);

    protected override void OnCreated()
    {
        if (Radius != 0)
            return;
        var picture = Obj.Visual?.Bounds ?? Rect.Around(Vector2.Zero, Vector2.One);
        (Center, Radius) = (Center + picture.Center.AtZ(), Math.Max(picture.Width, picture.Height) / 2);
    }

    internal override float? Cast(Ray ray, float radius)
    {
        var reach = WorldRadius + radius;
        var closest = Vector3.Dot(WorldCenter - ray.Origin, ray.Direction);
        var halfChord = MathF.Sqrt(reach * reach - Vector3.DistanceSquared(ray.At(closest), WorldCenter));
        return closest + halfChord >= 0 ? Math.Max(0, closest - halfChord) : null;
    }
}
