/*
 * Models the whole stove as a single mesh and hangs it on a parent node. Add pairs the mesh's four
 * slots with materials by position, so the order of the builders and that of the materials must
 * change together. Heights count from the bowl's floor, which puts the pan's bottom and the hob
 * below zero. The Inside curve shapes the china here and also sets how wide the melted pool
 * spreads in MeltStation, so a change to it moves both.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>A china bowl in a copper pan on a little hob. Heights are from the floor of the bowl.</summary>
internal static class BainMarie
{
    /// <summary>How far the bowl's floor is above the worktop.</summary>
    public const float FloorHeight = 1.75f;

    /// <summary>The bowl's inner radius at each height.</summary>
    public static readonly Curve Inside = new((0, 1.75f), (0.12f, 2.02f), (0.4f, 2.27f), (0.9f, 2.48f), (RimHeight, 2.6f));

    /// <summary>The size of the hob on the worktop, and how far its middle lies down the screen from the bowl's.</summary>
    public static readonly Vector2 Footprint = new(5.7f, 6.7f);

    public const float FootprintZ = -0.65f;

    private const float RimHeight = 1.4f;
    private const float PanRadius = 2.5f;
    private const float PanBottom = -0.95f;
    private const float HobTop = -1.15f;

    private static readonly Color Glaze = Color.Hex(0x8FC6EA);
    private static readonly Material Copper = new() { Color = Color.Hex(0xF0935C), Gloss = 0.75f, Metal = 0.55f };
    private static readonly Material Glow = new() { Color = Color.Hex(0xFF7A3C), IsLit = false };
    private static readonly Mesh Model = new(() => Meshes.Slots(Bowl(), Hob(), Pan(), Heat()));

    public static void Add(Node parent) =>
        parent.AddChild("Bain-marie").Add(new MeshView(Model, Materials.Satin, Materials.Glazed, Copper, Glow));

    private static MeshData Bowl()
    {
        float[] heights = [RimHeight, 1.15f, 0.9f, 0.65f, 0.4f, 0.25f, 0.12f, 0.04f, 0];
        Vector2[] inside = [.. heights.Select(y => new Vector2(Inside.Evaluate(y), y)), new(1.6f, 0), new(0, 0)];
        Vector2[] outside = [new(2.3f, 0.1f), new(2.56f, 0.6f), new(2.76f, RimHeight)];
        // Heights here count from the rim, and the whole lip is lifted by RimHeight afterwards. It
        // bridges the inner wall, which ends at radius 2.6, and the outer one, which ends at 2.76.
        Vector2[] lip = [new(2.72f, -0.08f), new(2.87f, -0.02f), new(2.83f, 0.1f), new(2.66f, 0.1f), new(2.58f, -0.04f)];
        return Meshes.Join(
            Meshes.Lathe(inside, 64).Painted(point => Glaze.Lighter(0.35f + 0.3f * point.Y)),
            Meshes.Lathe(Polyline.Smooth(outside, 2), 64).Tinted(Glaze),
            Meshes.Lathe(Polyline.Smooth(lip, 2), 64).Moved(0, RimHeight, 0).Tinted(Glaze.Darker(0.06f)));
    }

    private static MeshData Pan()
    {
        // The profile starts at radius 2, so the pan's bottom is only a ring, with the bowl above
        // its open middle. The last point turns inwards to 2.4 to meet the bowl's side.
        Vector2[] wall =
            [new(2, PanBottom), new(PanRadius, PanBottom), new(PanRadius, 0.2f), new(2.72f, 0.26f), new(2.4f, 0.42f)];
        Vector3[] loop =
            [new(2.4f, 0, -0.6f), new(2.95f, 0.3f, -0.55f), new(3.2f, 0.42f, 0), new(2.95f, 0.3f, 0.55f), new(2.4f, 0, 0.6f)];
        var handle = Meshes.Tube(Polyline.Smooth(loop), 0.1f);
        return Meshes.Join(Meshes.Lathe(Polyline.Rounded(wall, 0.22f, 3), 48), handle, handle.Turned(0, 180, 0));
    }

    private static MeshData Hob()
    {
        // HobTop is negative, so this is 1.75 - 1.15 = 0.6: the slab reaches from the hob's top
        // down to the worktop.
        var thickness = FloorHeight + HobTop;
        return Meshes.Join(
            Meshes.Extrude(Outline.RoundedRect(Footprint.X, Footprint.Y, 0.9f), thickness, 0.2f)
                .Moved(0, HobTop - thickness / 2, FootprintZ)
                .Tinted(Palette.Mint),
            Meshes.Cylinder(2.72f, 0.12f, 0.04f, 48).Moved(0, HobTop, 0).Tinted(Color.Hex(0x5A4A48)),
            Dial(-1.7f, turn: 40),
            Dial(1.7f, turn: -25));
    }

    /// <summary>
    /// The turn comes before the move, so that each dial turns about its own middle and not about
    /// the bowl's.
    /// </summary>
    private static MeshData Dial(float x, float turn) => Meshes.Join(
        Meshes.Cylinder(0.38f, 0.3f, 0.1f).Tinted(Palette.Cream),
        Meshes.RoundedBox(new(0.15f, 0.24f, 0.6f), 0.06f, 2).Moved(0, 0.18f, 0).Tinted(Palette.Ruby))
        .Turned(0, turn, 0).Moved(x, HobTop + 0.06f, -3.2f);

    /// <summary>
    /// The disc's radius of 2.6 lies between the pan's 2.5 and the dark plate's 2.72, which leaves
    /// a thin glowing ring. The range counts -1, 0, 1 and sets three small lights between the
    /// dials.
    /// </summary>
    private static MeshData Heat() => Meshes.Join(
    [
        Meshes.Cylinder(2.6f, 0.2f, 0.05f, 48).Moved(0, HobTop + 0.04f, 0),
        .. Enumerable.Range(-1, 3).Select(i => Meshes.Sphere(0.1f, 10).Moved(0.36f * i, HobTop, -3.35f)),
    ]);
}
