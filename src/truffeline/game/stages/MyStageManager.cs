using DavodEdiraz.StageSystem;
using Kestrow;

/// <summary>Builds the stage for a slot of the showcase or, with the older tables, for a level number.</summary>
public sealed class MyStageManager : StageManagerBase
{
    public NewChocoStageData? newChocoStageData;
    public ChocoStageData? chocoStageData;

    /// <summary>With exactly three entries, the A/B flags choose the older tables' order type among them.</summary>
    public List<string> orderTypeForAB = [];

    public PhaseManagerBase PhaseManager { get; private set; } = null!;

    public bool IsNewStageType => newChocoStageData is not null;

    public void LoadStage(int setNum, int index) => Begin(newChocoStageData!.GetStage(orderType, setNum, index, Node));

    public Model GetStageModel(int setNum, int index) => newChocoStageData!.GetStageModel(orderType, setNum, index);

    public override void LoadStage(int stageNum)
    {
        if (chocoStageData is null)
        {
            Begin(PickChild(stageNum));
            return;
        }

        if (orderTypeForAB.Count == 3)
        {
            var flags = MyABTestManager.Instance;
            orderType = orderTypeForAB[!flags.GetBool("is_stage_1106") ? 2 : flags.GetBool("is_stage_D1") ? 0 : 1];
        }

        Log.Info(orderType);
        Begin(chocoStageData.GetStage(orderType, WrapToFirstStage(stageNum, chocoStageData.GetStageNumMax(orderType)), Node));
    }

    public void AfterResult()
    {
    }

    private void Begin(Node stage)
    {
        var user = UserData.Instance;
        user.AdNumOnThisStage = 0;
        Open(stage);
        user.Score = 0;
        user.Ratings.Clear();
        PhaseManager = stage.Get<PhaseManagerBase>();
        PhaseManager.Init();
        StageScoreManager.Default.StartStage(user.ClearCount);
    }
}
