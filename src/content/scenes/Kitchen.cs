using SkiaSharp;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The long worktop on which every stage is played, with its tiled wall and a few things lying about.</summary>
public static class Kitchen
{
    private const float Length = 76;
    private const float Depth = 26;
    private const float WallZ = 9.5f;
    private const float WallHeight = 18;

    private static readonly Vector3 Middle = (Stations.Dig + Stations.Side) / 2;

    private static readonly Material Tablecloth = new()
    {
        Texture = Texture.Paint(64, 64, PaintStripes, repeats: true),
        Tiling = new(Length / 2.4f, 1),
    };

    private static readonly Material Tiles = new()
    {
        Texture = Texture.Paint(128, 128, PaintTiles, repeats: true),
        Tiling = new(Length / 2.6f, WallHeight / 2.6f),
        Gloss = 0.3f,
    };

    private static readonly Mesh Top = new(() => Meshes.Grid(Length, Depth, 1, 1));
    private static readonly Mesh Wall = new(() => Meshes.Quad(Length, WallHeight));
    private static readonly Mesh Skirting = new(() => Meshes.RoundedBox(new(Length, 0.9f, 0.5f), 0.15f).Tinted(Palette.Wood));

    /// <summary>Three of these stand behind each station, and one lies in front of it.</summary>
    private static readonly (Mesh Mesh, Material Finish)[] Clutter =
    [
        (Props.Jar, Materials.Glazed), (Props.CocoaPod, Materials.Satin), (Props.SugarBowl, Materials.Glazed),
        (Props.CocoaBeans, Materials.Satin), (Props.Jar, Materials.Glazed),
    ];

    public static Node Build()
    {
        var kitchen = new Node("Kitchen");
        var topCenter = Middle with { Z = WallZ - Depth / 2 };
        kitchen.AddMesh("Worktop", Top, Tablecloth, topCenter).CastsShadow = false;
        kitchen.Add(new BoxCollider { Center = topCenter - Vector3.UnitY, Size = new(Length, 2, Depth) });
        kitchen.AddMesh("Wall", Wall, Tiles, Middle + new Vector3(0, WallHeight / 2, WallZ)).CastsShadow = false;
        kitchen.AddMesh("Skirting", Skirting, Materials.Satin, Middle + new Vector3(0, 0.3f, WallZ)).CastsShadow = false;

        foreach (var (i, station) in Stations.OnWorktop.Index())
        {
            AddProp(kitchen, i, station + new Vector3(-3.7f, 0, 6.4f), turn: 20);
            AddProp(kitchen, i + 1, station + new Vector3(0.4f, 0, 7.6f), turn: -15);
            AddProp(kitchen, i + 2, station + new Vector3(3.9f, 0, 6.2f), turn: -30);
            kitchen.AddMesh("Tool", i % 2 == 0 ? Props.Spoon : Props.Whisk, Materials.Satin, station + new Vector3(2.2f, 0, -5.9f), new(0, 18, 0));
        }

        return kitchen;
    }

    private static void AddProp(Node kitchen, int number, Vector3 position, float turn)
    {
        var (mesh, finish) = Clutter[number % Clutter.Length];
        kitchen.AddMesh("Prop", mesh, finish, position, new(0, turn, 0), scale: 1.25f);
    }

    private static void PaintStripes(SKCanvas canvas)
    {
        using var stripe = new SKPaint { Color = 0xFFFDDDDF };
        canvas.Clear(0xFFF7C9CF);
        canvas.DrawRect(16, 0, 32, 64, stripe);
    }

    private static void PaintTiles(SKCanvas canvas)
    {
        using var tile = new SKPaint { Color = 0xFFBDE9D6, IsAntialias = true };
        canvas.Clear(0xFFFFF6EA);
        foreach (var (left, top) in new[] { (0, 0), (-64, 64), (64, 64) })
        {
            canvas.DrawRoundRect(left + 2, top + 2, 124, 60, 7, 7, tile);
        }
    }
}
