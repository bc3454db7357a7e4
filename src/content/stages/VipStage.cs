namespace Truffeline.Content;

public static class VipStage
{
    public static Node Build(Recipe recipe)
    {
        var stage = new StageBuilder(recipe);
        return stage.Root;
    }
}
