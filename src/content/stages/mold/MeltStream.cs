using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>A rope of melt that hangs from its origin, thins as it falls and has swells running down it.</summary>
/// <param name="towardsJug">The level direction from which its top curls over the spout.</param>
internal sealed class MeltStream(float length, Vector3 towardsJug) : Behaviour
{
    private const int Sides = 10;
    private const int Rings = 30;

    /// <summary>How far its rounded top stands above the spout's tip.</summary>
    private const float Bead = 0.13f;

    public Mesh Mesh { get; } =
        new(Meshes.Lathe([.. Enumerable.Range(0, Rings + 1).Select(ring => new Vector2(1, ring))], Sides));

    protected override void OnLateFrame()
    {
        if (Node.LocalScale.X == 0)
        {
            return;
        }

        var vertices = Mesh.Data.Vertices;
        for (var ring = 0; ring <= Rings; ring++)
        {
            // The rings crowd towards the top, where the shape changes fastest.
            var fall = MathF.Pow(1 - (float)ring / Rings, 1.6f) * (length + Bead);
            var radius = Radius(fall);
            var flare = (Radius(fall + 0.01f) - radius) / 0.01f;
            var sway = 0.022f * MathF.Sin(fall * 4 - (float)GameTime.Now * 11) * float.SinPi(fall / (length + Bead));
            var curl = 0.3f * MathF.Exp(-fall * 9) - 0.04f * MathF.Exp(-fall);
            var centre = new Vector3(sway, Bead - fall, 0) + towardsJug * curl;
            for (var side = 0; side <= Sides; side++)
            {
                var (sin, cos) = float.SinCosPi(2f * side / Sides);
                vertices[ring * (Sides + 1) + side] =
                    new(centre + new Vector3(cos, 0, sin) * radius, Vector3.Normalize(new(cos, flare, sin)));
            }
        }

        Mesh.MarkChanged();
    }

    private static float Radius(float fall)
    {
        var rounding = MathF.Sqrt(1 - MathF.Pow(1 - Math.Min(fall / 0.14f, 1), 2));
        var swell = 1 + 0.09f * Math.Min(fall, 1) * MathF.Sin(fall * 8 - (float)GameTime.Now * 24);
        return rounding * swell * (0.075f + 0.075f * MathF.Exp(-fall * 1.8f));
    }
}
