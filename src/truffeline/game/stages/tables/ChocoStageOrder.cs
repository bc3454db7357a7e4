using Kestrow;

/// <summary>The orders of the level-based road, by stage number.</summary>
public sealed class ChocoStageOrder : Asset
{
    public ChocoStageTable chocoStages = [];

    public ChocoStageTable ChocoStages => chocoStages;

    public ChocoStage GetRandomChocoStage() => chocoStages.GetTable().Values.RandomAt();

    public sealed class ChocoStage
    {
        public ChocoStageData.StageType StageType;
        public List<SkinItem> OrderList = [];
        public int GageAmount = -1;
        public int CoinMin = -1;
        public int CoinMax = -1;

        /// <summary>Played for <see cref="ChocoStageData.StageType.Other"/>.</summary>
        public Template? Stage;

        /// <summary>When set, its shapes replace <see cref="OrderList"/>.</summary>
        public OrderModel? model;

        public List<SkinItem> GetOrderList() => OrderList = model?.Model.Shape ?? OrderList;
    }

    public sealed class ChocoStagePair : KeyAndValue<int, ChocoStage>;

    public sealed class ChocoStageTable : TableBase<int, ChocoStage, ChocoStagePair>;
}
