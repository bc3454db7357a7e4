using static NewChocoStageData;

namespace Truffeline.Content;

/// <summary>The campaign as the stage manager reads it.</summary>
public static class StageTables
{
    public const string OrderType = "Campaign";

    public static NewChocoStageData Shipped => For([.. Campaign.Cases.Select(plan => plan.Slots)]);

    /// <summary>The tables for recipes by case and slot.</summary>
    /// <param name="buildStage">Builds every stage, in place of the template that suits its recipe.</param>
    public static NewChocoStageData For(IReadOnlyList<IReadOnlyList<Recipe>> cases, Func<Recipe, Node>? buildStage = null)
    {
        var recipes = new Dictionary<NewChocoStageOrder.ChocoStage, Recipe>();
        var order = new NewChocoStageOrder
        {
            chocoStages = [.. cases.Select(slots => new NewChocoStageOrder.ChocoStageList { List = [.. slots.Select(Entry)] })],
        };
        return new()
        {
            enableTutorial = true,
            vipItemList = [.. Catalogue.OfKind(ItemKind.VipShape)],
            stageOrders = new() { { OrderType, order } },
            stages = new()
            {
                { StageType.Dip, Templates(recipe => DipStage.Build(recipe, isTutorial: false)) },
                { StageType.TutorialDip, Templates(recipe => DipStage.Build(recipe, isTutorial: true)) },
                { StageType.Mold, Templates(recipe => MoldStage.Build(recipe, isTutorial: false)) },
                { StageType.TutorialMold, Templates(recipe => MoldStage.Build(recipe, isTutorial: true)) },
                { StageType.Vip, Templates(VipStage.Build) },
            },
        };

        NewChocoStageOrder.ChocoStage Entry(Recipe recipe)
        {
            var entry = new NewChocoStageOrder.ChocoStage { Model = new OrderModel(() => Confections.Describe(recipe)) };
            recipes.Add(entry, recipe);
            return entry;
        }

        // A stage is built for the order it makes, so it holds that order's molds and offers rather than everyone's.
        NodeList Templates(Func<Recipe, Node> build) => new() { Objs = [new(entry => (buildStage ?? build)(recipes[entry]))] };
    }
}
