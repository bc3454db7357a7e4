namespace Truffeline.Content;

public static class VipStage
{
    public static Node Build(Recipe recipe)
    {
        var stage = new StageBuilder(recipe);
        DigStation.Add(stage, PhaseState.Melt);
        MeltStation.Add(stage, PhaseState.Mold);
        return stage.Root;
    }
}
