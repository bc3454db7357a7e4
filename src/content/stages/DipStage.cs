namespace Truffeline.Content;

/// <summary>The stage of a dipped confection: break, melt, dip, top, and show.</summary>
public static class DipStage
{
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
        ClearStand.Add(stage, items.Node, new DipSaver(), height: 0);

        // Dipped items stand tall, and the praise that follows takes the top third of the screen.
        var stand = stage.Phases.clearEffectPhase!;
        stand.cameraPos = stand.Node.AddViewpoint(new(0, 1.6f, 0), width: 6, pitch: 18);
        items.Picked += item => Display(stand, DipModels.Of(item));
    }

    private static void Display(ClearEffectPhase stand, DipModel model)
    {
        // It leans less than for a picture, or it would wobble; and it turns its best side forward as the praise appears.
        stand.finishedGoodsAngle = model.DisplayAngles * new Vector3(0.3f, 1, 1) - new Vector3(0, 90, 0);
        var pose = Euler.ToRotation(stand.finishedGoodsAngle);
        var lowest = model.Bare.Data.Vertices.Min(vertex => Vector3.Transform(vertex.Position, pose).Y);
        stand.finishedGoodsPos.LocalPosition = new(0, (DipModel.CoatThickness - lowest) * DipItems.Scale, 0);
    }
}
