/*
 * Sets up the cooling scene under the stage's root and hands its phase to the stage's phase
 * manager. Add puts the dish, ice and rack on one node, then lays six pieces on the rack and lists
 * them with the stage's chocolate, so that they take the player's choice. The phase is made last,
 * with a viewpoint looking down on the rack.
 */
using Kestrow;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>Pieces setting on a wire rack over a dish of ice. No phase follows it, so no order's stage leads here.</summary>
public static class CoolDownStation
{
    private const float RackHeight = 0.85f;
    private const float Wire = 0.03f;

    private static readonly SkinItem[] Shapes =
        [SkinItem.choco_normal_heart, SkinItem.choco_normal_square, SkinItem.choco_flat_octagon];

    private static readonly Material Frozen = new() { Color = Color.Hex(0xD8F1FF), Gloss = 0.95f };

    private static readonly Mesh Dish = new(() => Meshes.Join(
        Meshes.Sweep(
            Outline.RoundedRect(4.3f, 4.3f, 0.4f),
            Polyline.Rounded([new(0.1f, 0), new(0.35f, 0.5f), new(0.18f, 0.5f), new(0, 0.08f)], 0.08f)),
        Meshes.Fill(Outline.RoundedRect(4.3f, 4.3f, 0.4f)).Moved(0, 0.08f, 0)).Tinted(Palette.Blueberry));

    /// <summary>
    /// The cubes fill a 6 by 6 grid, 0.7 apart, and their tumbled look comes from remainders rather
    /// than chance, so the ice is the same each time. Cube 7 is turned by 19, 371 and 13 degrees
    /// and lies at x = z = -1.05.
    /// </summary>
    private static readonly Mesh Ice = new(() => Meshes.Join(Enumerable.Range(0, 36).Select(i =>
        Meshes.RoundedBox(new(0.5f), 0.1f, 2)
            .Turned(i * 37 % 30, i * 53, i * 19 % 24)
            .Moved((i % 6 - 2.5f) * 0.7f, 0.34f, (i / 6 - 2.5f) * 0.7f))));

    private static readonly Mesh Rack = new(() => Meshes.Join(
    [
        .. Enumerable.Range(-5, 11).Select(i =>
            Meshes.Tube([new Vector3(i * 0.36f, 0, -1.5f), new(i * 0.36f, 0, 1.5f)], Wire, 6)),
        .. new[] { -1.5f, 1.5f }.Select(z => Meshes.Tube(
            [.. Polyline.Rounded([new(-2.4f, -0.36f), new(-2.3f, 0), new(2.3f, 0), new(2.4f, -0.36f)], 0.15f)
                .Select(point => new Vector3(point, z))],
            0.05f)),
    ]));

    public static CoolDownPhase Add(StageBuilder stage)
    {
        var node = stage.Root.AddChild("CoolDown", Stations.Side);
        node.AddMesh("Dish", Dish, Materials.Glazed);
        node.AddMesh("Ice", Ice, Frozen);
        var rack = node.AddMesh("Rack", Rack, Materials.Silver, new(0, RackHeight, 0)).Node;
        for (var i = 0; i < 6; i++)
        {
            // Adding i / 3 shifts the second row by one shape, so that no column shows the same
            // shape twice: the front three take shapes 0, 1, 2 and the others 1, 2, 0.
            var piece = PieceModels.Of(Shapes[(i + i / 3) % Shapes.Length]);
            var place = new Vector3((i % 3 - 1) * 1.25f, Wire + piece.Height / 2, i < 3 ? 0.72f : -0.72f);
            stage.OfChocolate(rack.AddMesh("Piece", piece.Mesh, Materials.Glazed, place));
        }

        rack.AddChild("Frost", new(0, 0.6f, 0)).Add(Effects.Glitter(0.4f)).Shape = EmitterShape.Box(new(4, 0.6f, 3));
        var phase = node.Add(new CoolDownPhase { cameraPos = node.AddViewpoint(new(0, 0.7f, 0.3f), width: 5.9f, pitch: 48) });
        stage.Phases.coolDownPhase = phase;
        return phase;
    }
}
