/*
 * Builds a VIP order's stage, from digging to the turning figure. ClearStand.Add must come before
 * ShowTurning, which replaces that phase's default framing with one measured from the figure's own
 * mesh.
 */
namespace Truffeline.Content;

public static class VipStage
{
    public static Node Build(Recipe recipe)
    {
        var stage = new StageBuilder(recipe);
        DigStation.Add(stage, PhaseState.Melt);
        MeltStation.Add(stage, PhaseState.Mold);
        var figure = DockingStation.Add(stage, PhaseState.ClearEffect);
        var model = VipModels.Of(recipe.Base);
        var stand = ClearStand.Add(stage, figure.Node, new VipSaver());

        // The figure takes its display angles by itself.
        ClearStand.ShowTurning(stand, [(model.Whole, default)], scale: 1, model.DisplayAngles, goodsAngle: default, pitch: 18);
        return stage.Root;
    }
}
