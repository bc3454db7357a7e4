namespace Truffeline.Platform;

/// <summary>Rotations as three angles in degrees, applied about z, then x, then y.</summary>
public static class Euler
{
    public static Quaternion ToRotation(Vector3 angles)
    {
        var radians = Vector3.DegreesToRadians(angles);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Quaternion ToRotation(float x, float y, float z) => ToRotation(new Vector3(x, y, z));

    /// <summary>The angles of a rotation, each from 0 up to 360.</summary>
    public static Vector3 FromRotation(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var level = float.Hypot(m.M31, m.M33);
        var x = MathF.Atan2(-m.M32, level);

        // Looking straight up or down, y and z turn about the same axis; y takes all of it.
        var radians = level > 1e-4f
            ? new Vector3(x, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(x, MathF.Atan2(-m.M13, m.M11), 0);
        return Wrap(Vector3.RadiansToDegrees(radians));
    }

    /// <summary>The angles that turn +z towards a direction, without roll.</summary>
    public static Vector3 Facing(Vector3 direction) => Wrap(Vector3.RadiansToDegrees(new Vector3(
        MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z)), MathF.Atan2(direction.X, direction.Z), 0)));

    public static Vector3 Wrap(Vector3 angles) => new(Wrap(angles.X), Wrap(angles.Y), Wrap(angles.Z));

    public static float Wrap(float angle)
    {
        var wrapped = angle - 360 * MathF.Floor(angle / 360);

        // Rounding noise just below zero should read as 0, not as 360.
        return wrapped is > 359.9995f or < 0 ? 0 : wrapped;
    }
}
