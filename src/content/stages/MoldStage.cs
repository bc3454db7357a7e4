namespace Truffeline.Content;

public static class MoldStage
{
    public static Node Build(Recipe recipe, bool isTutorial)
    {
        var stage = new StageBuilder(recipe, isTutorial);
        return stage.Root;
    }
}
