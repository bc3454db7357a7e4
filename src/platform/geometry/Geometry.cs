namespace Truffeline.Platform;

/// <summary>Small sums that stay finite where the plain formula would divide by zero.</summary>
public static class Geometry
{
    /// <summary>The vector scaled to length 1, or zero when it is too short to have a direction.</summary>
    public static Vector3 Direction(this Vector3 vector) =>
        vector.Length() is > 1e-5f and var length ? vector / length : Vector3.Zero;

    /// <inheritdoc cref="Direction(Vector3)"/>
    public static Vector2 Direction(this Vector2 vector) =>
        vector.Length() is > 1e-5f and var length ? vector / length : Vector2.Zero;

    /// <summary>Divides axis by axis; an axis whose divisor is zero takes the fallback's value.</summary>
    public static Vector3 DivideOr(Vector3 dividend, Vector3 divisor, Vector3 fallback) =>
        Vector3.ConditionalSelect(Vector3.GreaterThan(Vector3.Abs(divisor), new Vector3(1e-12f)), dividend / divisor, fallback);

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>How far a value lies along a range, from 0 to 1; 0 for an empty range.</summary>
    public static float Progress(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));
}
