using Kestrow;

/// <summary>The plainest stage table: per order type, a template's name for each stage number.</summary>
public sealed class StageData : Asset
{
    public StageOrderTable stageOrders = [];
    public NodeTable stages = [];

    public int GetStageNumMax(string orderType) => stageOrders.GetTable()[orderType].Order.Count;

    public Node GetStage(string orderType, int stageNum, Node parent)
    {
        var name = stageOrders.GetTable()[orderType].Order[stageNum];
        var stage = stages.GetTable()[name].Spawn(parent);
        stage.Name = name;
        return stage;
    }

    /// <summary>The first stage number with that name, or 0.</summary>
    public int GetStageNum(string orderType, string stageName) =>
        stageOrders.GetTable()[orderType].Order.FirstOrDefault(entry => entry.Value == stageName).Key;

    public sealed class StageOrderPair : KeyAndValue<string, StageOrder>;

    public sealed class StageOrderTable : TableBase<string, StageOrder, StageOrderPair>;

    public sealed class NodePair : KeyAndValue<string, Template>;

    public sealed class NodeTable : TableBase<string, Template, NodePair>;
}
