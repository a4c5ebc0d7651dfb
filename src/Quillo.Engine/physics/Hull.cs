using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Quillo.Engine;

/// <summary>A box about the origin, grown all round by a radius: with no radius a plain box, with no size a ball.</summary>
internal readonly record struct Hull(Vector3 Half, float Radius) : ISupportMappable
{
    public float Reach => Half.Length() + Radius;

    /// <summary>The moment of inertia about z, for a mass of 1.</summary>
    public float Inertia => Half.XY().LengthSquared() / 3 + Radius * Radius / 2;

    /// <summary>Half of the upright box that holds the hull when it is turned so.</summary>
    public Vector3 Extent(Quaternion rotation) =>
        Vector3.Abs(Vector3.Transform(Vector3.UnitX * Half, rotation))
        + Vector3.Abs(Vector3.Transform(Vector3.UnitY * Half, rotation))
        + Vector3.Abs(Vector3.Transform(Vector3.UnitZ * Half, rotation))
        + new Vector3(Radius);

    /// <summary>A box gets at least this half depth; a ball stays as it is.</summary>
    public Hull Deepened(float halfDepth) => Half == Vector3.Zero ? this : this with { Half = Half with { Z = Math.Max(Half.Z, halfDepth) } };

    public void SupportMap(in JVector direction, out JVector result)
    {
        var towards = direction.FromSolver();
        var rounding = Radius > 0 ? towards * (Radius / Math.Max(towards.Length(), 1e-20f)) : Vector3.Zero;
        result = (Vector3.CopySign(Half, towards) + rounding).ToMetres();
    }

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
