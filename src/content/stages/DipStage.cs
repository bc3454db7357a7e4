using Kestrow;

namespace Truffeline.Content;

/// <summary>The stage of a dipped confection: break, melt, dip, top, and show.</summary>
public static class DipStage
{
    private const float MostStickLean = 25;

    public static Node Build(Recipe recipe, bool isTutorial)
    {
        var stage = new StageBuilder(recipe, isTutorial);
        DigStation.Add(stage, PhaseState.Melt);
        MeltStation.Add(stage, PhaseState.Dip);
        AddFromBowlOn(stage);
        return stage.Root;
    }

    /// <summary>Adds the phases that follow the melting.</summary>
    public static void AddFromBowlOn(StageBuilder stage)
    {
        var items = DipStation.Add(stage, PhaseState.Topping).dipTarget;
        ToppingStation.Add(stage, PhaseState.ClearEffect, items);
        var stand = ClearStand.Add(stage, items.Node, new DipSaver());
        items.Picked += item => Display(stand, item);
    }

    private static void Display(ClearEffectPhase stand, SkinItem item)
    {
        // It leans less than for a picture, or it would wobble; what has been rolled may face any way, so it stands upright. It
        // stays on its stick, as it was dipped, and a figure is turned no further from its dipping pose than keeps the stick
        // pointing up, so that the stick stays in the picture and the figure can be framed large.
        var model = DipModels.Of(item);
        var isUpright = model.LiesFlat || model.Rolled is not null;
        var pose = isUpright ? model.UprightAngles : model.DisplayAngles * new Vector3(0.3f, 1, 1);
        var isFigure = model.OnStick && model.PlateAngles is not null;
        if (isFigure)
        {
            pose.Z = Math.Clamp(pose.Z, -MostStickLean, MostStickLean);
        }

        var coated = DipItems.Scale * (1 + DipModel.CoatThickness / 2);
        (Mesh, Vector3)? stick = model.OnStick ? (Props.Stick, model.StickFoot) : null;
        ClearStand.ShowTurning(
            stand, [(model.Bare, default)], coated, pose, pose, pitch: model.LiesFlat ? 42 : isFigure ? 28 : 18, stick);
    }
}
