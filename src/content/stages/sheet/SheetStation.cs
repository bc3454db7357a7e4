/*
 * Add builds the strip of patterns, the film and the phase that holds them, and registers that
 * phase with the stage. AddSheet makes the film in two parts: a flat square over the tray, and a
 * flap whose mesh starts out empty. FilmCurl clips the flat part at the mask and rebuilds the flap
 * from the pose of the mirrored node under the hinge. The strip has to come before the sheet sets,
 * as each set is tied to one of its buttons.
 */
using Kestrow;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The printed film that is laid over the scraped molds.</summary>
public static class SheetStation
{
    /// <summary>Just over the pieces' patches.</summary>
    private const float Lift = 0.02f;

    private static readonly Color Film = Color.Hex(0xFFFDF8);
    private static readonly Material Frosted =
        new() { Name = "Film", Color = Film with { A = 0.42f }, Gloss = 0.8f, Blending = Blending.Alpha };
    private static readonly Mesh Square = new(() => Meshes.Grid(1, 1));
    private static readonly Template Glitter = new(() => new Node("Glitter").Add(Effects.Glitter(0.36f)).Node);

    public static SheetPhase Add(StageBuilder stage, MoldRig rig, PhaseState next)
    {
        var node = stage.Root.AddChild("Sheet phase", rig.Tray.LocalPosition);
        // Leaves 0.13 free at each edge of the tray. The film's mesh, print, fold and limits of
        // movement are all laid out from this one size, so they have to change together.
        var size = rig.Size.ToXZVector2() - new Vector2(0.26f);
        var screen = stage.AddScreen(node);
        var hint = screen.AddDragHint(new(-330, -400), new(300, 60), stage.IsTutorial ? "Swipe to peel it off!" : "");
        var items = ItemStrip.Offer(stage.Recipe.Sheet, ItemKind.Sheet);
        var strip = ItemStrip.Add(screen, "Pick a pattern", stage.IsTutorial ? [.. items.Take(3)] : items, stage.Recipe.Sheet);
        if (stage.IsTutorial)
        {
            strip.PointAtFirst();
        }

        var sheet = AddSheet(node, size);
        sheet.subSheet.Node.Add(new SpentFilm(sheet, rig.Molds, size));
        sheet.sheetSets = [.. strip.Buttons.Select(button => Offer(button, size))];
        var phase = node.Add(new SheetPhase
        {
            nextPhase = next,
            cameraPos = node.AddViewpoint(new(0, 0, 0.45f), rig.Size.X + 1.2f, pitch: 58),
            sheet = sheet,
            molds = rig.Molds,
            uI = screen.Add(new SheetPhaseUI { selector = strip.Selector, tutorial = hint }),
        });
        stage.Phases.sheetPhase = phase;
        return phase;
    }

    /// <summary>
    /// Tiling by the film's size keeps the print at one scale whatever the tray measures. FilmCurl
    /// gives the flap coordinates that run over the whole film in the same way, so the pattern
    /// carries on across the fold.
    /// </summary>
    private static Sheet.SheetSet Offer(ItemButtonID button, Vector2 size) => new()
    {
        button = button.Node.Get<Button>(),
        IsSpecial = SheetPatterns.Sparkles(button.Item) || Catalogue.Of(button.Item).Source == ItemSource.Special,
        effect = SheetPatterns.Sparkles(button.Item) ? Glitter : null,
        material = new()
        {
            Color = Film,
            Texture = SheetPatterns.PrintOf(button.Item),
            Tiling = size,
            Gloss = 0.6f,
            IsDoubleSided = true,
        },
    };

    private static Sheet AddSheet(Node parent, Vector2 size)
    {
        var node = parent.AddChild("Sheet", new(0, Lift, 0));
        var corner = new Vector3(-size.X, 0, -size.Y) / 2;
        var flat = node.AddMesh("Film", Square, Materials.Glazed);
        flat.Node.LocalScale = new(size.X, 1, size.Y);
        flat.Tint = Color.White with { A = 0.95f };
        // A child of the film, so it takes on its width and depth; the height scale is 1, which
        // leaves it a true 0.01 below. FilmCurl clips it along with the film.
        var ground = flat.Node.AddMesh("Ground", Square, Frosted, new(0, -Lift / 2, 0));

        // Mask and hinge start at the same corner, where nothing has been peeled yet; the mover's
        // limits below run from there to the opposite corner.
        var mask = node.AddChild("Mask", corner);
        var hinge = node.AddChild("Flap", corner with { Y = 0.01f });
        var pivot = hinge.AddChild("Pivot");
        // The half turn about z sends a film point's x to -x - size.X / 2, so the starting corner
        // lands on the hinge and the rest on its -x side. FilmCurl then finds a length of -size.X
        // / 2 + size.X / 2 = 0 and draws no flap.
        var mirrored = pivot.AddChild(new Node("Mirrored")
        {
            LocalPosition = corner with { Z = -corner.Z },
            LocalAngles = new(0, 0, 180),
        });
        // Has a mesh of its own, unlike the shared Square, because FilmCurl clears and refills it
        // whenever the fold moves.
        var curl = hinge.Add(new MeshView(new Mesh(new MeshData()), Materials.Glazed));
        hinge.Add(new FilmCurl { Lying = [flat, ground], Mask = mask, Flap = curl, Mirrored = mirrored, Size = size });

        return node.Add(new Sheet
        {
            sensitivityX = 1.15f,
            sensitivityY = 1.15f,
            afterMoveEndSpeed = 0.8f,
            sheetRenderer = [flat, curl],
            disAppearPos = new(6, 2, 3),
            disAppearTime = 0.45f,
            mainSheet = flat.Node.Add(new MainSheetMover
            {
                mainSheetRenderer = flat,
                beforeAppearPos = new(7, 1.6f, 0),
                beforePastePos = new(0, 1, 0),
                appearTime = 0.6f,
                pasteTime = 0.45f,
            }),
            maskSheetMover = mask.Add(new MaskSheetMover
            {
                posXMin = corner.X,
                posXMax = -corner.X,
                posZMin = corner.Z,
                posZMax = -corner.Z,
            }),
            subSheet = hinge.Add(new SubSheetMover { sheetAngleZ = 10, pivot = pivot, sheetObject = mirrored, sheetSize = size }),
        });
    }
}
