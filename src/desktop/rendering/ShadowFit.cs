namespace Truffeline.Desktop;

/// <summary>Aims the shadow map at what a camera looks at, which it finds by sounding the picture with a grid of rays.</summary>
internal sealed class ShadowFit
{
    private const int Columns = 5;
    private const int Rows = 7;

    private readonly float[] depths = new float[Columns * Rows];
    private readonly List<float> hits = [];
    private float width;

    /// <summary>The matrix from the world to the map, with all three axes in texels.</summary>
    public Matrix4x4 Aim(in Lens lens, Vector3 toLight, DrawQueue seen)
    {
        var toLightSpace = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, -toLight, Vector3.UnitY);
        var focus = Sound(lens, seen);
        var covered = Bounds.Empty;
        for (var ray = 0; ray < depths.Length; ray++)
        {
            // Covering the far background would cost the subject its detail.
            var depth = float.IsFinite(depths[ray]) ? Math.Min(depths[ray], focus * 1.6f) : focus;
            covered = covered.Including(Vector3.Transform(lens.Position + Direction(lens, ray) * depth, toLightSpace));
        }

        // The map keeps its scale while it can and moves by whole texels, so that the edges of shadows do not crawl.
        var needed = Math.Max(covered.Size.X, covered.Size.Y) * 1.15f;
        if (width < needed || width > needed * 1.3f)
        {
            width = MathF.Pow(2, MathF.Ceiling(MathF.Log2(needed) * 4) / 4);
        }

        var scale = ShadowMap.Size / width;
        var shift = new Vector3(ShadowMap.Size, ShadowMap.Size, ShadowMap.Depth) / 2 - Vector3.Round(covered.Center * scale);
        return toLightSpace * Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(shift);
    }

    private static Vector3 Direction(in Lens lens, int ray) =>
        lens.Through(new Vector2(ray % Columns / (Columns - 1f), ray / Columns / (Rows - 1f)) * 2 - Vector2.One);

    /// <summary>The depth at which a ray enters a box, or leaves one that it starts in; infinity when it misses.</summary>
    private static float DepthOf(in Bounds box, Vector3 origin, Vector3 inverseDirection)
    {
        var (a, b) = ((box.Min - origin) * inverseDirection, (box.Max - origin) * inverseDirection);
        var (near, far) = (Vector3.MinNative(a, b), Vector3.MaxNative(a, b));
        var (enter, leave) = (Math.Max(near.X, Math.Max(near.Y, near.Z)), Math.Min(far.X, Math.Min(far.Y, far.Z)));
        return enter <= leave && leave > 0 ? enter > 0 ? enter : leave : float.PositiveInfinity;
    }

    /// <summary>Finds each ray's depth and answers their median.</summary>
    private float Sound(in Lens lens, DrawQueue seen)
    {
        hits.Clear();
        for (var ray = 0; ray < depths.Length; ray++)
        {
            var inverseDirection = Vector3.One / Direction(lens, ray);
            depths[ray] = float.PositiveInfinity;
            for (var i = 0; i < seen.SolidCount; i++)
            {
                depths[ray] = Math.Min(depths[ray], DepthOf(seen[i].Bounds, lens.Position, inverseDirection));
            }

            if (float.IsFinite(depths[ray]))
            {
                hits.Add(depths[ray]);
            }
        }

        hits.Sort();
        return Math.Max(lens.Near, hits.Count > 0 ? hits[hits.Count / 2] : seen.Count > 0 ? seen[0].Depth : 0);
    }
}
