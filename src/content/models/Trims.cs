using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>Small details that sit on a sculpture's surface.</summary>
internal static class Trims
{
    public static readonly Color Ink = Color.Hex(0x2A1A1C);

    /// <summary>A trim and its reflection on the figure's other flank.</summary>
    public static MeshData BothSides(this MeshData trim) => Meshes.Join(trim, trim.Scaled(1, 1, -1));

    /// <summary>Stands a trim on the surface near a point, its y axis pointing outwards.</summary>
    public static MeshData On(this MeshData trim, Shape body, Vector3 near)
    {
        var point = body.Nearest(near);
        return trim.Placed(point, body.Normal(point));
    }

    public static MeshData Dot(float radius, Color color) => Meshes.Sphere(radius, 10).Scaled(1, 0.5f, 1).Tinted(color);

    public static MeshData Eyes(Shape body, Vector3 near, float radius)
    {
        var glint = Meshes.Sphere(radius * 0.28f, 6).Moved(body.Nearest(near) + body.Normal(near) * radius * 0.42f);
        return Meshes.Join(Dot(radius, Ink).On(body, near), glint.Moved(-radius * 0.25f, radius * 0.35f, 0)).BothSides();
    }

    /// <summary>A thin line that follows the surface through the given points.</summary>
    public static MeshData Line(Shape body, float radius, Color color, params Vector3[] points) =>
        Meshes.Tube(Array.ConvertAll(Polyline.Smooth(points, 3), body.Nearest), radius, 5).Tinted(color);

    public static MeshData Spike(float radius, float length) =>
        Meshes.Lathe([new(radius, -radius), new(radius * 0.8f, length * 0.4f), new(radius * 0.25f, length), new(0, length)], 6);

    /// <summary>A pointed leaf that grows along +x from the origin, facing up and drooping by <paramref name="curl"/>.</summary>
    public static MeshData Leaf(float length, float width, float curl)
    {
        var blade = Meshes.Surface(8, 4, (u, v) =>
        {
            var across = (v - 0.5f) * width * (0.04f + float.SinPi(MathF.Pow(u, 0.8f)));
            return new(u * length, Math.Abs(across) * 0.3f - curl * u * u, across);
        });
        return Meshes.Join(blade, blade.Flipped().Moved(0, -0.012f, 0));
    }

    /// <summary>Points spread evenly over a disc of radius 1, as the seeds of a sunflower are.</summary>
    public static IEnumerable<Vector2> Scatter(int count) =>
        Enumerable.Range(0, count).Select(i => MathF.Sqrt((i + 0.5f) / count) * Bearing(i * 137.5f));

    public static Vector2 Bearing(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    /// <summary>A gentle unevenness between -1 and 1, with about one bump to each unit of <paramref name="p"/>.</summary>
    public static float Lumps(Vector3 p) =>
        (MathF.Sin(5.1f * p.X + 2 * MathF.Sin(3.3f * p.Y)) + MathF.Sin(4.7f * p.Y + 2 * MathF.Sin(3.9f * p.Z + 2.1f * p.X))) / 2;

    /// <summary>0 up to <paramref name="from"/>, 1 from <paramref name="to"/> on.</summary>
    public static float Ramp(float from, float to, float value) => Math.Clamp((value - from) / (to - from), 0, 1);
}
