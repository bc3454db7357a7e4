using Kestrow;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The item turns above a plate while the player shakes a jar of chips over it.</summary>
internal static class ShakerStep
{
    private const float ViewWidth = 5.9f;

    private static readonly Vector3 Turntable = new(0.2f, 2, 0);
    private static readonly Vector3 Mouth = new(-0.5f, 4.5f, 0);

    /// <summary>As on a spit, the coated end a little raised.</summary>
    private static readonly Vector3 OnItsSide = new(0, 0, -100);
    private static readonly Vector3 CoatUp = new(-14, 0, 180);

    private static readonly Template Glitter = new(() => new Node("Glitter").Add(Effects.Glitter(0.3f)).Node);

    private static readonly Mesh Plate = new(() => Meshes.Join(
        Meshes.Lathe(
            Polyline.Rounded([new(0, 0), new(2, 0), new(2.75f, 0.3f), new(2.7f, 0.4f), new(2.05f, 0.12f), new(0, 0.12f)], 0.12f),
            56).Tinted(Palette.Mint),
        Meshes.Extrude(Outline.Star(24, 2.05f, 1.88f).Smoothed(), 0.04f, 0.015f, 1).Moved(0, 0.15f, 0).Tinted(Palette.Cream)));

    public static ToppingTM Add(StageBuilder stage, Node phase, Node table, DipTargetManager items, IReadOnlyList<SkinItem> offer)
    {
        var node = phase.AddChild(new Node("Shaker step") { Active = false });
        var screen = stage.AddScreen(node);
        var strip = ToppingStation.AddStrip(stage, screen, offer);
        var hint = screen.AddRubHint(new(-340, -420), new(-20, -420), stage.IsTutorial ? "Hold to sprinkle!" : "");
        Clutter.Jar.Put(node, -2.75f, 4.3f, turn: -15, scale: 1.1f);
        var shakers = node.AddChild("Shakers");
        foreach (var button in strip.Buttons)
        {
            AddShaker(shakers, button, ToppingStation.IsSpecial(stage, button.Item));
        }

        var step = node.Add(new ToppingTM
        {
            toppingsParent = shakers,
            uI = screen.Add(new ToppingTPUI { selector = strip.Selector, tutorial = hint }),
            endButton = screen.AddEndButton(),
            movedCameraPos = node.AddViewpoint(new(0, 3.2f, 0), ViewWidth, pitch: 34),
            cameraMoveTime = ToppingStation.TravelSeconds,
            moveTime = ToppingStation.TravelSeconds,
            toppingBonusCountMax = 80,
            tray = node.AddMesh("Plate", Plate, Materials.Glazed).Node.Add(new Tray { hidePos = new(8, 0, 0) }),
            chipParent = node.AddChild("Falling chips"),
            toppingTargetParent = table.AddChild("Turntable", Turntable),
            targetRotateTime = 2.6f,
        });
        items.Picked += item => step.targetMovedAngle = PoseOnThePlate(DipModels.Of(item));
        return step;
    }

    private static Vector3 PoseOnThePlate(DipModel model) =>
        model.PlateAngles ?? (model.LiesFlat ? CoatUp : OnItsSide);

    private static void AddShaker(Node shakers, ItemButtonID button, bool isSpecial)
    {
        var topping = button.Item;
        var node = shakers.AddChild(new Node($"{topping}") { LocalPosition = Mouth, Active = false });
        var chips = AddChips(node, topping);
        var openings = node.AddChild("Openings");
        foreach (var x in new[] { -0.36f, 0, 0.36f })
        {
            openings.AddChild("Opening", new(x, -0.1f, 0)).Add(new ChipGenerator
            {
                chipBaseParent = chips,
                generateRange = new(0.24f, 0.65f),
                speedMax = 1.5f,
                delayTimeMax = 0.1f,
                emitTimeSpan = 0.12f,
            });
        }

        node.Add(new ToppingChips
        {
            button = button.Node.Get<Button>(),
            isSpecial = isSpecial,
            container = ShakerJar.Add(node, topping),
            chipGenerator = openings.Add(new ChipGeneratorManager()),
            emitCircle = EmitRing.Add(node, openings, LayerSet.Of(Layers.Chocolate), radius: 0.3f),
            effect = ToppingModels.Of(topping).Glitters ? Glitter : null,
            effectPos = openings,
            hidePos = Mouth + new Vector3(6, 2, 0),
            moveVel = 4.6f,
            // The jar lies tipped to the right of its mouth, so the mouth reaches less far that way, and the frame never cuts it.
            moveRangeMin = new(-1.7f, -0.8f),
            moveRangeMax = new(0.6f, 0.8f),
            shakeAnlgeX = 24,
            shakeTime = 0.16f,
        });
    }

    private static Node AddChips(Node shaker, SkinItem topping)
    {
        var chips = shaker.AddChild(new Node("Chips") { Active = false });
        var model = ToppingModels.Of(topping);
        foreach (var (kind, mesh) in model.Variants.Index())
        {
            var view = chips.AddMesh("Chip", mesh, model.Material, scale: DipItems.Scale * DippedConfections.ChipScale);
            (view.CastsShadow, view.Node.Layer) = (false, Layers.Topping);
            view.Node.Add(new SphereCollider { Radius = 0.03f, IsTrigger = true, Meets = LayerSet.Of(Layers.Chocolate) });
            view.Node.Add(new Body());
            view.Node.Add(new Chip { item = topping, kind = kind, normalDirection = ObjectNormalDirection.Up });
        }

        return chips;
    }
}
