namespace Quillo.Engine;

/// <summary>Vector operations that stay finite where the library's would give NaN, and moves between 2D and 3D.</summary>
public static class Vectors
{
    private const float Tiny = 1e-5f;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 AtZ(this Vector2 v, float z = 0) => new(v, z);

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 v) => v.Length() is > Tiny and var length ? v / length : Vector3.Zero;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 v) => v.AtZ().Normalized().XY();

    /// <summary>Divides axis by axis, taking <paramref name="whereZero"/> on an axis whose divisor is zero.</summary>
    public static Vector3 Divide(Vector3 v, Vector3 by, Vector3 whereZero) =>
        Vector3.ConditionalSelect(Vector3.GreaterThan(Vector3.Abs(by), new Vector3(1e-9f)), v / by, whereZero);
}
