using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>
/// Draws the melted chocolate at its node's level in the bowl: streaks that stirring winds into a swirl, a bulge at the
/// magnet, and a furrow behind it.
/// </summary>
/// <param name="firstTwist">How far the swirl is wound before any stirring, in radians.</param>
/// <param name="swell">The height of its ridges. A pool that is seen from low down needs more, to catch the light.</param>
internal sealed class MeltPool(Node magnet, Curve bowlRadius, float firstTwist = 1, float swell = 0.035f) : MaterialPackBase
{
    private const int Spokes = 72;
    private const int Rings = 30;
    private const int Stride = Spokes + 1;
    private const int StreakPixels = 192;
    private const float MostTwist = 5.5f;

    private const int Lanes = 4;

    /// <summary>
    /// The grid's triangles are kept in slots of this many slices of spokes, all of one material: a slot that changed marks
    /// only where it lies, and the boxes of the slices hug the pool's round edge, where one box would take in its corners.
    /// </summary>
    private const int Slices = 8;

    /// <summary>
    /// A ring's spokes laid out for four at a time: the spoke before the first, every spoke, the one after the seam, and
    /// room for the last four to be read whole.
    /// </summary>
    private const int Row = (Stride + 2 + Lanes - 1) / Lanes * Lanes + Lanes;

    private static readonly float[] BearingsX = Wrapped(float.CosPi);
    private static readonly float[] BearingsZ = Wrapped(float.SinPi);

    /// <summary>The height of every point, ring by ring, laid out as <see cref="Row"/> says.</summary>
    private readonly float[] heights = new float[(Rings + 1) * Row];
    private readonly float[] streaks = new float[Row];
    private readonly float[] normals = new float[3 * Row];

    /// <summary>Points that trail the magnet, each the one before it.</summary>
    private readonly Vector2[] wake = new Vector2[4];
    private Mesh? mesh;
    private Vector2 whisk;
    private float spin;
    private float turn;
    private float twist = firstTwist;
    private float stir;

    public override void SwitchMaterial(Material mat)
    {
        Color[] streaks = mat.Marble.Count > 0 ? [.. mat.Marble] : [mat.Color, Color.Blend(mat.Color, Palette.Caramel, 0.09f)];
        mesh ??= new Mesh(Sliced(Meshes.Grid(1, 1, Spokes, Rings)));
        var view = Node.Find<MeshView>() ?? Node.Add(new MeshView { Mesh = mesh, CastsShadow = false });
        var texture = new Texture(StreakPixels, 1, () => PaintStreaks(streaks)) { Repeats = true };
        view.Materials = [new() { Gloss = 1, Texture = texture }];
        Shape();
    }

    protected override void OnLateFrame()
    {
        if (mesh is not null && Node.LocalPosition.Y > 0)
        {
            FollowWhisk();
            Shape();
        }
    }

    private static Pixel[] PaintStreaks(Color[] colors) =>
    [
        .. Enumerable.Range(0, StreakPixels).Select(x =>
        {
            var along = (float)x * colors.Length / StreakPixels;
            var blend = Math.Clamp((along % 1 - 0.5f) * 5 + 0.5f, 0, 1);
            return (Pixel)Color.Blend(colors[(int)along], colors[((int)along + 1) % colors.Length], blend);
        }),
    ];

    private void FollowWhisk()
    {
        var now = new Vector2(magnet.LocalPosition.X, magnet.LocalPosition.Z);
        var step = now - whisk;
        whisk = now;

        // The chocolate is thick: it takes up the whisk's circling slowly, and soon comes to rest.
        spin = float.Lerp(spin, Math.Clamp(0.3f * (now.X * step.Y - now.Y * step.X), -0.09f, 0.09f), 0.06f);
        stir = float.Lerp(stir, Math.Min(step.Length() * 12, 1), 0.1f);
        turn = (turn + spin) % MathF.Tau;
        twist = Math.Clamp(twist + 0.5f * spin, -MostTwist, MostTwist);
        for (var i = 0; i < wake.Length; i++)
        {
            wake[i] = Vector2.Lerp(wake[i], i == 0 ? whisk : wake[i - 1], 0.26f);
        }
    }

    /// <summary>The grid's corners, with its triangles in the same order and turn within each slot.</summary>
    private static MeshData Sliced(MeshData grid)
    {
        var sliced = new MeshData();
        grid.Vertices.ForEach(vertex => sliced.AddVertex(vertex));
        for (var slice = 0; slice < Slices; slice++)
        {
            if (slice > 0)
            {
                sliced.BeginSlot();
            }

            for (var ring = 1; ring <= Rings; ring++)
            {
                for (var spoke = 1 + slice * Spokes / Slices; spoke <= (slice + 1) * Spokes / Slices; spoke++)
                {
                    var corner = ring * Stride + spoke;
                    sliced.AddTriangle(corner - Stride - 1, corner - 1, corner);
                    sliced.AddTriangle(corner - Stride - 1, corner, corner - Stride);
                }
            }
        }

        return sliced;
    }

    /// <summary>A component of each spoke's bearing, laid out as <see cref="Row"/> says.</summary>
    /// <param name="ofHalfTurns">The component of a bearing given in half turns.</param>
    private static float[] Wrapped(Func<float, float> ofHalfTurns)
    {
        var row = new float[Row];
        for (var spoke = 0; spoke < Stride; spoke++)
        {
            row[1 + spoke] = ofHalfTurns(2f * spoke / Spokes);
        }

        (row[0], row[Stride + 1]) = (row[Spokes], row[2]);
        return row;
    }

    private static Vector128<float> Load(float[] row, int start) => Vector128.Create(row.AsSpan(start));

    // Four spokes at a time: the pool is reshaped in every frame of the melt and the dip.
    private void Shape()
    {
        var vertices = CollectionsMarshal.AsSpan(mesh!.Data.Vertices);
        var level = Node.LocalPosition.Y;
        var radius = bowlRadius.Evaluate(level + 0.05f) + 0.05f;
        var relief = Math.Clamp(level * 5, 0, 1);
        var pull = 0.55f * (whisk - wake[^1]);
        var (give, rise, dip) = (1 + 0.5f * stir, 0.1f + 0.2f * stir, 0.07f * stir);
        for (var ring = 0; ring <= Rings; ring++)
        {
            // From the wall inwards, which makes the grid's triangles face up.
            var share = Share(ring);
            var unwind = Matrix3x2.CreateRotation(-turn - twist * (1 - share));
            var calm = relief * Math.Min(5 * (1 - share), 1);
            var row = ring * Row;
            for (var first = 1; first <= Stride; first += Lanes)
            {
                var (x, z) = (Load(BearingsX, first) * radius * share, Load(BearingsZ, first) * radius * share);
                var drag = Mound(x, z, wake[0], 1.7f);
                var (draggedX, draggedZ) = (x - pull.X * drag / give, z - pull.Y * drag / give);
                var sourceX = draggedX * unwind.M11 + draggedZ * unwind.M21 + Vector128.Create(unwind.M31);
                var sourceZ = draggedX * unwind.M12 + draggedZ * unwind.M22 + Vector128.Create(unwind.M32);
                var streak = 0.62f * sourceX + 0.16f * Sine(2.1f * sourceZ);
                var stirred = rise * Mound(x, z, whisk, 1.15f);
                for (var i = 1; i < wake.Length; i++)
                {
                    stirred -= dip * Mound(x, z, wake[i], 0.8f);
                }

                streak.CopyTo(streaks.AsSpan(first));
                (calm * (swell * Sine(MathF.Tau * streak) + stirred)).CopyTo(heights.AsSpan(row + first));
            }

            (heights[row], heights[row + Stride + 1]) = (heights[row + Spokes], heights[row + 2]);
            for (var spoke = 0; spoke < Stride; spoke++)
            {
                var (x, z) = (BearingsX[1 + spoke] * radius * share, BearingsZ[1 + spoke] * radius * share);
                ref var vertex = ref vertices[ring * Stride + spoke];
                vertex.Position = new(x, heights[row + 1 + spoke], z);
                vertex.Uv = new(streaks[1 + spoke], 0.5f);
            }
        }

        Smooth(vertices, radius);
        mesh.MarkChanged();
    }

    /// <summary>
    /// The sine, to within a few ten-millionths, in plain arithmetic: the library's own picks instructions as the machine has
    /// them, so code that calls it is left to be compiled while the game runs, slowly at first.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<float> Sine(Vector128<float> angle)
    {
        var turns = Vector128.Round(angle * (1 / MathF.Tau));
        var x = angle - turns * 6.28125f - turns * 1.9353071795864769e-3f;

        // Folded into the quarter turns either side of nought, where the series converges fastest.
        var half = Vector128.Create(MathF.PI);
        x = Vector128.ConditionalSelect(Vector128.GreaterThan(x, half * 0.5f), half - x, x);
        x = Vector128.ConditionalSelect(Vector128.LessThan(x, half * -0.5f), -half - x, x);
        var square = x * x;
        var series = Vector128.Create(-2.5052108e-8f) * square + Vector128.Create(2.7557319e-6f);
        series = series * square + Vector128.Create(-1.984127e-4f);
        series = series * square + Vector128.Create(8.333333e-3f);
        series = series * square + Vector128.Create(-0.16666667f);
        return x + x * square * series;
    }

    /// <summary>1 at the centre, falling smoothly to 0 at the reach.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<float> Mound(Vector128<float> x, Vector128<float> z, Vector2 centre, float reach)
    {
        (x, z) = (x - Vector128.Create(centre.X), z - Vector128.Create(centre.Y));
        var inside = Vector128.Max(Vector128<float>.One - (x * x + z * z) / (reach * reach), Vector128<float>.Zero);
        return inside * inside * inside;
    }

    /// <summary>
    /// Faces each point across its ring and along its spoke. The middle, where every spoke meets, takes the mean of the
    /// ring around it.
    /// </summary>
    private void Smooth(Span<Vertex> vertices, float radius)
    {
        var middleNormal = Vector3.Zero;
        for (var ring = 0; ring < Rings; ring++)
        {
            var (wall, inner, outer) = (Share(ring), Share(ring + 1), Share(Math.Max(ring - 1, 0)));
            var (row, innerRow, outerRow) = (ring * Row, (ring + 1) * Row, Math.Max(ring - 1, 0) * Row);
            for (var first = 1; first <= Stride; first += Lanes)
            {
                var (aheadX, behindX) = (Load(BearingsX, first + 1) * radius * wall, Load(BearingsX, first - 1) * radius * wall);
                var (aheadZ, behindZ) = (Load(BearingsZ, first + 1) * radius * wall, Load(BearingsZ, first - 1) * radius * wall);
                var (aroundX, aroundY, aroundZ) =
                    (aheadX - behindX, Load(heights, row + first + 1) - Load(heights, row + first - 1), aheadZ - behindZ);
                var (bearingX, bearingZ) = (Load(BearingsX, first) * radius, Load(BearingsZ, first) * radius);
                var inwardsX = bearingX * inner - bearingX * outer;
                var inwardsY = Load(heights, innerRow + first) - Load(heights, outerRow + first);
                var inwardsZ = bearingZ * inner - bearingZ * outer;
                var normalX = inwardsY * aroundZ - inwardsZ * aroundY;
                var normalY = inwardsZ * aroundX - inwardsX * aroundZ;
                var normalZ = inwardsX * aroundY - inwardsY * aroundX;
                var length = Vector128.Sqrt(normalX * normalX + normalY * normalY + normalZ * normalZ);
                (normalX / length).CopyTo(normals.AsSpan(first));
                (normalY / length).CopyTo(normals.AsSpan(Row + first));
                (normalZ / length).CopyTo(normals.AsSpan(2 * Row + first));
            }

            middleNormal = Vector3.Zero;
            for (var spoke = 0; spoke < Stride; spoke++)
            {
                var normal = new Vector3(normals[1 + spoke], normals[Row + 1 + spoke], normals[2 * Row + 1 + spoke]);
                middleNormal += vertices[ring * Stride + spoke].Normal = normal;
            }
        }

        foreach (ref var vertex in vertices[^Stride..])
        {
            vertex.Normal = Vector3.Normalize(middleNormal);
        }
    }

    /// <summary>How far out a ring lies, as a share of the radius.</summary>
    private static float Share(int ring) => 1 - (float)ring / Rings;
}
