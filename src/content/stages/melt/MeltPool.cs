using System.Runtime.InteropServices;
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

    private static readonly Vector2[] Bearings =
        [.. Enumerable.Range(0, Stride).Select(i => new Vector2(float.CosPi(2f * i / Spokes), float.SinPi(2f * i / Spokes)))];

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
        mesh ??= new Mesh(Meshes.Grid(1, 1, Spokes, Rings));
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

    /// <summary>1 at no distance, falling smoothly to 0 at the reach.</summary>
    private static float Mound(Vector2 offset, float reach)
    {
        var inside = Math.Max(1 - offset.LengthSquared() / (reach * reach), 0);
        return inside * inside * inside;
    }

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

    private void Shape()
    {
        var vertices = CollectionsMarshal.AsSpan(mesh!.Data.Vertices);
        var level = Node.LocalPosition.Y;
        var radius = bowlRadius.Evaluate(level + 0.05f) + 0.05f;
        var relief = Math.Clamp(level * 5, 0, 1);
        for (var ring = 0; ring <= Rings; ring++)
        {
            // From the wall inwards, which makes the grid's triangles face up.
            var share = 1 - (float)ring / Rings;
            var unwind = Matrix3x2.CreateRotation(-turn - twist * (1 - share));
            var calm = relief * Math.Min(5 * (1 - share), 1);
            for (var spoke = 0; spoke < Stride; spoke++)
            {
                var point = Bearings[spoke] * radius * share;
                var dragged = point - 0.55f * (whisk - wake[^1]) * Mound(point - wake[0], 1.7f) / (1 + 0.5f * stir);
                var source = Vector2.Transform(dragged, unwind);
                var streak = 0.62f * source.X + 0.16f * MathF.Sin(2.1f * source.Y);
                var height = swell * MathF.Sin(MathF.Tau * streak) + Stirred(point);
                ref var vertex = ref vertices[ring * Stride + spoke];
                (vertex.Position, vertex.Uv) = (new(point.X, calm * height, point.Y), new(streak, 0.5f));
            }
        }

        Smooth(vertices);
        mesh.MarkChanged();
    }

    private float Stirred(Vector2 point)
    {
        var height = (0.1f + 0.2f * stir) * Mound(point - whisk, 1.15f);
        for (var i = 1; i < wake.Length; i++)
        {
            height -= 0.07f * stir * Mound(point - wake[i], 0.8f);
        }

        return height;
    }

    private static void Smooth(Span<Vertex> vertices)
    {
        var middleNormal = Vector3.Zero;
        for (var ring = 0; ring < Rings; ring++)
        {
            var row = ring * Stride;
            middleNormal = Vector3.Zero;
            for (var spoke = 0; spoke < Stride; spoke++)
            {
                var (ahead, behind) = ((spoke + 1) % Spokes, (spoke + Spokes - 1) % Spokes);
                var around = vertices[row + ahead].Position - vertices[row + behind].Position;
                var inwards = vertices[row + Stride + spoke].Position - vertices[Math.Max(row - Stride, 0) + spoke].Position;
                middleNormal += vertices[row + spoke].Normal = Vector3.Normalize(Vector3.Cross(inwards, around));
            }
        }

        foreach (ref var vertex in vertices[^Stride..])
        {
            vertex.Normal = Vector3.Normalize(middleNormal);
        }
    }
}
