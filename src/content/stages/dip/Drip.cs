/*
 * Models and times the chocolate that runs between a dipped item and the pot. Add builds two
 * groups of meshes, one hanging from the top and one standing on the surface, and drives each part
 * with curves over a shared clock: the thread thins and shortens while the drop swells, then the
 * drop falls and a ripple answers it. The parts share one RunnyPack, through which they take the
 * chosen chocolate's colour. AddSurplus makes the separate blob that clings to the item itself.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The thread of chocolate that follows an item out of the pot, thins, breaks, and leaves a last drop to fall.</summary>
internal static class Drip
{
    private const float Seconds = 2.7f;
    /// <summary>
    /// The curves below mix these times with fixed ones. Their keys stay in order only while this
    /// lies above 0.95, because the thread has keys at 0.8 and Breaks - 0.15, and below DropLeaves.
    /// </summary>
    private const float Breaks = 1.6f;
    private const float DropLeaves = 1.95f;
    private const float DropLands = 2.3f;

    /// <summary>These hang one unit down from the origin.</summary>
    private static readonly Mesh Funnel =
        Turned([new(0, -1), new(0.14f, -0.9f), new(0.26f, -0.5f), new(0.7f, -0.1f), new(0, 0.2f)]);
    private static readonly Mesh Thread = Turned([new(0, -1), new(0.7f, -0.95f), new(0.65f, -0.5f), new(1, -0.1f), new(0, 0)]);
    private static readonly Mesh Drop = Turned([new(0, -1), new(0.85f, -0.82f), new(0.8f, -0.5f), new(0.25f, -0.2f), new(0, 0)]);

    /// <summary>
    /// Unlike the hanging parts, this stands one unit up from the origin, so scaling its height
    /// makes it rise out of the surface.
    /// </summary>
    private static readonly Mesh Peak =
        Turned([new(1.6f, -0.1f), new(0.8f, 0.08f), new(0.3f, 0.35f), new(0.11f, 0.85f), new(0, 1)]);
    /// <summary>
    /// A ring with its crest at radius 1 and both edges below the surface, so its width curve sets
    /// the ring's radius. One mesh serves for two ripples: the first spreads to 1 and flattens by
    /// 2.1, the width drops back to 0.15 while the height is 0, and the second then grows from the
    /// falling drop.
    /// </summary>
    private static readonly Mesh Ripple =
        Turned([new(1.25f, -0.3f), new(1.1f, 0.6f), new(1, 1), new(0.88f, 0.6f), new(0.7f, -0.3f)]);
    /// <summary>Small beside a foot or a wheel, so that it reads as a drop gathering there rather than as a ball.</summary>
    private static readonly Mesh Blob =
        Turned([new(0, -0.12f), new(0.05f, -0.09f), new(0.09f, -0.02f), new(0.075f, 0.05f), new(0, 0.07f)]);

    public static DipDrop Add(StageBuilder stage, Node station, Vector3 surface)
    {
        var drip = station.AddChild("Drip", surface);
        var top = drip.AddChild("Top");
        var bottom = drip.AddChild("Bottom");
        var pack = drip.Add(new RunnyPack());
        // The pack is still empty here. Part fills its renderers while the tracks below are being
        // built, which works because the list holds this same object.
        stage.Chocolate.marbleColorMaterialPacks1.Add(pack);
        return drip.Add(new DipDrop
        {
            effectTime = Seconds,
            dipChocolateTop = top.Add(new DripAnimation
            {
                tracks =
                [
                    new(
                        Part(top, Funnel),
                        new((0.5f, 0.55f), (Breaks, 0.3f), (2.5f, 0)),
                        new((0.5f, 1), (Breaks, 0.6f), (2.5f, 0))),
                    new(
                        Part(top, Thread),
                        new((0.5f, 0.2f), (Breaks, 0.045f), (DropLeaves, 0.07f)),
                        new((0.3f, 0.6f), (0.8f, 2.8f), (Breaks - 0.15f, 2.6f), (DropLeaves, 0))),
                    new(
                        Part(top, Drop),
                        new((Breaks, 0), (DropLeaves, 0.13f), (DropLands + 0.1f, 0.11f), (DropLands + 0.15f, 0)),
                        new((Breaks, 0), (DropLeaves, 0.4f)),
                        new((Breaks, 0), (DropLeaves, -0.2f), (DropLeaves + 0.15f, -0.55f), (DropLands + 0.1f, -2.5f))),
                ],
            }),
            dipChocolateBottom = bottom.Add(new DripAnimation
            {
                tracks =
                [
                    new(
                        Part(bottom, Peak),
                        new((0.3f, 0.8f), (Breaks, 0.4f)),
                        new((0.2f, 0), (0.7f, 0.65f), (Breaks, 0.4f), (2.1f, 0))),
                    new(
                        Part(bottom, Ripple),
                        new((0.7f, 0.4f), (2.1f, 1), (2.15f, 0.15f), (Seconds + 0.2f, 0.9f)),
                        new((0.6f, 0), (1, 0.1f), (2.1f, 0), (2.2f, 0), (DropLands + 0.05f, 0.12f), (Seconds + 0.2f, 0))),
                ],
            }),
        });

        // Each moving part has to be made through here: a mesh added directly would not be in the
        // pack and would miss the change of colour.
        Node Part(Node parent, Mesh mesh)
        {
            pack.renderers.Add(parent.AddMesh("Chocolate", mesh, Materials.Glazed));
            return pack.renderers[^1].Node;
        }
    }

    /// <summary>The chocolate that gathers at an item's lowest point.</summary>
    public static ChocolateShrinker AddSurplus(StageBuilder stage, Node dripPoint)
    {
        var blob = stage.OfMeltedChocolate(dripPoint.AddMesh("Surplus", Blob, Materials.Glazed)).Node;
        // The shrinking takes 2.7 - 0.2 = 2.5, so the blob is done shortly before the drip's own
        // time is up.
        return blob.Add(new ChocolateShrinker { shrinkCurve = new((0.15f, 0), (1, 1)), shrinkTime = Seconds - 0.2f });
    }

    private static Mesh Turned(Vector2[] profile) => new(() => Meshes.Lathe(Polyline.Smooth(profile, 3), 20));

    /// <summary>Shows one plain chocolate, wet: a marble's stripes would be stretched into noise.</summary>
    internal sealed class RunnyPack : MaterialPack
    {
        /// <summary>
        /// Passes on a new material and leaves the given one as it is. Only the colour is carried
        /// over, which is how a marble's texture is dropped.
        /// </summary>
        public override void SwitchMaterial(Material mat) => base.SwitchMaterial(new() { Color = mat.Color, Gloss = 1 });
    }
}
