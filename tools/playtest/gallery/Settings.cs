using Kestrow;
using Truffeline.Content;
using Truffeline.Platform.Modelling;

namespace Truffeline.Playtest;

/// <summary>
/// Sets the parts that take their look only as the game plays, or that are too small or clear to be told apart alone, where
/// a player sees them: a crumb among others on the board, sauce beads piped on a piece, a film on its chocolate, and so on.
/// </summary>
internal static class Settings
{
    private const float BeadRadius = SauceRope.Width / 2;

    /// <summary>The part set in its place, or nothing where it is told apart as it is fitted.</summary>
    /// <param name="named">Finds another part by its label.</param>
    public static Node? Of(string label, Mesh mesh, Assemblies assemblies, Func<string, Mesh> named) => label switch
    {
        "ChocolateBar.Crumb" => Crumbs(mesh, assemblies.Of(named("DigStation.Board"))),
        "SauceRope.Bead" => Beads(mesh),
        "Cavities.Ripple" => Splash(mesh),
        "SheetStation.Square" => Film(mesh),
        "ToppingBed.Ground" => Bed(assemblies.Of(named("RollingTray.Dish"))),
        "EmitRing.Dash" => Aim(mesh, assemblies.Of(named("ShakerStep.Plate"))),
        "PipingBag.Steel" or "ContactShadow.Patch" => assemblies.Whole(mesh, levels: 1),
        "Kitchen.Top" or "Kitchen.Wall" or "Kitchen.Skirting" => Dressed(assemblies.Whole(mesh, levels: 1)),
        "CaseForm.Glass" or "Ornaments.Regalia" or "ShopFront.Pavement" => assemblies.Whole(mesh, levels: 1),
        _ => null,
    };

    /// <summary>A corner of the kitchen, about a stage wide, in the cloth and tiles of the first case.</summary>
    private static Node Dressed(Node kitchen)
    {
        // Cut down from the whole length and height, with the textures kept at the size they have in the game.
        var corner = new Vector3(0.16f, 0.6f, 0.4f);
        foreach (var view in kitchen.AllBelow<MeshView>())
        {
            (view.Texture, view.Tiling) = view.Node.Name switch
            {
                "Worktop" => (KitchenLook.Current.Stripes, new(corner.X, 1)),
                "Wall" => (KitchenLook.Current.Tiles, new(corner.X, corner.Y)),
                _ => (view.Texture, view.Tiling),
            };
        }

        var shown = new Node("Corner") { LocalScale = corner };
        shown.AddChild(kitchen);
        return shown;
    }

    private static Material Chocolate(int index) => Chocolates.Of(Chocolates.Items.ElementAt(index)).Set;

    private static Node Crumbs(Mesh crumb, Node board)
    {
        // Larger than a crumb flies, so that they tell at the size of a picture.
        var (bounds, chocolate) = (BoundsOf(board), Chocolate(0));
        foreach (var (i, at) in Trims.Scatter(16).Index())
        {
            var size = 0.35f + 0.12f * (i % 3);
            board.AddChild(new Node("Crumb")
            {
                LocalPosition = bounds.Center with { X = bounds.Center.X + at.X * 1.8f, Y = bounds.Max.Y + size * 0.3f, Z = bounds.Center.Z + at.Y * 1.8f },
                LocalAngles = new(i * 37, i * 71, i * 53),
                LocalScale = new Vector3(1.2f, 0.6f, 0.9f) * size,
            }).Add(new MeshView(crumb, chocolate));
        }

        return board;
    }

    /// <summary>A line of white sauce piped in a wave across a dark piece.</summary>
    private static Node Beads(Mesh bead)
    {
        var piece = PieceModels.Of(PieceModels.Items.First()).Mesh;
        var node = ItemIcons.Show(piece, Chocolate(0));
        var (bounds, sauce) = (piece.Bounds, Chocolates.Of(SkinItem.chocolate_white).Melted);
        var radius = bounds.Size.X / 18;
        for (var x = -0.38f; x <= 0.38f; x += 0.03f)
        {
            var place = bounds.Center + new Vector3(x * bounds.Size.X, 0, 0.15f * bounds.Size.Z * MathF.Sin(x * 14));
            place.Y = HeightAt(piece.Data, place, bounds.Size.X / 5) ?? bounds.Max.Y;
            place.Y += radius * 0.4f;
            node.AddChild(new Node("Bead") { LocalPosition = place, LocalScale = new(radius / BeadRadius) })
                .Add(new MeshView(bead, sauce));
        }

        return node;
    }

    /// <summary>The ring a pour throws up in the melted chocolate of a cavity.</summary>
    private static Node Splash(Mesh ripple)
    {
        var melted = Chocolates.Of(SkinItem.chocolate_milk).Melted;
        var node = new Node("Splash");
        node.AddMesh("Level", new Mesh(() => Meshes.Fill(Outline.Circle(0.55f))), melted);
        node.AddMesh("Ripple", ripple, melted, new(0, 0.005f, 0));

        // Seen low, as the light picks out the crest.
        node.LocalAngles = new(-22, 0, 0);
        return node;
    }

    /// <summary>A printed film laid on a slab of chocolate.</summary>
    private static Node Film(Mesh square)
    {
        var node = new Node("Sheet");
        node.AddMesh("Slab", new Mesh(() => Meshes.RoundedBox(new(1.1f, 0.12f, 1.1f), 0.04f)), Chocolate(0), new(0, -0.07f, 0));
        var film = node.AddMesh("Film", square, new Material
        {
            Texture = SheetPatterns.PrintOf(SheetPatterns.Items.First()),
            Tiling = new(2),
            Gloss = 0.6f,
            IsDoubleSided = true,
        });
        film.Tint = Color.White with { A = 0.95f };
        return node;
    }

    private static Node Bed(Node dish)
    {
        // Filled as the tray fills it, a little inside its rim.
        var bounds = BoundsOf(dish);
        var bed = dish.AddChild(ToppingBed.Build(ToppingModels.Items.First(), new(5.5f, 3.9f)));
        bed.LocalPosition = bounds.Center with { Y = bounds.Min.Y + 0.3f };
        return dish;
    }

    /// <summary>The ring of dashes as it lies on the plate while the topping falls, in its emitting gold.</summary>
    private static Node Aim(Mesh dash, Node plate)
    {
        const int Dashes = 8;
        var bounds = BoundsOf(plate);
        var ring = plate.AddChild(new Node("Ring")
        {
            LocalPosition = bounds.Center with { Y = bounds.Max.Y + 0.01f },
            LocalScale = new(bounds.Size.X * 0.3f),
        });
        var bright = new Material { IsLit = false };
        for (var i = 0; i < Dashes; i++)
        {
            var turn = Euler.ToRotation(0, i * 360f / Dashes, 0);
            ring.AddChild(new Node("Dash") { LocalPosition = Vector3.Transform(Vector3.UnitZ, turn), LocalRotation = turn })
                .Add(new MeshView(dash, bright) { Tint = Palette.Gold });
        }

        return plate;
    }

    /// <summary>The highest point of a mesh within a distance of a place, seen from above.</summary>
    private static float? HeightAt(MeshData mesh, Vector3 place, float within)
    {
        float? height = null;
        foreach (var vertex in mesh.Vertices)
        {
            var (dx, dz) = (vertex.Position.X - place.X, vertex.Position.Z - place.Z);
            height = dx * dx + dz * dz < within * within ? Math.Max(height ?? float.MinValue, vertex.Position.Y) : height;
        }

        return height;
    }

    private static Bounds BoundsOf(Node node)
    {
        var bounds = Bounds.Empty;
        foreach (var view in node.AllBelow<MeshView>())
        {
            bounds = view.Mesh is null ? bounds : bounds.Including(view.Bounds);
        }

        return bounds;
    }
}
