/*
 * Models a jar for each topping and puts it together under one tipped node. Lid, contents and
 * glass are shaped in the same space, with the lid's pierced face at height 0, so they fit only
 * while they share one offset. The contents differ by topping and are looked up in a table made
 * from the topping models.
 */
using Kestrow;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>A glass jar of chips with a pierced lid. It is modelled standing on its lid.</summary>
internal static class ShakerJar
{
    private const float Radius = 0.56f;
    private const float LidHeight = 0.36f;
    private const float FilledTo = 1.3f;
    private const int ChipsShown = 84;

    private static readonly Material Clear =
        new() { Color = new Color(0.86f, 0.95f, 1, 0.26f), Gloss = 1, Blending = Blending.Alpha };

    /// <summary>
    /// The neck is open and starts at 0.25, below the lid's inner edge at 0.36, so that the lid
    /// hides its rim.
    /// </summary>
    private static readonly Mesh Glass = new(() => Meshes.Lathe(
        Polyline.Rounded([new(0.46f, 0.25f), new(Radius + 0.07f, 0.5f), new(Radius + 0.07f, 1.7f), new(0, 1.7f)], 0.22f), 32));

    private static readonly Mesh Lid = new(() => Meshes.Join(
    [
        Meshes.Lathe(Polyline.Rounded([new(0, 0), new(0.5f, 0.04f), new(0.56f, LidHeight), new(0, LidHeight)], 0.16f), 32)
            .Tinted(Palette.Ruby),
        Meshes.Extrude(Outline.Star(14, 0.65f, 0.58f).Smoothed(), 0.11f, 0.04f, 2).Moved(0, LidHeight, 0).Tinted(Palette.Cream),
        Meshes.Cylinder(Radius + 0.07f, 0.14f, 0.06f, 32).Moved(0, 1.68f, 0).Tinted(Palette.Ruby),
        Meshes.Extrude(Outline.Heart(0.6f), 0.06f, 0.02f, 1).Moved(0, 1.76f, 0).Tinted(Palette.Cream),
        .. Enumerable.Range(0, 6).Select(i =>
            Meshes.Sphere(0.07f, 8).Scaled(1, 0.4f, 1).Moved(0.24f, 0.025f, 0).Turned(0, i * 60, 0).Tinted(Palette.Dark)),
    ]));

    /// <summary>
    /// A topping that is missing from ToppingModels.Items has no entry here, and Add throws for it.
    /// </summary>
    private static readonly Dictionary<SkinItem, Mesh> Contents = ToppingModels.Items.ToDictionary(
        topping => topping, topping => new Mesh(() => Fill(ToppingModels.Of(topping))) { IsOnlyDrawn = true });

    /// <summary>Adds the jar tipped to the right, and answers the node whose x axis it rocks about.</summary>
    public static Node Add(Node parent, SkinItem topping)
    {
        var grip = parent.AddChild(new Node("Jar") { LocalPosition = new(0.62f, 0.42f, 0), LocalAngles = new(-58, -108, 0) });
        // Puts the node's origin 0.8 up the jar from the lid's face, near its middle, so that it
        // rocks about there and not about the lid.
        var lidTop = new Vector3(0, -0.8f, 0);
        grip.AddMesh("Lid", Lid, Materials.Glazed, lidTop);
        grip.AddMesh("Contents", Contents[topping], ToppingModels.Of(topping).Material, lidTop);
        grip.AddMesh("Glass", Glass, Clear, lidTop);
        return grip;
    }

    /// <summary>Only the chips against the glass are there; a dull core stands for the rest.</summary>
    private static MeshData Fill(ToppingModel model)
    {
        // Runs from the lid's 0.36 up to 1.3 with a radius of 0.47, just inside the chips' 0.51.
        var core = Meshes.Cylinder(Radius - 0.09f, FilledTo - LidHeight, 0.2f).Moved(0, (FilledTo + LidHeight) / 2, 0);
        return Meshes.Join([core.Tinted(model.Colors[0].Darker(0.3f)), .. Enumerable.Range(0, ChipsShown).Select(Chip)]);

        MeshData Chip(int i)
        {
            // Up the wall, and then inwards over the top.
            var along = 1.2f * i / ChipsShown;
            var over = Geometry.Progress(1, 1.2f, along);
            var height = float.Lerp(LidHeight + 0.15f, FilledTo, Math.Min(along, 1));
            // The square root spreads the top chips evenly by area instead of crowding them at the
            // middle.
            var place = new Vector3((Radius - 0.05f) * MathF.Sqrt(1 - over), height, 0);
            // The order matters: a chip is spun and tilted about its own origin, then moved out,
            // and only then turned about the jar's axis, which winds the chips into a spiral.
            return model.Variants[i % model.Variants.Count].Data.Scaled(1.5f, 1.5f, 1.5f)
                .Turned(0, i * 71, 0).Turned(0, 0, over > 0 ? -20 : -90).Moved(place).Turned(0, i * 137.5f, 0);
        }
    }
}
