/*
 * Runs the making scene from its start to the end of a stage. Init settles a clear still recorded
 * as unfinished, then opens the showcase or, failing that, a stage directly. BuildStage sets the
 * stage up, and once GameStart has set InGame, OnFrame asks the phase manager each frame whether
 * the stage has ended.
 */
using DavodEdiraz.Storages;
using Kestrow;

/// <summary>Opens the showcase, then plays the one stage that the showcase asks for and records how it ended.</summary>
public sealed class MyGameManager : GameManagerBase
{
    /// <summary>Without it the next slot of the first case starts at once.</summary>
    public bool autoLoadStore = true;

    private MyStageManager Stages => (MyStageManager)stageManager;

    public void StoreLoad()
    {
        if (!autoLoadStore || !ShowcaseLoader.Instance.Load())
        {
            StageLoad(0, ModelManager.NextSlot);
        }
    }

    public override void GameStart()
    {
        CurrentState = GameState.InGame;
        Stages.PhaseManager.OnGameStart();
    }

    public override void GameClear()
    {
        RecordClear(MyUIManager.Instance.QualityBar.Rating);
        CurrentState = GameState.GameClear;
    }

    public override void SaveData()
    {
        base.SaveData();
        ModelManager.Instance.SaveToPlayerPrefs();
    }

    public void AfterResult() => Stages.PhaseManager.AfterResult();

    public bool IsVip() => Stages.PhaseManager is MyPhaseManager { IsVip: true };

    public Sequence? OnResultExit(Sequence? seq) => Stages.PhaseManager.OnResultExit(seq);

    protected override void Init()
    {
        // Read on entry, before base.Init can change it. Resume needs it to compare the stored
        // clear count, and so must also run before CountAtLeast, which may raise that count.
        var isLaunch = !UserData.Instance.IsInit;
        base.Init();
        UnfinishedClear.Resume(isLaunch);
        if (isLaunch)
        {
            UserData.Instance.CountAtLeast(ModelManager.Instance.MadeCount);
            LostProgressNotice.ShowIfLost();
        }

        CurrentState = GameState.Title;
        StoreLoad();
    }

    protected override void BuildStage(int setNum, int index)
    {
        if (Stages.IsNewStageType)
        {
            ModelManager.Instance.StartRecord(setNum, index);
            // The index passed in may be ModelManager.NextSlot, so the slot is read back after
            // StartRecord and used from here on.
            var slot = ModelManager.Instance.RecordIndex;
            Stages.LoadStage(setNum, slot);
            SampleBox.Instance.SetModel(Stages.GetStageModel(setNum, slot));
        }
        else
        {
            base.BuildStage(setNum, index);
        }

        MyUIManager.Instance.SampleBoxSetActive(Stages.IsNewStageType);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (CurrentState != GameState.InGame)
        {
            return;
        }

        // Any other state leaves the stage running.
        switch (Stages.PhaseManager.MyUpdate())
        {
            case GameState.GameClear:
                GameClear();
                break;
            case GameState.GameOver:
                GameOver();
                break;
        }
    }
}
