/// <summary>The order for every slot of every case.</summary>
public sealed class NewChocoStageOrder : Asset
{
    public List<ChocoStageList> chocoStages = [];

    public List<ChocoStageList> ChocoStages => chocoStages;

    /// <summary>The orders of one case, by slot.</summary>
    public sealed class ChocoStageList
    {
        public List<ChocoStage> List = [];
    }

    public sealed class ChocoStage
    {
        public required OrderModel Model;

        /// <summary>Played when the model is neither dipped nor molded.</summary>
        public Template? Stage;
        public int GageAmount = -1;
        public int CoinMin = -1;
        public int CoinMax = -1;
    }
}
