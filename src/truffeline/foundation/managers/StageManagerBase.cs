using DavodEdiraz.StageSystem;

namespace Kestrow;

/// <summary>Puts a stage under its own node and speaks for the stage's optional parts.</summary>
public class StageManagerBase : Behaviour
{
    /// <summary>Without it, the stages are this node's children.</summary>
    public StageData? stageData;
    public string orderType = "";

    private Node? stage;
    private StageUI? stageUI;
    private StageSound? stageSound;
    private StageCoin? stageCoin;
    private StageGageAmount? stageGageAmount;

    public virtual void Init()
    {
    }

    public virtual void LoadStage(int stageNum)
    {
        Open(stageData is null ? PickChild(stageNum) : stageData.GetStage(orderType, HoldAtLastStage(stageNum), Node));
        StageScoreManager.Default.StartStage(UserData.Instance.ClearCount);
    }

    public virtual int GetStageNumMax() => stageData?.GetStageNumMax(orderType) ?? Node.Children.Count;

    public virtual string GetStageName() => stage?.Name ?? "";

    public virtual void SetUIAlpha(float alpha) => stageUI?.setUIAlpha(alpha);

    public virtual void SetSoundDefaultVolume() => stageSound?.SetDefaultVolume();

    public virtual void SetSoundMute() => stageSound?.Mute();

    public virtual void SetMuteStatus(bool isMute) => stageSound?.SetMuteStatus(isMute);

    /// <summary>Both are -1 for a stage that pays nothing.</summary>
    public void GetStageCoin(out int reward, out int noReward) =>
        (reward, noReward) = (stageCoin?.RewardCoin ?? -1, stageCoin?.NoRewardCoin ?? -1);

    public int GetStageGageAmount() => stageGageAmount?.Amount ?? 0;

    /// <summary>The stage number itself, or past the last stage 0, which then also becomes the player's level.</summary>
    protected static int WrapToFirstStage(int stageNum, int stageCount) =>
        stageNum < stageCount ? stageNum : UserData.Instance.CurrentLevel = 0;

    protected Node PickChild(int stageNum)
    {
        foreach (var child in Node.Children)
        {
            child.Active = false;
        }

        return Node.Children[WrapToFirstStage(stageNum, Node.Children.Count)];
    }

    protected void Open(Node loaded)
    {
        stage = loaded;
        stage.Active = true;
        stageUI = stage.Find<StageUI>();
        stageSound = stage.Find<StageSound>();
        stageCoin = stage.Find<StageCoin>();
        stageGageAmount = stage.Find<StageGageAmount>();
        UserData.Instance.CurrentStageName = stage.Name;

        // The sound manager announced the stored switch before there was a stage to hear it.
        SetMuteStatus(UserData.Instance.IsMute);
    }

    private int HoldAtLastStage(int stageNum)
    {
        var last = GetStageNumMax() - 1;
        if (stageNum <= last)
        {
            return stageNum;
        }

        Log.Info($"{stageNum}");
        Log.Info($"{last}");
        return UserData.Instance.CurrentLevel = last;
    }
}
