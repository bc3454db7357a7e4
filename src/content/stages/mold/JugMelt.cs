using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The melt in the jug. It stays level as the jug tilts, and reaches the spout's tip at full tilt.</summary>
internal sealed class JugMelt : Behaviour
{
    private const int Sides = 48;

    /// <summary>Its level in the upright jug and in the pouring one, from the spout's tip.</summary>
    private const float Resting = -0.24f;
    private const float Pouring = 0.13f;

    private float shownTilt = float.NaN;

    public required float FullTilt { get; init; }

    /// <summary>A fan: the ring along the wall, then as many vertices in the middle.</summary>
    public Mesh Mesh { get; } = new(Meshes.Lathe([new(1, 0), new(0, 0)], Sides));

    protected override void OnLateFrame()
    {
        var up = Vector3.Transform(Vector3.UnitY, Quaternion.Conjugate(Node.Rotation));
        var tilt = float.RadiansToDegrees(MathF.Atan2(up.Z, up.Y));
        if (tilt != shownTilt)
        {
            shownTilt = tilt;
            Level(up, float.Lerp(Resting, Pouring, Math.Abs(tilt / FullTilt)));
        }
    }

    private static Vector3 Shore(float turns, Vector3 up, float level)
    {
        var share = 0.5f;
        for (var step = 0.25f; step > 0.002f; step /= 2)
        {
            share += Vector3.Dot(Jug.Inside(turns, share), up) < level ? step : -step;
        }

        // Where the rim is under the level, the melt is brimming over it.
        var shore = Jug.Inside(turns, share);
        return shore + up * Math.Max(level - Vector3.Dot(shore, up), 0) * 0.7f;
    }

    private void Level(Vector3 up, float level)
    {
        var vertices = Mesh.Data.Vertices;
        var middle = (Shore(0.25f, up, level) + Shore(0.75f, up, level)) / 2;
        for (var i = 0; i <= Sides; i++)
        {
            var shore = Shore((float)i / Sides, up, level);
            vertices[i] = new(shore, Vector3.Normalize(up + (shore - middle) * 0.12f));
            vertices[i + Sides + 1] = new(middle, up);
        }

        Mesh.MarkChanged();
    }
}
