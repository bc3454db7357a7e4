using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>
/// One square of a scored bar, resting on y = 0, as shards that fit together without a seam. Its skin is a web of rings and
/// spokes around the point of impact, and the cracks run along some of the spokes.
/// </summary>
internal static class ChocolateSquare
{
    public static readonly Vector3 Size = new(1.44f, 0.5f, 1);

    private const int SpokesPerSide = 5;
    private const int Spokes = 4 * SpokesPerSide;
    private const int InnerRings = 3;
    private const float Dome = 0.05f;

    /// <summary>From the edge of the top down to the underside. The tilt is the normal's, outwards from straight up.</summary>
    private static readonly (float Inset, float Height, float Corner, float Tilt)[] Rings =
    [
        (0.24f, 0.45f, 0.06f, 14), (0.17f, 0.43f, 0.1f, 30), (0.125f, 0.38f, 0.11f, 62), (0.06f, 0.24f, 0.1f, 62),
        (0, 0.205f, 0.004f, 25), (0, 0.18f, 0.004f, 90), (0, 0, 0.004f, 90),
    ];

    private static readonly Lazy<Shard[][]> LazyPatterns = new(() =>
    [
        Crack(new(0.14f, 0.06f), 3, 8, 14, 19), Crack(new(-0.2f, -0.04f), 4, 9, 13, 18), Crack(new(0.02f, -0.1f), 1, 4, 11, 14),
        Crack(new(-0.08f, 0.09f), 3, 6, 13, 16),
    ]);

    /// <summary>A few ways to break, each the shards of one square.</summary>
    public static Shard[][] Patterns => LazyPatterns.Value;

    private static Shard[] Crack(Vector2 impact, params int[] cracks) =>
        [.. cracks.Select((first, i) => Wedge(impact, first, i + 1 < cracks.Length ? cracks[i + 1] : cracks[0] + Spokes))];

    private static Shard Wedge(Vector2 impact, int firstSpoke, int lastSpoke)
    {
        Vertex[][] spokes = [.. Enumerable.Range(firstSpoke, lastSpoke - firstSpoke + 1).Select(i => Spoke(impact, i % Spokes))];
        var (mesh, hidden) = (new MeshData(), new MeshData());
        var length = spokes[0].Length;
        mesh.Vertices.AddRange(spokes.SelectMany(spoke => spoke));
        for (var spoke = 1; spoke < spokes.Length; spoke++)
        {
            for (var at = spoke * length; at < (spoke + 1) * length - 1; at++)
            {
                mesh.AddQuad(at, at + 1, at + 1 - length, at - length);
            }

            AddFacet(hidden, Foot(spokes[0][0]), Foot(spokes[spoke - 1][^1]), Foot(spokes[spoke][^1]));
        }

        AddBreak(hidden, spokes[0]);
        AddBreak(hidden, [.. spokes[^1].Reverse()]);

        // Shaded as if they bulged, the flat faces catch the light like chocolate rather than card.
        var bounds = hidden.Measure().Including(mesh.Measure());
        mesh.Append(hidden.Select(vertex =>
            vertex with { Normal = Vector3.Normalize(vertex.Normal + 0.6f * (vertex.Position - bounds.Center).Direction()) }));
        return new(new Mesh(mesh.Moved(-bounds.Center)), bounds.Center, bounds.Size);
    }

    private static Vertex[] Spoke(Vector2 impact, int number)
    {
        var rim = Array.ConvertAll(Rings, ring =>
        {
            var (point, outward) = OnRing(number, ring.Inset, ring.Corner);
            var (sin, cos) = float.SinCos(float.DegreesToRadians(ring.Tilt));
            return new Vertex(new(point.X, ring.Height, point.Y), new(outward.X * sin, cos, outward.Y * sin));
        });
        var edge = new Vector2(rim[0].Position.X, rim[0].Position.Z);
        var across = new Vector2(impact.Y - edge.Y, edge.X - impact.X);
        var zigzag = 0.09f * MathF.Sin(1.3f * number + 20 * impact.X);
        return [OnTop(impact), .. Enumerable.Range(1, InnerRings - 1).Select(Inner), .. rim];

        Vertex Inner(int ring) =>
            OnTop(Vector2.Lerp(impact, edge, (float)ring / InnerRings) + across * (ring % 2 == 0 ? zigzag : -zigzag));
    }

    private static Vertex OnTop(Vector2 point)
    {
        var share = point / (new Vector2(Size.X, Size.Z) / 2 - new Vector2(Rings[0].Inset));
        var height = Rings[0].Height + Dome * (1 - share.X * share.X) * (1 - share.Y * share.Y);
        return new(new(point.X, height, point.Y), Vector3.Normalize(new(0.2f * share.X, 1, 0.24f * share.Y)));
    }

    /// <summary>Going anticlockwise, each side has three points on its first corner and two along its length.</summary>
    private static (Vector2 Point, Vector2 Outward) OnRing(int number, float inset, float corner)
    {
        var (side, step) = Math.DivRem(number, SpokesPerSide);
        var (sin, cos) = float.SinCosPi((side + Math.Min(step, 2) / 2f) / 2);
        var outward = new Vector2(cos, sin);
        var along = Math.Max(step - 2, 0) / 3f;
        return (Vector2.Lerp(CornerCenter(side), CornerCenter(side + 1), along) + corner * outward, outward);

        Vector2 CornerCenter(int index) =>
            new Vector2(index % 4 is 0 or 3 ? 1 : -1, index % 4 < 2 ? 1 : -1)
            * (new Vector2(Size.X, Size.Z) / 2 - new Vector2(inset + corner));
    }

    private static void AddBreak(MeshData mesh, Vertex[] edge)
    {
        foreach (var (from, to) in edge.Zip(edge.Skip(1)).Where(pair => Foot(pair.First) != Foot(pair.Second)))
        {
            AddFacet(mesh, from.Position, to.Position, Foot(to));
            AddFacet(mesh, from.Position, Foot(to), Foot(from));
        }
    }

    private static void AddFacet(MeshData mesh, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a).Direction();
        mesh.AddTriangle(Corner(a), Corner(b), Corner(c));

        int Corner(Vector3 position) => mesh.AddVertex(new(position, normal));
    }

    private static Vector3 Foot(Vertex vertex) => vertex.Position with { Y = 0 };
}
