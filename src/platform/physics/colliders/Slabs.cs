namespace Truffeline.Platform;

/// <summary>The test of a ray against a box along the axes.</summary>
internal static class Slabs
{
    /// <param name="entry">How far along the ray it enters the box; negative when it starts inside.</param>
    public static bool Cross(in Bounds box, Vector3 origin, Vector3 direction, float length, out float entry)
    {
        // A component of exactly zero would give 0 / 0 for a ray that lies in the plane of a side.
        direction = Vector3.CopySign(Vector3.Max(Vector3.Abs(direction), new Vector3(1e-20f)), direction);
        var (toMin, toMax) = ((box.Min - origin) / direction, (box.Max - origin) / direction);
        var (near, far) = (Vector3.MinNative(toMin, toMax), Vector3.MaxNative(toMin, toMax));
        entry = MathF.Max(near.X, MathF.Max(near.Y, near.Z));
        var exit = MathF.Min(far.X, MathF.Min(far.Y, far.Z));
        return entry <= exit && exit > 0 && entry <= length;
    }
}
