/// <summary>A stage template, kept as the recipe that builds the stage for the order it is to make.</summary>
public sealed class StageTemplate(Func<NewChocoStageOrder.ChocoStage, Node> build)
{
    public Node Spawn(NewChocoStageOrder.ChocoStage order, Node parent) => parent.AddChild(build(order));
}
