using Kestrow;

namespace Truffeline.Content;

/// <summary>Builds the items that are dipped. None of an item's meshes is touched until it is picked.</summary>
internal static class DipItems
{
    /// <summary>How much larger than its model an item is in the kitchen.</summary>
    public const float Scale = 1.5f;

    /// <summary>How far above the chocolate an item waits.</summary>
    public const float Hover = 2.55f;

    // Far past the point at which a long hold has covered a coat, but it keeps what is stored and drawn within reason.
    private const int MostChips = 1500;
    private const float Reach = 4;
    private const float MostTilt = 90;

    // The dip progress at which the item is in the chocolate, starts to rise, and is back up.
    private const float Sunk = 0.2f;
    private const float Lifting = 0.68f;
    private const float Lifted = 0.93f;

    public static DipTarget Add(StageBuilder stage, Node items, ItemButtonID button)
    {
        var (item, model) = (button.Item, DipModels.Of(button.Item));
        var path = model.Path;
        var node = items.AddChild(new Node($"{item}") { Active = false });
        var axis = node.AddChild("Axis");
        var body = axis.AddChild(new Node("Body") { LocalScale = new(Scale) });
        if (model.OnStick)
        {
            var stick = body.AddMesh("Stick", Props.Stick, Materials.Satin, model.StickFoot).Node;
            node.Add(new StickSwitcher { stick = stick });
        }

        var coated = AddCoated(stage, body, model);
        var dripPoint = coated.AddChild("Drip point");
        node.Add(new ToppingOnDipTarget { item = item, toppingParent = body, capacity = MostChips });

        // A little deeper than its coat line, so that the coat is put on out of sight.
        var depth = -Hover - (model.CoatLine + 0.12f) * Scale;
        return node.Add(new DipTarget
        {
            button = button.Node.Get<Button>(),
            isRotateType = model.Rolled is not null,
            before = body.AddMesh("Bare", model.Bare, model.Material).Node,
            after = coated,
            dropPos = dripPoint,
            chocolateShrinker = Drip.AddSurplus(stage, dripPoint),
            dipTargetCollider = RollingTray.AddPickUp(node, body, model.Rolled),
            axisY = axis,
            movedAxisYAngleY = 360 * path.Twirls,
            axisYAngleCurve = new Curve((Sunk, 0), (Lifted, 1)),
            positionRangeMin = new(-Reach),
            positionRangeMax = new(Reach),
            positionXCurve = Through(path.Sway, Reach),
            positionYCurve = Through(path.Bob, Reach, depth),
            anglesMin = new(-MostTilt),
            anglesMax = new(MostTilt),
            angleXCurve = Through(path.Pitch, MostTilt),
            angleYCurve = Through(path.Yaw, MostTilt),
            angleZCurve = Through(path.Roll, MostTilt),
            moveVel = 0.27f,
            objectSwitchBorder = Sunk,
            dipStartBorder = Sunk - 0.04f,
            dipEndBorder = Lifting,
            moveEndBorder = Lifting,
            appearPosOffsetY = 6,
            appearTime = 0.35f,
        });
    }

    /// <summary>Measures an item that has been picked, and has its coat made while it is still on its way down.</summary>
    public static void Prepare(DipTarget target, DipModel model)
    {
        model.Skin.Prepare();
        var lowest = model.DripPoint;
        target.dropPos.LocalPosition = lowest + new Vector3(0, 0.07f, 0);
        target.dipBottomPosOffset = lowest with { Y = 0 } * Scale;
    }

    private static Node AddCoated(StageBuilder stage, Node body, DipModel model)
    {
        var coated = body.AddChild(new Node("Coated") { Active = false });
        coated.AddMesh("Bare", model.Covered, model.Material);
        var coat = stage.OfChocolate(coated.AddMesh("Coat", model.Coat, Materials.Glazed));
        (coat.Node.Tag, coat.Node.Layer) = (Tags.Chocolate, Layers.Chocolate);
        coat.Node.Add(new MeshCollider(model.Skin) { Meets = LayerSet.Of(Layers.Topping) });
        coat.Node.Add(new ChocolateEffectSetter { mesh = coat, particleParent = coated, effectScale = new(1.05f) });
        return coated;
    }

    /// <summary>A curve from rest, through the poses and back to rest, as shares of the range from -reach to reach.</summary>
    private static Curve Through(float[] poses, float reach, float sunk = 0)
    {
        var inChocolate =
            poses.Select((pose, i) => (float.Lerp(Sunk, Lifting, (i + 1f) / (poses.Length + 1)), Share(sunk + pose)));
        return new([(0, Share(0)), (Sunk, Share(sunk)), .. inChocolate, (Lifting, Share(sunk)), (Lifted, Share(0))]);

        float Share(float value) => 0.5f + value / reach / 2;
    }
}
