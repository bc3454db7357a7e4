using DavodEdiraz.StageSystem;

namespace Kestrow;

/// <summary>Owns the game's state and the one stage that is played in a life of its scene.</summary>
public class GameManagerBase : SingletonBehaviour<GameManagerBase>
{
    /// <summary>The node that carries the stage manager.</summary>
    public required Node stages;
    public required SoundManager soundManager;
    public int stageNum;
    public int checkPointNumMAX;
    public bool IsDebug;

    protected StageManagerBase stageManager = null!;
    protected bool isLoadedStage;

    public GameState CurrentState { get; set; }

    public int StageNumMax { get; set; }

    public int CheckPointCount { get; set; }

    /// <summary>Negative for no limit.</summary>
    public virtual int MaxContinueCount => 0;

    public bool CanContinue => MaxContinueCount < 0 || UserData.Instance.ContinueCount < MaxContinueCount;

    /// <summary>Loads and starts a stage. Only the first call in a life of the scene does anything.</summary>
    public virtual void StageLoad(int setNum, int index)
    {
        if (isLoadedStage)
        {
            return;
        }

        isLoadedStage = true;
        BuildStage(setNum, index);
        StageNumMax = stageManager.GetStageNumMax();
        GameStart();
    }

    public virtual void GameStart()
    {
    }

    public virtual void GameOver()
    {
        CurrentState = GameState.GameOver;
        StageScoreManager.Default.Fail(UserData.Instance.ClearCount);
        UserData.Instance.IsLastPlayClear = false;
        UserData.Instance.ContinueCount = 0;
    }

    public virtual void GameClear()
    {
        CurrentState = GameState.GameClear;
        RecordClear((int)UserData.Instance.Score);
    }

    public virtual void InGame() => CurrentState = GameState.InGame;

    public virtual void Continue() => UserData.Instance.ContinueCount++;

    public virtual void SetUIAlpha(float alpha) => stageManager.SetUIAlpha(alpha);

    public virtual void SetSoundDefaultVolume() => stageManager.SetSoundDefaultVolume();

    public virtual void SetSoundMute() => stageManager.SetSoundMute();

    public virtual void SetMuteStatus(bool isMute) => stageManager.SetMuteStatus(isMute);

    public virtual string GetStageName() => stageManager.GetStageName();

    public virtual void SaveData() => UserData.Instance.SaveData();

    public void GetStageCoin(out int reward, out int noReward) => stageManager.GetStageCoin(out reward, out noReward);

    public int GetStageGageAmount() => stageManager.GetStageGageAmount();

    /// <summary>Closes the stage's score record as a success, in the same save as the note that it has been.</summary>
    internal static void RecordClear(int score) => RecordClear(score, UserData.Instance.ClearCount);

    /// <summary>Closes the score record of the stage played at a clear count as a success.</summary>
    internal static void RecordClear(int score, int stageId)
    {
        var user = UserData.Instance;
        StageScoreManager.Default.Success(stageId, score, user.ContinueCount);
        UnfinishedClear.Scored();
        user.IsLastPlayClear = true;
        user.ContinueCount = 0;
    }

    protected override void Init()
    {
        SwipeGetter.Instance.MyInit();
        CurrentState = GameState.Ready;
        CheckPointCount = 0;
        UserData.Instance.LoadData();
        stageManager = stages.Get<StageManagerBase>();
        stageManager.Init();
        soundManager.MyInit(UserData.Instance.IsMute);
        isLoadedStage = false;
    }

    protected virtual void BuildStage(int setNum, int index) => stageManager.LoadStage(UserData.Instance.CurrentLevel);

    protected override void OnFrame() => SwipeGetter.Instance.MyUpdate();
}
