using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The cake stand, the turning rays and the confetti with which every stage ends.</summary>
public static class ClearStand
{
    private static readonly Mesh CakeStand = new(() => Meshes.Join(
        Meshes.Lathe(
            Polyline.Rounded([new(0, -1.05f), new(1, -1.05f), new(0.9f, -0.85f), new(0.28f, -0.68f), new(0.34f, -0.26f), new(0, -0.26f)], 0.14f),
            32).Tinted(Palette.Mint),
        Meshes.Cylinder(2.05f, 0.22f, 0.1f).Moved(0, -0.17f, 0).Tinted(Palette.Mint),
        Meshes.Extrude(Outline.Star(20, 2, 1.8f).Smoothed(), 0.06f, 0.02f, 1).Moved(0, -0.03f, 0).Tinted(Palette.Cream)));

    /// <summary>Adds the last phase. The stand's top is 4 units across, times its scale.</summary>
    /// <param name="height">How far above the stand the goods' origin belongs.</param>
    /// <param name="angles">How the goods are turned on it.</param>
    /// <param name="pitch">How steeply the camera looks down: little for what stands, much for a box.</param>
    public static void Add(
        StageBuilder stage, Node goods, ModelSaverBase saver, float height, Vector3 angles = default, float pitch = 18,
        float viewWidth = 5.6f, float standScale = 1)
    {
        var phase = stage.Root.AddChild("ClearEffect", Stations.Stand);
        var stand = phase.AddChild("Stand");
        stand.AddMesh("Cake stand", CakeStand, Materials.Glazed, scale: standScale);

        // The saver looks at its first child, so its node holds nothing until the goods arrive.
        var showBox = stand.AddChild("Goods");
        var backdrop = phase.AddCanvas("Backdrop", CanvasOrder.Stage);
        backdrop.AddStretch("Ground", 0).Add(new Picture { Color = Palette.Blush });

        stage.Phases.clearEffectPhase = phase.Add(new ClearEffectPhase
        {
            nextPhase = PhaseState.GameClear,
            cameraPos = phase.AddViewpoint(new(0, 0.7f, 0), viewWidth, pitch),
            finishedGoods = goods,
            finishedGoodsPos = phase.AddChild("Place", new(0, height, 0)),
            finishedGoodsAngle = angles,
            showBox = showBox,
            modelSaver = showBox.Add(saver),
            kirakira = backdrop.AddPicture("Rays", Art.Sunburst, Anchor.Center, default, new(2400, 2400)).Node,
            kamifubuki = phase.AddChild("Confetti", new(0, 0.5f, -1)).Add(Effects.Confetti(viewWidth)),
            backGround = backdrop.Get<Canvas>(),
            planeDistance = 22 * standScale,
        });
    }
}
