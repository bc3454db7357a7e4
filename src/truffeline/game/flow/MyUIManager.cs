using Kestrow;

/// <summary>The making scene's interface. It also ends a cleared stage: an interstitial, the save, and a fresh scene.</summary>
public sealed class MyUIManager : UIManagerBase
{
    public required SampleBoxUI sampleBox;
    public required QualityBar qualityBar;

    public static new MyUIManager Instance => (MyUIManager)UIManagerBase.Instance;

    public QualityBar QualityBar => qualityBar;

    public void SampleBoxSetActive(bool flag) => sampleBox.SetActive(flag);

    public Sequence SampleBoxTitleAppear() => sampleBox.TitleAppear();

    public void ResultEnd()
    {
        ((MyGameManager)game).AfterResult();
        clear.Active = false;
        Next();
    }

    public override void Next() => MyAdManager.Instance.ShowInterstitialAds("NextStageNew", NextLoad, _ => NextLoad());

    public void NextLoad()
    {
        // An ad can answer after its scene has gone, and the stage must not be counted for the next one.
        if (!IsAlive)
        {
            return;
        }

        UserData.Instance.CurrentLevel++;
        UserData.Instance.ClearCount++;
        UnfinishedClear.Count();
        GameManagerBase.Instance.SaveData();
        Scenes.Reload();
    }

    public void ForceClear()
    {
        GameManagerBase.RecordClear(qualityBar.Rating);
        NextLoad();
    }

    public override void Back()
    {
        var user = UserData.Instance;
        user.CurrentLevel = user.CurrentLevel > 0 ? user.CurrentLevel - 1 : game.StageNumMax - 1;
        Scenes.Reload();
    }

    protected override void Init()
    {
        base.Init();
        clear.Get<GameClearUI>().Init(game, this);
        qualityBar.Init();
    }
}
