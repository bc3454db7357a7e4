using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The cake stand, the turning rays and the confetti with which every stage ends.</summary>
public static class ClearStand
{
    private const float TopRadius = 2.05f;
    private const float FootRadius = 1;
    private const float FootDepth = 1.05f;

    /// <summary>Slow, so that goods which start a little turned away show their best side while the results come in.</summary>
    private const float SecondsPerTurn = 20;
    private const float HeadStart = -42;

    /// <summary>For the toppings, and for what looms as it turns towards the camera.</summary>
    private const float Leeway = 1.07f;

    /// <summary>Behind the confetti, and in front of the kitchen's wall.</summary>
    private const float BackdropGap = 10;

    /// <summary>The part of the canvas that the ratings above and the buttons below leave free.</summary>
    private static readonly Vector2 Room = new(940, 830);
    private const float RoomBelowMiddle = 100;

    /// <summary>How far up into the gap under the ratings tall goods may reach, to just under the ratings themselves.</summary>
    private const float RoomAbove = 130;

    /// <summary>How far the stand's top reaches below the goods.</summary>
    private const float RimDepth = 0.28f;

    /// <summary>How far, in the canvas, a figure on a stick should reach from its middle: well over half the width across.</summary>
    private const float FigureHalfWidth = 340;

    private static readonly Mesh CakeStand = new(() => Meshes.Join(
        Meshes.Lathe(
            Polyline.Rounded(
                [
                    new(0, -FootDepth), new(FootRadius, -FootDepth), new(0.9f, -0.85f), new(0.28f, -0.68f), new(0.34f, -0.26f),
                    new(0, -0.26f),
                ],
                0.14f),
            32).Tinted(Palette.Mint),
        Meshes.Cylinder(TopRadius, 0.22f, 0.1f).Moved(0, -0.17f, 0).Tinted(Palette.Mint),
        Meshes.Extrude(Outline.Star(20, 2, 1.8f).Smoothed(), 0.06f, 0.02f, 1).Moved(0, -0.03f, 0).Tinted(Palette.Cream)));

    /// <summary>Adds the last phase, framed for goods that stay on a stand 4 units across.</summary>
    /// <param name="height">How far above the stand the goods' origin belongs.</param>
    public static ClearEffectPhase Add(StageBuilder stage, Node goods, ModelSaverBase saver, float height = 0)
    {
        var node = stage.Root.AddChild("ClearEffect", Stations.Stand);
        var stand = node.AddMesh("Cake stand", CakeStand, Materials.Glazed).Node;

        // The saver looks at its first child, so its node holds nothing until the goods arrive.
        var showBox = node.AddChild("Goods");
        var backdrop = node.AddCanvas("Backdrop", CanvasOrder.Stage);
        backdrop.AddStretch("Ground", 0).Add(new Picture { Color = KitchenLook.Current.Cloth });

        var phase = node.Add(new ClearEffectPhase
        {
            nextPhase = PhaseState.GameClear,
            finishedGoods = goods,
            finishedGoodsPos = node.AddChild("Place", new(0, height, 0)),
            showBox = showBox,
            showBoxRotateTime = SecondsPerTurn,
            modelSaver = showBox.Add(saver),
            kirakira = backdrop.AddPicture("Rays", Art.Sunburst, Anchor.Center, default, new(2400, 2400)).Node,
            kamifubuki = AddConfetti(stand),
            backGround = backdrop.Get<Canvas>(),
        });
        backdrop.Add(new Curtain(phase, stand));
        Frame(phase, TopRadius, top: TopRadius, pitch: 18);
        stage.Phases.clearEffectPhase = phase;
        return phase;
    }

    /// <summary>Rests a figure on the stand, turning, with its best side about to come round.</summary>
    /// <param name="pose">How the figure is turned when it shows that side.</param>
    /// <param name="goodsAngle">What of that pose is left for the phase to apply.</param>
    /// <param name="figure">The meshes of the figure, each with its place in the figure.</param>
    /// <param name="stick">What the figure is held by, if anything: it is kept in the picture, but the figure is framed large.</param>
    public static void ShowTurning(
        ClearEffectPhase phase,
        (Mesh Mesh, Vector3 At)[] figure,
        float scale,
        Vector3 pose,
        Vector3 goodsAngle,
        float pitch,
        (Mesh Mesh, Vector3 At)? stick = null)
    {
        var turn = Euler.ToRotation(pose);
        var points = new List<Vector3>();
        foreach (var (mesh, at) in stick is { } held ? [.. figure, held] : figure)
        {
            points.AddRange(mesh.Data.Vertices.Select(vertex => Vector3.Transform((vertex.Position + at) * scale, turn)));
        }

        var lift = -points.Min(point => point.Y);
        var (cos, sin) = (float.CosPi(pitch / 180), float.SinPi(pitch / 180));
        phase.finishedGoodsPos.LocalPosition = Vector3.UnitY * lift;
        phase.finishedGoodsAngle = goodsAngle + Vector3.UnitY * HeadStart;
        var top = Leeway * points.Max(point => (point.Y + lift) * cos + Reach(point) * sin);
        var radius = Math.Max(Leeway * Leeway * points.Max(Reach), 0.42f * top);
        if (stick is null)
        {
            Frame(phase, radius, top, pitch);
            return;
        }

        // A stick makes the goods tall and thin: the stand's foot may go behind the buttons, so that the figure itself is at
        // least half as wide as the picture, as long as the stick's top stays clear of the ratings.
        var figureReach = points.Take(points.Count - stick.Value.Mesh.Data.Vertices.Count).Max(Reach);
        Frame(phase, Math.Min(radius, Leeway * Leeway * figureReach), top, pitch, mostUnitsPerPixel: figureReach / FigureHalfWidth);

        static float Reach(Vector3 point) => float.Hypot(point.X, point.Z);
    }

    /// <summary>Sizes the stand to the goods, and brings the camera as near as the results allow.</summary>
    /// <param name="radius">How far the goods reach from the stand's middle.</param>
    /// <param name="top">How far they reach up the picture from there.</param>
    /// <param name="mostUnitsPerPixel">
    /// If the goods are framed smaller than this, the view is brought nearer, as far as their top and the stand's front edge allow,
    /// and the stand's foot goes behind the buttons.
    /// </param>
    public static void Frame(
        ClearEffectPhase phase, float radius, float top, float pitch, float mostUnitsPerPixel = float.MaxValue)
    {
        var (cos, sin) = (float.CosPi(pitch / 180), float.SinPi(pitch / 180));
        var scale = radius * 1.04f / TopRadius;
        var bottom = -scale * Math.Max(FootDepth * cos + FootRadius * sin, 1.35f * TopRadius * sin);
        var unitsPerPixel = Math.Max(2 * TopRadius * scale / Room.X, (top - bottom) / Room.Y);
        var height = (top + bottom) / 2 + RoomBelowMiddle * unitsPerPixel;
        if (unitsPerPixel > mostUnitsPerPixel)
        {
            // The stand's front edge stays on the buttons' top, and the goods' top below the ratings.
            var edge = -scale * (RimDepth * cos + TopRadius * sin);
            unitsPerPixel = Math.Max(mostUnitsPerPixel, (top - edge) / (Room.Y + RoomAbove));
            height = edge + (Room.Y / 2 + RoomBelowMiddle) * unitsPerPixel;
        }

        var middle = new Vector3(0, cos, sin) * height;
        phase.Node.Children[0].LocalScale = new(scale);
        phase.cameraPos = phase.Node.AddViewpoint(middle, Canvas.Size.X * unitsPerPixel, pitch);
        phase.planeDistance = phase.cameraPos.Node.LocalPosition.Length() + BackdropGap;
    }

    /// <summary>It goes up behind the stand and leans away, so that none of it comes down in front of the goods.</summary>
    private static ParticleEmitter AddConfetti(Node stand) =>
        stand.AddChild(new Node("Confetti") { LocalPosition = new(0, -1.5f, TopRadius + 1), LocalAngles = new(16, 0, 0) })
            .Add(Effects.Confetti(width: 6));
}
