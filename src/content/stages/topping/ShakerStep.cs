using Kestrow;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The item turns above a plate while the player shakes a jar of chips over it.</summary>
internal static class ShakerStep
{
    private const float ViewWidth = 5.9f;
    private const float ViewPitch = 34;

    /// <summary>How far the middle of the view lies above the middle of what turns on the plate.</summary>
    private const float ViewAbove = 1.2f;

    /// <summary>How tall a figure may be, as a share of the view's width, between the order above and the toppings below.</summary>
    private const float TallestShare = 0.8f;

    /// <summary>A little above the doily, where a figure's lowest point turns.</summary>
    private const float PlateTop = 0.4f;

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
            movedCameraPos = node.AddViewpoint(Turntable with { X = 0, Y = Turntable.Y + ViewAbove }, ViewWidth, ViewPitch),
            cameraMoveTime = ToppingStation.TravelSeconds,
            moveTime = ToppingStation.TravelSeconds,
            toppingBonusCountMax = 80,
            tray = node.AddMesh("Plate", Plate, Materials.Glazed).Node.Add(new Tray { hidePos = new(8, 0, 0) }),
            chipParent = node.AddChild("Falling chips"),
            toppingTargetParent = table.AddChild("Turntable", Turntable),
            targetRotateTime = 2.6f,
        });
        items.Picked += item => PutOnThePlate(step, DipModels.Of(item));
        return step;
    }

    private static void PutOnThePlate(ToppingTM step, DipModel model)
    {
        step.targetMovedAngle = model.PlateAngles ?? (model.LiesFlat ? CoatUp : OnItsSide);
        if (model.PlateAngles is { } angles)
        {
            FrameStanding(step, model, angles);
        }
    }

    /// <summary>
    /// Stands a figure so that its lowest point, all the way round its turn, just clears the plate, and raises the view to keep
    /// it in the middle of the picture, clear of the order above and the toppings below.
    /// </summary>
    private static void FrameStanding(ToppingTM step, DipModel model, Vector3 angles)
    {
        // It turns about its own y axis: a point keeps its height along that axis and swings round it.
        var turn = Euler.ToRotation(angles);
        var (axis, swing) = (Vector3.Transform(Vector3.UnitY, turn).Y,
            float.Hypot(Vector3.Transform(Vector3.UnitX, turn).Y, Vector3.Transform(Vector3.UnitZ, turn).Y));
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var vertex in model.Hull.Data.Vertices)
        {
            var point = vertex.Position * DipItems.Scale;
            var (along, round) = (point.Y * axis, float.Hypot(point.X, point.Z) * swing);
            (low, high) = (Math.Min(low, along - round), Math.Max(high, along + round));
        }

        var turntable = Turntable with { Y = PlateTop - low };
        step.toppingTargetParent.LocalPosition = turntable;
        var width = Math.Max(ViewWidth, (high - low) / TallestShare);
        var middle = turntable + Vector3.UnitY * ((low + high) / 2 + ViewAbove * width / ViewWidth);
        Staging.Aim(step.movedCameraPos.Node, middle, width, ViewPitch);
    }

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
