/*
 * Builds the stage of a molded confection, each station being told which phase comes next.
 * MoldStation has to precede the last four, which work on the rig it returns.
 */
namespace Truffeline.Content;

public static class MoldStage
{
    public static Node Build(Recipe recipe, bool isTutorial)
    {
        var stage = new StageBuilder(recipe, isTutorial);
        DigStation.Add(stage, PhaseState.Melt);
        MeltStation.Add(stage, PhaseState.Mold);
        var rig = MoldStation.Add(stage, PhaseState.Sheet, nextOnMarble: PhaseState.Topping);
        SauceStation.Add(stage, rig, PhaseState.GetOut);
        SheetStation.Add(stage, rig, PhaseState.GetOut);
        GetOutStation.Add(stage, rig, PhaseState.Packing);
        PackingStation.Add(stage, rig);
        return stage.Root;
    }
}
