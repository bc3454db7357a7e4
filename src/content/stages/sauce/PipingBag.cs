/*
 * Add hangs a bag and a thread of sauce from the nozzle's emitPos, and puts the behaviour on the
 * nozzle's own node, so that it can bring the look back after hiding it. Each late frame it reads
 * the nozzle's position and its IsEmitting and IsDrawing, and turns them into sway, squeeze and
 * thread length. IconOf builds the same bag for a picture, kept per flavour. The meshes are shared
 * between bags, which differ only in their sauce material.
 */
using System.Collections.Concurrent;
using Kestrow;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The look of a nozzle: a bag that sways as it is moved, is squeezed while it pipes, and lets down a thread.</summary>
internal sealed class PipingBag(ToppingSauce nozzle, Node whole, Node bag, Node thread) : Behaviour
{
    /// <summary>
    /// SauceStation sets the tip this high above the nozzle's node and Thread is modelled just as
    /// long, so a full thread ends level with that node.
    /// </summary>
    public const float TipHeight = 0.42f;

    private const float Scale = 0.68f;

    /// <summary>Away from the player, which leaves the line in sight.</summary>
    private const float LeanAway = 20;

    /// <summary>At either side of its reach it leans in, towards the middle, so that the frame never cuts it.</summary>
    private const float LeanIn = 30;

    private static readonly ConcurrentDictionary<SkinItem, Sprite> Icons = new();

    private static readonly Mesh Filling = new(() => Meshes.Lathe(
        Polyline.Smooth([new Vector2(0.13f, 0.36f), new(0.27f, 0.8f), new(0.45f, 1.3f), new(0.47f, 1.68f), new(0.09f, 2.1f)]),
        28));

    private static readonly Mesh Steel = new(() => Meshes.Lathe(
        Polyline.Rounded([new(0, 0), new(0.06f, 0), new(0.155f, 0.38f), new(0, 0.38f)], 0.02f), 20));

    private static readonly Mesh Trimmings = new(() => Meshes.Join(
        Meshes.Cylinder(0.19f, 0.13f, 0.05f, 20).Moved(0, 0.41f, 0).Tinted(Palette.Cream),
        Frill(new(0.49f, 1.74f), new(0.42f, 1.95f), new(0.25f, 2.1f), new(0.1f, 2.2f)).Tinted(Palette.Blush),
        Frill(new(0.07f, 2.15f), new(0.13f, 2.32f), new(0.33f, 2.56f), new(0.2f, 2.52f), new(0, 2.36f)).Tinted(Palette.Blush),
        Meshes.Cylinder(0.16f, 0.12f, 0.05f, 16).Moved(0, 2.21f, 0).Tinted(Palette.Ruby),
        BowLoop(1),
        BowLoop(-1)));

    private static readonly Mesh Thread = new(() => Meshes.Tube(
        [new Vector4(0, 0, 0, 0.038f), new(0, -0.6f * TipHeight, 0, 0.032f), new(0, -TipHeight, 0, 0.046f)], 10));

    /// <summary>
    /// Follows the node's position by a fifth of the gap each frame; what is left of the gap makes
    /// the bag sway.
    /// </summary>
    private Vector3 trailing;
    private float squeeze;
    private float threadLength;

    public static void Add(ToppingSauce nozzle, ChocolateLook sauce)
    {
        var whole = nozzle.emitPos.AddChild("Look");
        var bag = whole.AddChild(Build(sauce));
        nozzle.Node.Add(new PipingBag(nozzle, whole, bag, whole.AddMesh("Thread", Thread, sauce.Melted).Node));
    }

    public static Sprite IconOf(SkinItem flavour) => Icons.GetOrAdd(flavour, _ => Sprite.FromTexture(new ModelPicture(192, () =>
    {
        var holder = new Node("Icon");
        holder.AddChild(Build(Chocolates.Of(flavour))).LocalAngles = new(0, 0, -40);
        return holder;
    })
    { ViewAngles = new(15, 0, 0) }));

    protected override void OnLateFrame()
    {
        // Active still holds the last frame's answer here. While hidden, trailing is pinned to the
        // node, so a bag coming into view does not swing from where it was last seen.
        trailing = whole.Active ? Vector3.Lerp(trailing, Node.Position, 0.2f) : Node.Position;
        whole.Active = Vector3.Distance(Node.LocalPosition, nozzle.beforeAppearPos) > 0.1f;
        if (!whole.Active)
        {
            return;
        }

        // A gap of 0.4 units already gives the full 12 degrees, as 0.4 * 30 = 12.
        var lag = Vector3.Clamp((trailing - Node.Position) * 30, new(-12), new(12));
        squeeze = float.Lerp(squeeze, nozzle.IsEmitting ? 1 + 0.25f * MathF.Sin((float)GameTime.Now * 14) : 0, 0.25f);
        // Runs from -1 to 1 over the nozzle's reach, so the lean is nil in the middle and changes
        // sign there.
        var across = Geometry.Progress(nozzle.moveRangeMin.X, nozzle.moveRangeMax.X, Node.LocalPosition.X) * 2 - 1;
        bag.LocalAngles = new Vector3(LeanAway + lag.Z, 0, LeanIn * across - lag.X);
        // At a squeeze of 1 the bag is 9% thinner and 3% taller; while piping, the target swings
        // between 0.75 and 1.25.
        bag.LocalScale = Scale * (Vector3.One + squeeze * new Vector3(-0.09f, 0.03f, -0.09f));

        // Between the pieces the thread is pinched off to a drop, since nothing is laid on the tray.
        threadLength = float.Lerp(threadLength, nozzle.IsDrawing ? 1 : nozzle.IsEmitting ? 0.4f : 0.15f, 0.6f);
        // The thread hangs down from its origin, so scaling it keeps its top at the tip; 0.4
        // leaves about 0.17 units.
        thread.LocalScale = new(1, threadLength, 1);
    }

    /// <summary>
    /// The origin is the point of the steel, so turning and scaling the bag leave the tip in place.
    /// </summary>
    private static Node Build(ChocolateLook sauce)
    {
        var bag = new Node("Bag");
        bag.AddMesh("Filling", Filling, sauce.Melted);
        bag.AddMesh("Nozzle", Steel, Materials.Silver);
        bag.AddMesh("Trimmings", Trimmings, Materials.Satin);
        return bag;
    }

    /// <summary>Cloth gathered into pleats around a profile, with a scalloped hem.</summary>
    private static MeshData Frill(params Vector2[] profile)
    {
        const int Pleats = 9;
        var curve = Polyline.Smooth(profile, 3);
        return Meshes.Surface(Pleats * 6, curve.Length - 1, (u, v) =>
        {
            // Rounded, since a v just under a whole row would otherwise be cut down to the point
            // before.
            var point = curve[(int)MathF.Round(v * (curve.Length - 1))];
            var pleat = float.CosPi(2 * Pleats * u);
            var (sin, cos) = float.SinCosPi(2 * u);
            // The ripple grows with the square of v, from none at the hem to 9% of the radius at
            // the last point, while the hem's scallops fade the other way.
            var radius = point.X * (1 + 0.09f * v * v * pleat);
            return new(-radius * sin, point.Y + 0.04f * (1 - v) * pleat, radius * cos);
        });
    }

    private static MeshData BowLoop(int side) => Meshes.Tube(
        [.. Polyline.Smooth([new Vector2(0, 0), new(0.2f, 0.16f), new(0.38f, 0.1f), new(0.3f, -0.07f), new(0, 0)], 3)
            .Select(point => new Vector3(side * point.X, 2.22f + point.Y, -0.2f - 0.2f * point.X))],
        0.05f,
        6).Tinted(Palette.Ruby);
}
