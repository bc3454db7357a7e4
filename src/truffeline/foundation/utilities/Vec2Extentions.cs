namespace Kestrow;

/// <summary>Angles, random directions and placings in space of flat vectors. Angles are degrees.</summary>
public static class Vec2Extentions
{
    /// <summary>The angle from +x; 90 for anything on the y axis, even below the origin.</summary>
    public static float Arg(this Vector2 v) => v.X == 0 ? 90 : float.RadiansToDegrees(MathF.Atan2(v.Y, v.X));

    public static Vector3 ToXZVector3(this Vector2 v) => new(v.X, 0, v.Y);

    public static Vector3 ToXYVector3(this Vector2 v) => new(v.X, v.Y, 0);

    public static Vector3 ToZYVector3(this Vector2 v) => new(0, v.Y, v.X);

    /// <summary>A unit vector at a random angle, counted anticlockwise from straight up.</summary>
    public static Vector2 RandomVec(float angleMin = 0, float angleMax = 360)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Dice.Between(angleMin, angleMax) + 90));
        return new Vector2(cos, sin);
    }
}
