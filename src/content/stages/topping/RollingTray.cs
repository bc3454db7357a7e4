using Kestrow;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>A tray of loose topping, through which the round items are rolled.</summary>
internal static class RollingTray
{
    private const float ViewWidth = 7.1f;
    private const float BedHeight = 0.3f;

    /// <summary>
    /// How far above its pressed depth an item waits: just over the topping to come, its shadow close below, and its
    /// pick-up clear of the pieces.
    /// </summary>
    private const float Hover = 0.45f;

    /// <summary>The waiting height for an item that is not rolled, from which nothing is pressed.</summary>
    private const float RestHeight = 1.7f;
    private const float DishZ = -0.6f;

    /// <summary>The doily's upper face, under the filling's floor at <see cref="BedHeight"/>.</summary>
    private const float DoilyTop = 0.292f;
    private const float Travel = 1.45f;

    private static readonly Vector2 Size = new(5.9f, 4.3f);
    private static readonly Vector2 ShadeSize = new(1.3f, 1.8f);

    /// <summary>From under the coat's tip back under the item, where the item hides it.</summary>
    private static readonly Vector3 ShadeBehindEnd = new(0, 0, 0.45f);

    /// <summary>A mint dish with a paper doily, which the topping covers as it wells up.</summary>
    private static readonly Mesh Dish = new(() => Meshes.Join(
        Meshes.Extrude(Outline.RoundedRect(Size.X, Size.Y, 0.7f), 0.28f, 0.1f).Moved(0, 0.14f, 0).Tinted(Palette.Mint.Lighter(0.45f)),
        Meshes.Extrude(Outline.Star(40, 1, 0.955f).Smoothed().Scaled(2.45f, 1.75f), 0.01f, 0.004f, 1).Moved(0, 0.285f, 0)
            .Tinted(Palette.Cream),
        Meshes.Tube(RimPath(), 0.2f, 10).Tinted(Palette.Mint)));

    public static DipTM Add(StageBuilder stage, Node phase, Node table, DipTargetManager items, IReadOnlyList<SkinItem> offer)
    {
        var node = phase.AddChild(new Node("Tray step") { Active = false });
        var screen = stage.AddScreen(node);
        var strip = ToppingStation.AddStrip(stage, screen, offer);
        var end = screen.AddEndButton(isOverSelector: false);
        var hint = screen.AddRubHint(new(-330, -300), new(330, -300), "Hold and roll!").CaptionBeside(end);
        var place = table.AddChild(new Node("Rolling place") { Active = false });
        place.AddMesh("Dish", Dish, Materials.Glazed, new(0, 0, DishZ));
        Clutter.SpreadCloth(place, Size, DishZ);

        // A scoop left in the empty dish says that it is waiting to be filled; once it is, the scoop stands in the topping.
        place.AddMesh("Scoop", Props.Spoon, Materials.Satin, new(1.5f, 0.5f, DishZ - 2.02f), new(0, 40, 9));

        // On the doily, where the filling covers it once it wells up and the light's own shadow takes over.
        var shade = ContactShadow.Lay(place, new(0, DoilyTop, 0), ShadeSize).Node;

        // The dish waits empty, and the topping wells up in it.
        var bed = place.AddChild("Bed", new(0, BedHeight, DishZ));
        var tray = bed.Add(new Tray { hidePos = new(0, -0.2f, DishZ), appearTime = 0.5f });
        var waiting = PressedAt(DipModels.Of(stage.Recipe.Base)) is { } depth ? depth + Hover : RestHeight;
        var holder = table.AddChild("Holder", new(0, waiting, 0)).Add(new ToppingTargetParent
        {
            appearTime = ToppingStation.TravelSeconds,
            movePosMinX = -Travel,
            movePosMaxX = Travel,
            moveSensivility = 1.3f,
            rotateSensivility = -620,
            toppingEndBorder = 0.97f,
            dipTime = 0.16f,
        });
        var fork = new RollingFork(holder.Node);
        items.Picked += item =>
        {
            // The holder waits at the height that suits the ordered item; another item is still pressed down, not up.
            var model = DipModels.Of(item);
            var depth = Math.Min(PressedAt(model) ?? BedHeight, waiting - 0.05f);
            (holder.movedAngle, holder.dipPosY) = (new(model.Rolled?.Tip ?? 0, 0, 0), depth);
            place.Active = model.Rolled is not null;
            fork.Carry(model);
            if (model.Rolled is { } rolled)
            {
                shade.LocalPosition = CoatedEnd(model, rolled) with { Y = DoilyTop } + ShadeBehindEnd;
            }
        };

        var tools = node.AddChild("Fillings");
        foreach (var button in strip.Buttons)
        {
            tools.AddChild($"{button.Item}").Add(new ToppingDip
            {
                button = button.Node.Get<Button>(),
                isSpecial = ToppingStation.IsSpecial(stage, button.Item),
                toppingTargetParent = holder,
                tray = tray,
                toppingsParent = bed,
                toppings = new(() => ToppingBed.Build(button.Item, Size - new Vector2(0.4f))),
            });
        }

        return node.Add(new DipTM
        {
            toppingsParent = tools,
            uI = screen.Add(new DipTPUI { selector = strip.Selector, tutorial = hint }),
            endButton = end,
            movedCameraPos = node.AddViewpoint(new(0, 1, 0.15f), ViewWidth, pitch: 50),
            cameraMoveTime = ToppingStation.TravelSeconds,
        });
    }

    /// <summary>
    /// Where the tip of the tipped item's coat is, from the middle that the holder carries: the part that is pressed in first,
    /// and nearest the player.
    /// </summary>
    private static Vector3 CoatedEnd(DipModel model, Rolling rolled) =>
        Vector3.Transform(model.DripPoint * DipItems.Scale, Euler.ToRotation(rolled.Tip, 0, 0));

    private static float? PressedAt(DipModel model) => model.Rolled is { } rolled ? BedHeight + rolled.Height : null;

    /// <summary>A blade under the item's length, which reaches the bed only while the item is pressed in.</summary>
    public static DipTargetCollider AddPickUp(Node target, Node body, Rolling? rolled)
    {
        var node = target.AddChild(
            new Node("Pick-up") { Tag = Tags.DipTarget, Layer = Layers.Chocolate, Active = rolled is not null });
        var reach = (rolled?.Height ?? 0) + 0.1f;
        node.Add(new BoxCollider { Size = new(1.1f, 2 * reach, 4), IsTrigger = true, Meets = LayerSet.Of(Layers.TrayChips) });

        // Near the bare end the coat is thin, and holds less.
        var hold = new Curve((0.4f, 1), (0.6f, 0.7f));
        return node.Add(new DipTargetCollider { chocolateParent = body, moveTime = 0.1f, suckCurve = hold });
    }

    private static Vector3[] RimPath()
    {
        var edge = Outline.RoundedRect(Size.X - 0.1f, Size.Y - 0.1f, 0.7f);
        Vector3[] ring = [.. edge.Points.Select(point => new Vector3(point.X, BedHeight + 0.06f, point.Y))];
        return [.. ring, ring[0], ring[1]];
    }
}
