namespace Truffeline.Platform.Modelling;

/// <summary>Smooth-shaded meshes that are built directly, for far fewer triangles than a meshed <see cref="Shape"/>.</summary>
public static class Meshes
{
    /// <summary>Several parts in one material slot.</summary>
    public static MeshData Join(params IEnumerable<MeshData> parts)
    {
        // Sized for all of them at once: grown part by part, the lists would be copied again and again.
        IReadOnlyCollection<MeshData> all = parts as IReadOnlyCollection<MeshData> ?? [.. parts];
        var joined = new MeshData();
        joined.Vertices.Capacity = all.Sum(part => part.Vertices.Count);
        joined.Indices.Capacity = all.Sum(part => part.Indices.Count);
        foreach (var part in all)
        {
            joined.Append(part);
        }

        return joined;
    }

    /// <summary>Several parts, each in a material slot of its own.</summary>
    public static MeshData Slots(params MeshData[] parts) =>
        parts.Skip(1).Aggregate(Join(parts[0]), (all, part) => all.BeginSlot().Append(part));

    /// <summary>A rectangle lying flat and facing up, with u along x and v along z.</summary>
    public static MeshData Grid(float width, float depth, int columns = 1, int rows = 1) =>
        Patch(columns, rows, uv => new(new((uv.X - 0.5f) * width, 0, (uv.Y - 0.5f) * depth), Vector3.UnitY, uv));

    /// <summary>An upright rectangle facing -z, with u along x and v along y.</summary>
    public static MeshData Quad(float width, float height) => Grid(width, height).Turned(-90, 0, 0);

    /// <summary>A position for each u and v from 0 to 1. It faces up where u runs along x and v along z.</summary>
    public static MeshData Surface(int columns, int rows, Func<float, float, Vector3> position) =>
        Patch(columns, rows, uv =>
        {
            const float Step = 1e-3f;
            var (u, v) = (Math.Clamp(uv.X, Step, 1 - Step), Math.Clamp(uv.Y, Step, 1 - Step));
            var alongU = (position(u + Step, v) - position(u - Step, v)) / Step;
            var alongV = (position(u, v + Step) - position(u, v - Step)) / Step;
            return new(position(uv.X, uv.Y), MeshEdits.Unit(Vector3.Cross(alongV, alongU)), uv);
        });

    public static MeshData Sphere(float radius, int sides = 16)
    {
        var rings = Math.Max(sides / 2, 2);
        return Lathe([.. Enumerable.Range(0, rings + 1).Select(i => radius * Quadrant(2f * i / rings))], sides);
    }

    /// <summary>A cylinder along the y axis, centred on the origin.</summary>
    public static MeshData Cylinder(float radius, float height, float rounding, int sides = 24)
    {
        var top = height / 2;
        return Lathe(Polyline.Rounded([new(0, -top), new(radius, -top), new(radius, top), new(0, top)], rounding, 3), sides);
    }

    /// <summary>A box of the given whole size, centred on the origin, with its top's u and v as in <see cref="Grid"/>.</summary>
    public static MeshData RoundedBox(Vector3 size, float rounding, int steps = 3)
    {
        rounding = Math.Min(rounding, Math.Min(size.Y, Math.Min(size.X, size.Z) / 1.15f) / 2);

        // The corners are a little rounder than the rims, so that the bevel has room inside them.
        return Extrude(Outline.RoundedRect(size.X, size.Z, rounding * 1.15f, steps), size.Y, rounding, steps);
    }

    /// <summary>
    /// Turns a profile of (radius, y) points about the y axis. The profile runs from the underside outwards and up, and for
    /// a vessel on over the rim and down the inside; see <see cref="Polyline"/> for smoothing it.
    /// </summary>
    public static MeshData Lathe(Vector2[] profile, int sides = 32) =>
        Patch(sides, profile.Length - 1, uv =>
        {
            var i = (int)MathF.Round(uv.Y * (profile.Length - 1));
            var along = profile[Math.Min(i + 1, profile.Length - 1)] - profile[Math.Max(i - 1, 0)];
            var (sin, cos) = float.SinCosPi(2 * uv.X);
            var outward = Math.Abs(profile[i].X) < 1e-6f ? 0 : along.Y;
            var normal = MeshEdits.Unit(new(cos * outward, -along.X, sin * outward));
            return new(new(cos * profile[i].X, profile[i].Y, sin * profile[i].X), normal, uv);
        });

    /// <summary>A tube of even thickness along a path, with rounded ends.</summary>
    public static MeshData Tube(Vector3[] path, float radius, int sides = 8) =>
        Tube(Array.ConvertAll(path, point => new Vector4(point, radius)), sides);

    /// <summary>A tube along a path whose points have their radius as W, with rounded ends.</summary>
    public static MeshData Tube(Vector4[] path, int sides = 8)
    {
        var cap = Math.Max(sides / 4, 2);
        var rings = new List<(Vector4 Knot, Vector3 Along, Vector3 Across, Vector2 Bearing)>();
        var across = Vector3.Normalize(new(0.31f, 0.17f, 0.93f));
        for (var i = 0; i < path.Length; i++)
        {
            var along = MeshEdits.Unit((path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]).AsVector3());
            across = MeshEdits.Unit(across - along * Vector3.Dot(across, along));
            for (var step = i == 0 ? 0 : cap; step <= (i == path.Length - 1 ? 2 * cap : cap); step++)
            {
                rings.Add((path[i], along, across, Quadrant(step / (float)cap)));
            }
        }

        return Patch(sides, rings.Count - 1, uv =>
        {
            var (knot, along, side, bearing) = rings[(int)MathF.Round(uv.Y * (rings.Count - 1))];
            var (sin, cos) = float.SinCosPi(2 * uv.X);
            var normal = (side * cos + Vector3.Cross(side, along) * sin) * bearing.X + along * bearing.Y;
            return new(knot.AsVector3() + normal * knot.W, normal, uv);
        });
    }

    /// <summary>The inside of an outline, lying flat and facing up, with u and v running from 0 to 1 across it.</summary>
    public static MeshData Fill(Outline outline)
    {
        var mesh = new MeshData();
        mesh.Vertices.AddRange(outline.Points.Select(p => new Vertex(new(p.X, 0, p.Y), Vector3.UnitY, UvIn(outline, p))));
        foreach (var (a, b, c) in outline.Triangles())
        {
            mesh.AddTriangle(a, c, b);
        }

        return mesh;
    }

    /// <summary>
    /// An outline lying flat, its y along z, given a height and centred on y = 0. Both rims are rounded by
    /// <paramref name="bevel"/>, which should not exceed the radius of the outline's corners.
    /// </summary>
    public static MeshData Extrude(Outline outline, float height, float bevel, int steps = 3)
    {
        var count = outline.Points.Count;
        var lastRing = 2 * steps + 1;
        var mesh = Patch(count, lastRing, uv =>
        {
            var (i, ring) = ((int)MathF.Round(uv.X * count) % count, (int)MathF.Round(uv.Y * lastRing));
            var bearing = Quadrant((ring > steps ? ring - 1 : ring) / (float)steps);
            var point = outline.Points[i] - outline.Mitre(i) * bevel * (1 - bearing.X);
            var y = (ring > steps ? 1 : -1) * (height / 2 - bevel) + bevel * bearing.Y;
            var outward = outline.Normal(i) * bearing.X;
            return new(new(point.X, y, point.Y), new(outward.X, bearing.Y, outward.Y), UvIn(outline, point));
        });
        var top = lastRing * (count + 1);
        foreach (var (a, b, c) in outline.Offset(-bevel).Triangles())
        {
            mesh.AddTriangle(a, b, c);
            mesh.AddTriangle(top + a, top + c, top + b);
        }

        return mesh;
    }

    /// <summary>
    /// Draws a profile of (distance outside the outline, y) points all the way round an outline that lies flat. The profile runs
    /// as for <see cref="Lathe"/>, and the ends are left open.
    /// </summary>
    public static MeshData Sweep(Outline outline, Vector2[] profile) =>
        Patch(outline.Points.Count, profile.Length - 1, uv =>
        {
            var i = (int)MathF.Round(uv.X * outline.Points.Count) % outline.Points.Count;
            var ring = (int)MathF.Round(uv.Y * (profile.Length - 1));
            var along = profile[Math.Min(ring + 1, profile.Length - 1)] - profile[Math.Max(ring - 1, 0)];
            var (point, outward) = (outline.Points[i] + outline.Mitre(i) * profile[ring].X, outline.Normal(i) * along.Y);
            return new(new(point.X, profile[ring].Y, point.Y), MeshEdits.Unit(new(outward.X, -along.X, outward.Y)), uv);
        });

    private static Vector2 UvIn(Outline outline, Vector2 point) => (point - outline.Min) / outline.Size;

    /// <summary>The direction that points down at 0, outwards at 1 and up at 2.</summary>
    private static Vector2 Quadrant(float quarters) => new(float.SinPi(quarters / 2), -float.CosPi(quarters / 2));

    private static MeshData Patch(int columns, int rows, Func<Vector2, Vertex> vertexAt)
    {
        var mesh = new MeshData();
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var corner = mesh.AddVertex(vertexAt(new(column / (float)columns, row / (float)rows)));
                if (row > 0 && column > 0)
                {
                    AddUnlessCollapsed(corner - columns - 2, corner - 1, corner);
                    AddUnlessCollapsed(corner - columns - 2, corner, corner - columns - 1);
                }
            }
        }

        return mesh;

        void AddUnlessCollapsed(int a, int b, int c)
        {
            var (p, q, r) = (mesh.Vertices[a].Position, mesh.Vertices[b].Position, mesh.Vertices[c].Position);
            if (p != q && q != r && r != p)
            {
                mesh.AddTriangle(a, b, c);
            }
        }
    }
}
