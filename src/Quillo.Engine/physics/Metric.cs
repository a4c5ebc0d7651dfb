using Jitter2.LinearMath;

namespace Quillo.Engine;

/// <summary>Converts to and from the solver, whose tolerances are made for things of about a metre.</summary>
internal static class Metric
{
    public const float UnitsPerMetre = 32;

    public static JVector ToMetres(this Vector3 units) => (units / UnitsPerMetre).ToSolver();

    public static Vector3 ToUnits(this JVector metres) => metres.FromSolver() * UnitsPerMetre;

    public static JVector ToSolver(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 FromSolver(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToSolver(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion FromSolver(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
