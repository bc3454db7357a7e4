/*
 * Plays scripted stages inside the real making scene and checks what surrounds them: phase order,
 * result panels, stored counts, sound, overlays and coins. Most tests call Begin, which puts a
 * chain of scripted phases in place of the stage data and loads a stage. EndPhase then moves the
 * chain on, and Calls keeps the starts and exits in order. Values in StoredSettings that a load
 * should pick up have to be written before Begin.
 */
using Kestrow;
using Truffeline.Content;
using static PhaseState;

namespace Truffeline.Tests;

public sealed class StageFlowTests : MainSceneSandbox
{
    [Theory]
    [InlineData(GameClear, GameState.GameClear)]
    [InlineData(GameOver, GameState.GameOver)]
    public void AStageFollowsItsPhasesAndOpensTheResultPanelASecondLater(PhaseState last, GameState result)
    {
        // Begin has already loaded a stage, so the StageLoad below is a second request. The name
        // stays Stage0-1 and Calls holds a single "+Dig", which shows that the running stage was
        // left alone.
        Begin((Dig, Melt), (Melt, last));
        Manager.StageLoad(0, 2);
        Assert.Equal("Stage0-1", Manager.GetStageName());

        EndPhase();
        EndPhase();
        // The two waits bracket the second: the panel is still closed after 0.9 and open after
        // 1.1.
        Wait(0.9f);
        var panel = last == GameClear ? MyUIManager.Instance.clear : MyUIManager.Instance.gameOver;
        Assert.False(panel.Active);
        Wait(0.2f);

        Assert.Equal("+Dig -Dig +Melt -Melt", string.Join(' ', Calls));
        Assert.Equal((result, true, last == GameClear), (Manager.CurrentState, panel.Active, UserData.Instance.IsLastPlayClear));
    }

    [Fact]
    public void AStateWithoutAPhaseOfItsOwnRestartsTheCurrentOne()
    {
        // Wait needs its type name here, since the inherited Wait method hides the one that the
        // static using brings in.
        Begin((Dig, PhaseState.Wait));
        EndPhase();
        Assert.Equal("+Dig -Dig +Dig", string.Join(' ', Calls));
    }

    [Fact]
    public void APhaseThatLeadsNowhereIsReportedWhenTheStageLoads()
    {
        // The scripted stage fills only the dig and melt phases, so Packing has nothing behind it
        // and loading logs one error.
        Begin((Dig, Packing));
        Assert.Equal(1, ExpectError("leads to Packing"));
    }

    [Fact]
    public void AnAnswerThatComesAfterTheSceneHasGoneDoesNotCountTheStageAgain()
    {
        Begin((Dig, GameClear));
        // The reference is kept across the step because the second NextLoad must come from the
        // interface of the scene that has gone. The count stays at 1 both in memory and in the
        // store.
        var screens = MyUIManager.Instance;
        screens.NextLoad();
        Step();
        screens.NextLoad();
        Assert.Equal((1, 1), (UserData.Instance.ClearCount, StoredSettings.GetInt("ClearCount", 0)));
    }

    [Fact]
    public void TheStoredMuteReachesTheStageAndTheSwitchLiftsIt()
    {
        StoredSettings.SetInt("IsMute", 1);
        Begin((Dig, GameClear));
        Assert.All(Scenes.FindAll<Speaker>(), speaker => Assert.True(speaker.Muted));

        SoundManager.Instance.SwitchSound();
        // The two expected values also fix the number of speakers in the scene at two.
        Assert.Equal([false, false], Scenes.FindAll<Speaker>().Select(speaker => speaker.Muted));
    }

    [Fact]
    public void MutingKeepsTheVolumeAndIsStoredOnlyWithTheNextSave()
    {
        Begin((Dig, GameClear));
        var sound = SoundManager.Instance;
        var tap = sound.sounds.Children[0].Get<Speaker>();
        var volume = tap.Volume;

        sound.SwitchSound();
        // A muted sound still counts as playing: muting silences the speaker without stopping the
        // effect.
        sound.Play(SoundEffects.ButtonTap);
        Assert.Equal((true, true), (tap.Muted, sound.IsPlaying(SoundEffects.ButtonTap)));
        Assert.Equal((true, 0), (UserData.Instance.IsMute, StoredSettings.GetInt("IsMute", 0)));

        // The volume is halved while muted, and unmuting puts back the one from before the mute,
        // so a change made in between is lost.
        tap.Volume /= 2;
        sound.SwitchSound();
        Assert.Equal((false, volume), (tap.Muted, tap.Volume));
    }

    [Fact]
    public void TheKitchenStaysHiddenUntilTheLastOverlayHasGone()
    {
        OpenMain();
        Scenes.Define(SceneNames.Store, _ => { });
        Scenes.Load(SceneNames.Showcase, SceneMode.Additive);
        Scenes.Load(SceneNames.Store, SceneMode.Additive);
        // Showcase still lies over the kitchen after Store has gone, so the scene objects must
        // stay inactive until it is unloaded too.
        Scenes.Unload(SceneNames.Store);
        Step();
        Assert.All(SubSceneManager.Instance.SceneObject, node => Assert.False(node.Active));

        Scenes.Unload(SceneNames.Showcase);
        Step();
        Assert.All(SubSceneManager.Instance.SceneObject, node => Assert.True(node.Active));
    }

    [Fact]
    public void TheStageIsWatchedByTheCustomerWhoseCaseItFills()
    {
        Begin((Dig, GameClear));
        // The customer type is set after the stage has loaded, and one step is enough for the
        // customer to follow it. The enum's number serves both as the character number and as the
        // index into the portraits.
        UserData.Instance.currentCustomerType = PersonImage.Type.chara_vip_002;
        Step();

        var (customer, portrait) = (Customer.Instance, (int)PersonImage.Type.chara_vip_002);
        Assert.Equal((portrait, Art.Portraits[portrait]), (customer.CharactorNum, customer.chara.image.Sprite));
    }

    [Fact]
    public void SceneButtonsLayOverTakeAwayAndReplace()
    {
        OpenMain();
        Scenes.Define(SceneNames.Store, _ => { });
        Assert.Equal([SceneNames.Main, SceneNames.Store], After(new AddScene { sceneName = SceneNames.Store }.SceneAdd));
        Assert.Equal([SceneNames.Main], After(new UnloadScene { sceneName = SceneNames.Store }.Unload));
        Assert.Equal([SceneNames.Store], After(new ChangeScene { sceneName = SceneNames.Store }.Change));

        // Clicks, steps once and lists which of the two scenes are loaded, in the fixed order
        // Main, Store. The three calls build on each other: Store is laid over Main, taken away,
        // then put in Main's place.
        IEnumerable<string> After(Action click)
        {
            click();
            Step();
            return new[] { SceneNames.Main, SceneNames.Store }.Where(Scenes.IsLoaded);
        }
    }

    [Fact]
    public void HidingTheInterfaceReachesTheStagesOwnAndIsUndoneTheSameWay()
    {
        Begin((Dig, GameClear));
        var (screens, ofStage) = (MyUIManager.Instance, Node().Add(new FadeGroup()));
        // A group registered with the stage after loading must fade too, so the interface has to
        // look at the stage's list when HideUI is called.
        Scenes.Find<StageUI>()!.stageUI.Add(ofStage);
        FadeGroup[] groups = [screens.Node.Get<FadeGroup>(), .. screens.otherUI, ofStage];

        screens.HideUI();
        Assert.All(groups, group => Assert.Equal(0, group.Alpha));
        screens.HideUI();
        Assert.All(groups, group => Assert.Equal(1, group.Alpha));
    }

    [Fact]
    public void AForcedClearCountsTheStageAndSavesNoModel()
    {
        Begin((Dig, GameClear));
        var screens = MyUIManager.Instance;
        screens.ForceClear();
        Step();

        // The old interface is no longer alive after the step, so the results are read from the
        // user data and the store. The clear is counted, yet the slot has no model.
        Assert.Equal((false, true), (screens.IsAlive, UserData.Instance.IsLastPlayClear));
        Assert.Equal((1, false), (StoredSettings.GetInt("ClearCount", 0), Models.IsMaked(0, 1)));
    }

    /// <summary>
    /// With ten stages, level 4 goes back to 3, while level 0 wraps to 10 - 1 = 9. The stored level
    /// stays what it was before the step back.
    /// </summary>
    [Theory]
    [InlineData(4, 3)]
    [InlineData(0, 9)]
    public void GoingBackALevelWrapsToTheLastAndSavesNothing(int level, int expected)
    {
        StoredSettings.SetInt("CurrentLevel", level);
        Begin((Dig, GameClear));
        Manager.StageNumMax = 10;
        MyUIManager.Instance.Back();
        Step();

        Assert.Equal((expected, level), (UserData.Instance.CurrentLevel, StoredSettings.GetInt("CurrentLevel", -1)));
    }

    /// <summary>
    /// The upper limit is exclusive: 50 and 52 can give 50 or 51. Passing -1 for both falls back to
    /// a range of 35 to 44.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 35, 44)]
    [InlineData(50, 52, 50, 51)]
    public void AStagesCoinsAreDrawnOnce(int min, int limit, int least, int most)
    {
        var coin = new StageCoin();
        coin.Init(min, limit);
        var tripled = coin.RewardCoin;
        // The second Init would give at least 900 if it drew again. The coins stay in the first
        // range, and the reward read earlier is still three times their number.
        coin.Init(900, 999);
        Assert.InRange(coin.NoRewardCoin, least, most);
        Assert.Equal(tripled, 3 * coin.NoRewardCoin);
    }

    private void Begin(params (PhaseState, PhaseState)[] chain)
    {
        // The stage data is replaced inside the arrange callback, before the manager has loaded
        // anything. The phases are built only when a stage is asked for, so Calls fills from the
        // StageLoad below onwards.
        OpenMain(stages => stages.newChocoStageData = StageTables.For([Campaign.Cases[0].Slots], _ => ScriptedStage(chain)));
        Manager.StageLoad(0, 1);
    }
}
