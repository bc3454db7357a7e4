/*
 * Builds the worktop, back wall and skirting under one node, centred midway between the first and
 * last stations, with a box collider for the worktop. Build makes the geometry once and hands the
 * worktop and wall views to a Decorator. On each late frame that behaviour copies the current
 * KitchenLook's textures onto them, so a change of case recolours the kitchen without a rebuild.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The long worktop on which every stage is played, and its tiled wall.</summary>
public static class Kitchen
{
    private const float Length = 76;
    private const float Depth = 26;
    private const float WallZ = 9.5f;
    private const float WallHeight = 18;

    /// <summary>
    /// Dig at x = -28 and Side at x = 14 give x = -7, so the worktop runs from -45 to 31.
    /// </summary>
    private static readonly Vector3 Middle = (Stations.Dig + Stations.Side) / 2;

    private static readonly Material Tablecloth = new() { Tiling = new(Length / 2.4f, 1) };
    private static readonly Material Tiles = new() { Tiling = new(Length / 2.6f, WallHeight / 2.6f), Gloss = 0.3f };

    private static readonly Mesh Top = new(() => Meshes.Grid(Length, Depth, 1, 1));
    private static readonly Mesh Wall = new(() => Meshes.Quad(Length, WallHeight));
    private static readonly Mesh Skirting = new(() => Meshes.RoundedBox(new(Length, 0.9f, 0.5f), 0.15f).Tinted(Palette.Wood));

    public static Node Build()
    {
        var kitchen = new Node("Kitchen");
        // Half the depth in front of the wall puts the back edge on it: 9.5 - 13 = -3.5.
        var topCenter = Middle with { Z = WallZ - Depth / 2 };
        var top = kitchen.AddMesh("Worktop", Top, Tablecloth, topCenter);
        var wall = kitchen.AddMesh("Wall", Wall, Tiles, Middle + new Vector3(0, WallHeight / 2, WallZ));
        var skirting = kitchen.AddMesh("Skirting", Skirting, Materials.Satin, Middle + new Vector3(0, 0.3f, WallZ));
        top.CastsShadow = wall.CastsShadow = skirting.CastsShadow = false;
        // The box is 2 high and centred 1 below the surface, so its upper face is level with the
        // stations at y = 0.
        kitchen.Add(new BoxCollider { Center = topCenter - Vector3.UnitY, Size = new(Length, 2, Depth) });
        kitchen.Add(new Decorator(top, wall));
        return kitchen;
    }

    /// <summary>The kitchen is built before the player has chosen a case, so it takes its colours as it goes.</summary>
    internal sealed class Decorator(MeshView top, MeshView wall) : Behaviour
    {
        protected override void OnLateFrame() =>
            (top.Texture, wall.Texture) = (KitchenLook.Current.Stripes, KitchenLook.Current.Tiles);
    }
}
