namespace Truffeline.Content;

/// <summary>Cuts the lying film off at the fold, and rolls what has come off it back over the hinge that this sits on.</summary>
internal sealed class FilmCurl : Behaviour
{
    private const int Rows = 64;

    /// <summary>Beyond its half turn the flap goes on rising, by this many radians a unit.</summary>
    private const float Flare = 0.16f;

    private Matrix4x4 shown;

    public required MeshView[] Lying { get; init; }

    public required Node Mask { get; init; }

    public required MeshView Flap { get; init; }

    /// <summary>The whole film as it would lie if it were folded flat: what has come off is on the hinge's +x side.</summary>
    public required Node Mirrored { get; init; }

    public required Vector2 Size { get; init; }

    protected override void OnLateFrame()
    {
        var side = Vector3.Transform(Vector3.UnitX, Mask.Rotation);
        foreach (var layer in Lying)
        {
            layer.ClipPlane = new(side, -Vector3.Dot(side, Mask.Position));
        }

        var filmToHinge = PoseOf(Mirrored) * PoseOf(Mirrored.Parent!);
        if (filmToHinge != shown)
        {
            shown = filmToHinge;
            Bend(Flap.Mesh!.Data);
            Flap.Mesh.MarkChanged();
        }
    }

    /// <summary>Builds the flap of strips that run along the fold, each as long as the film is wide there.</summary>
    private void Bend(MeshData flap)
    {
        flap.Clear();
        var length = shown.M41 + (Math.Abs(shown.M11) * Size.X + Math.Abs(shown.M31) * Size.Y) / 2;
        if (length < 0.01f || !Matrix4x4.Invert(shown, out var hingeToFilm))
        {
            return;
        }

        var along = Vector3.TransformNormal(Vector3.UnitZ, hingeToFilm);
        var radius = 0.16f + 0.11f * length;
        var (profile, previous) = (Vector2.Zero, 0f);
        for (var row = 0; row <= Rows; row++)
        {
            var distance = length * row / Rows;
            var (sin, cos) = MathF.SinCos(Heading((previous + distance) / 2, radius));
            profile += new Vector2(-cos, sin) * (distance - previous);
            previous = distance;

            var start = Vector3.Transform(Vector3.UnitX * distance, hingeToFilm);
            var ends = Chord(start.X, along.X, Size.X / 2);
            var limit = Chord(start.Z, along.Z, Size.Y / 2);
            foreach (var z in (ReadOnlySpan<float>)[Math.Max(ends.From, limit.From), Math.Min(ends.To, limit.To)])
            {
                var onFilm = start + along * z;
                var uv = new Vector2(onFilm.X, onFilm.Z) / Size + new Vector2(0.5f);
                var corner = flap.AddVertex(new(new(profile, z), new(-sin, -cos, 0), uv));
                if (row > 0 && corner % 2 == 1)
                {
                    flap.AddQuad(corner - 3, corner - 2, corner, corner - 1);
                }
            }
        }
    }

    private static Matrix4x4 PoseOf(Node node) =>
        Matrix4x4.CreateFromQuaternion(node.LocalRotation) * Matrix4x4.CreateTranslation(node.LocalPosition);

    /// <summary>How far the film has turned back on itself, so far along from the fold.</summary>
    private static float Heading(float distance, float radius)
    {
        const float Turn = 0.93f * MathF.PI;
        return Math.Min(distance / radius, Turn - Flare * (distance - Turn * radius));
    }

    /// <summary>The stretch of a line that lies within a distance of 0 on one axis.</summary>
    private static (float From, float To) Chord(float start, float step, float half)
    {
        if (Math.Abs(step) < 1e-3f)
        {
            return (float.MinValue, float.MaxValue);
        }

        var (a, b) = ((-half - start) / step, (half - start) / step);
        return (Math.Min(a, b), Math.Max(a, b));
    }
}
