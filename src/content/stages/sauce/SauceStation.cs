using Kestrow;

namespace Truffeline.Content;

/// <summary>Where sauce is piped over the filled molds, in any of the player's flavours. It stays on the pieces.</summary>
public static class SauceStation
{
    private const float Pitch = 60;

    /// <summary>A few strokes across a piece, which are all that a piece needs to look piped.</summary>
    private const float LinePerPiece = 2;

    private static readonly Vector3 Parked = new(6.5f, 1.5f, 2);

    public static ToppingPhase Add(StageBuilder stage, MoldRig rig, PhaseState next)
    {
        var node = stage.Root.AddChild("Sauce", rig.Tray.LocalPosition);
        var phase = node.Add(new ToppingPhase
        {
            nextPhase = next,
            moldManager = rig.Molds,
            toppingTarget = rig.Tray,
            cleam = AddStep(stage, node, rig),
            stateList = [ToppingPhase.ToppingState.Cleam],
        });
        stage.Phases.toppingPhase = phase;
        return phase;
    }

    /// <summary>Adds a nozzle that works over the tray, under a node that lies at the middle of the tray's top.</summary>
    public static ToppingSauce AddNozzle(Node parent, MoldRig rig, SkinItem flavour, Button button)
    {
        var look = Chocolates.Of(flavour);
        var reach = new Vector2(rig.Size.X, rig.Size.Z) / 2 - new Vector2(0.1f);
        var node = parent.AddChild($"{flavour}");
        var tip = node.AddChild("Tip", Vector3.UnitY * PipingBag.TipHeight);
        var nozzle = node.Add(new ToppingSauce
        {
            button = button,
            beforeAppearPos = Parked,
            emitPos = tip,
            emitCircle = EmitRing.Add(node, tip, LayerSet.Of(Layers.Chocolate, Layers.Pickable, Layers.Topping), radius: 0.2f),
            sauceBase = SauceRope.Of(flavour),
            lineWidth = SauceRope.Width,
            cleamOffsetY = 0,
            searchWorldPosY = rig.Tray.LocalPosition.Y - 0.12f,
            moveVel = ViewWidth(rig) * Canvas.Size.Y / 2 / Canvas.Size.X,
            moveRangeMin = -reach,
            moveRangeMax = reach,
        });
        PipingBag.Add(nozzle, look);
        return nozzle;
    }

    /// <summary>Wide enough for the bag, as it leans in from either side, and for the pod beyond the tray.</summary>
    private static float ViewWidth(MoldRig rig) => Math.Max(rig.Size.X + 2.1f, 5.5f);

    private static CleamTM AddStep(StageBuilder stage, Node phase, MoldRig rig)
    {
        var node = phase.AddChild(new Node("Sauce step") { Active = false });
        var screen = stage.AddScreen(node);
        var strip = ItemStrip.Add(screen, "Pick a sauce", ItemStrip.Offer(null, ItemKind.Flavour), ordered: null);
        strip.Selector.enableAddCoinButton = false;

        // The bags outlast the step, so that the last one is seen to leave.
        var bags = stage.Root.AddChild("Piping bags", rig.Tray.LocalPosition);
        foreach (var tile in strip.Buttons)
        {
            var button = tile.Node.Get<Button>();
            button.Clicked += () => Choose(strip, tile);
            tile.Node.Descendant($"{tile.Item}").Get<Picture>().Sprite = PipingBag.IconOf(tile.Item);
            AddNozzle(bags, rig, tile.Item, button).fullLength = LinePerPiece * GiftBox.PiecesFor(stage.Recipe);
        }

        var end = screen.AddEndButton();
        var step = node.Add(new CleamTM
        {
            toppingsParent = bags,
            enableHideUI = false,
            uI = screen.Add(new CleamTPUI
            {
                selector = strip.Selector,
                tutorial = screen.AddRubHint(new(-320, -230), new(120, -230), "Hold and move to pipe").CaptionBeside(end),
            }),
            endButton = end,
            // The tray sits low, so that the bag that pipes its far row rises clear of the order and the bubble.
            movedCameraPos = node.AddViewpoint(new(0, 0, 0.45f), ViewWidth(rig), Pitch),
            cameraMoveTime = 0.6f,
        });
        step.endButton.Clicked += () => step.CurrentTopping.SwitchOFF(null);
        return step;
    }

    private static void Choose(ItemStrip strip, ItemButtonID chosen)
    {
        foreach (var tile in strip.Buttons)
        {
            tile.SetSelect(tile == chosen);
        }
    }
}
