using Truffeline.Content;

namespace Truffeline.Playtest;

/// <summary>Starts the game straight into one stage, with no showcase before it.</summary>
public static class Rehearsal
{
    /// <summary>Returns once the stage's first phase has begun, with a player who knows the order.</summary>
    /// <param name="buildStage">Builds the stage, in place of the template that suits the recipe.</param>
    public static AutoPlayer Start(Runtime runtime, Recipe recipe, Func<Recipe, Node>? buildStage = null)
    {
        // The first case is filled with the recipe, so that the stage can be played again and again.
        Recipe[][] orders = [[.. Campaign.Cases[0].Slots.Select(_ => recipe)]];
        Game.Start(runtime);
        Scenes.Define(SceneNames.Main, scene =>
        {
            MainScene.Build(scene);
            var tables = StageTables.For(orders, buildStage);
            tables.enableTutorial = false;
            Only<MyStageManager>(scene).newChocoStageData = tables;
            Only<MyGameManager>(scene).autoLoadStore = false;
        });

        var player = new AutoPlayer(runtime) { Orders = orders };
        return player.Hand.WaitUntil(() => player.Phase is not null, limit: 600)
            ? player
            : throw new StallException("No stage began.");
    }

    private static T Only<T>(Scene scene) => scene.Roots.SelectMany(root => root.AllBelow<T>()).Single();
}
