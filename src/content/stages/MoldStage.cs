namespace Truffeline.Content;

public static class MoldStage
{
    public static Node Build(Recipe recipe, bool isTutorial)
    {
        var stage = new StageBuilder(recipe, isTutorial);
        DigStation.Add(stage, PhaseState.Melt);
        MeltStation.Add(stage, PhaseState.Mold);
        MoldStation.Add(stage, PhaseState.Sheet, nextOnMarble: PhaseState.Topping);
        return stage.Root;
    }
}
