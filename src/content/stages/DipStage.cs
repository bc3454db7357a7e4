namespace Truffeline.Content;

public static class DipStage
{
    public static Node Build(Recipe recipe, bool isTutorial)
    {
        var stage = new StageBuilder(recipe, isTutorial);
        return stage.Root;
    }
}
