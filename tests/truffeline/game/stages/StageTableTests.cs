/*
 * Checks which stage is built for an order, a level or a play count. Tagged supplies stub stages
 * that carry the name of their table entry as Tag, so a test sees from Tag and Name which entry
 * was chosen. StageTables goes by set and slot, ChocoStageData by level list with tutorial and VIP
 * stages in between, and StageData by a plain list of names. The main scene is opened before a
 * stage is requested.
 */
using Kestrow;
using Truffeline.Content;
using Kind = NewChocoStageData.StageType;
using LevelKind = ChocoStageData.StageType;

namespace Truffeline.Tests;

public sealed class StageTableTests : MainSceneSandbox
{
    /// <summary>
    /// Set 0, slot 0 appears twice: it gives the tutorial until the next case is unlocked and the
    /// plain dip stage afterwards.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, Kind.TutorialDip)]
    [InlineData(2, 0, false, Kind.TutorialMold)]
    [InlineData(0, 0, true, Kind.Dip)]
    [InlineData(0, 2, true, Kind.Mold)]
    [InlineData(2, 0, true, Kind.Vip)]
    public void AnOrdersModelChoosesItsTemplate(int setNum, int slot, bool isSecondCaseOpen, Kind expected)
    {
        OpenMain();
        if (isSecondCaseOpen)
        {
            Models.UnolockNextCase();
        }

        var tables = StageTables.Shipped;
        // Replaces the objects of each shipped entry with a stub tagged with the entry's own key.
        tables.stages.GetList().ForEach(pair => pair.Value.Objs = [new(_ => Tagged(pair.Key).Spawn())]);
        var stage = tables.GetStage(StageTables.OrderType, setNum, slot, Node());

        Assert.Equal(($"{expected}", $"Stage{setNum}-{slot}"), (stage.Tag, stage.Name));
        Assert.Equal(Campaign.Cases[setNum].Slots[slot].Base, stage.Get<MyPhaseManager>().orderList[0]);
    }

    [Fact]
    public void EachStageIsBuiltForTheOrderItIsAskedFor()
    {
        OpenMain();
        Models.StartRecord(0, 0);
        var tables = StageTables.For([.. Campaign.Cases.Select(plan => plan.Slots)], recipe => Tagged(recipe).Spawn());

        // The requests jump between sets and come back to the first one, so a stage kept from an
        // earlier request would show up as a wrong tag.
        foreach (var (setNum, slot) in new[] { (0, 2), (2, 0), (3, 3), (0, 0) })
        {
            var stage = tables.GetStage(StageTables.OrderType, setNum, slot, Node());
            Assert.Equal($"{Campaign.Cases[setNum].Slots[slot]}", stage.Tag);
        }
    }

    /// <summary>
    /// With is_stage_1106 off the Old list is used, whose FromModel kind comes out as Dip here;
    /// with it on, is_stage_D1 chooses between D1 (Mold) and D2 (MoldRandom). Level 7 is past the
    /// end of a two-level list and restarts at 0, not at the remainder 1.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0, "StageTutorial Tutorial", 0)]
    [InlineData(false, true, 1, "Stage1 Dip", 1)]
    [InlineData(true, true, 1, "Stage1 Mold", 1)]
    [InlineData(true, false, 1, "Stage1 MoldRandom", 1)]
    [InlineData(true, true, 7, "Stage0 Mold", 0)]
    public void TheLevelRoadFollowsTheFlagsAndWraps(bool is1106, bool isD1, int level, string expected, int levelAfter)
    {
        StoredSettings.SetInt("CurrentLevel", level);
        StoredSettings.SetInt("ClearCount", level);
        MyABTestManager.Instance.MyInit(new() { { "is_stage_1106", is1106 }, { "is_stage_D1", isD1 } }, enable: false);
        // Without newChocoStageData the load goes through the level tables, which is the road
        // tested here.
        OpenMain(stages => (stages.newChocoStageData, stages.chocoStageData, stages.orderTypeForAB) =
            (null, LevelTables(), ["D1", "D2", "Old"]));
        Manager.StageLoad(0, 0);

        var stage = Scenes.Find<MyPhaseManager>()!.Node;
        Assert.Equal((expected, levelAfter), ($"{stage.Name} {stage.Tag}", UserData.Instance.CurrentLevel));
        Assert.False(MyUIManager.Instance.sampleBox.Node.Active);
    }

    /// <summary>
    /// Each character stands for one play, counted from 0. With many VIPs, start 3 and span 2 give
    /// plays 4, 6 and 8; otherwise start 5 and span 4 give only play 8 of these nine.
    /// </summary>
    [Theory]
    [InlineData(true, "....V.V.V")]
    [InlineData(false, "........V")]
    public void VipsInterruptTheLevelRoadByPlayCount(bool isManyVip, string expected)
    {
        MyABTestManager.Instance.MyInit(new() { { "is_many_vip", isManyVip } }, enable: false);
        OpenMain();
        var tables = LevelTables();
        (tables.enableTutorial, tables.enableVip, tables.vipStartList, tables.vipSpanList) = (false, true, [3, 5], [2, 4]);

        // The query is lazy and has side effects: each item asks for a stage and then records a
        // failed game, so the stage is chosen with exactly that many games behind it. Enumerate it
        // only once.
        var seen = Enumerable.Range(0, 9).Select(game =>
        {
            var stage = tables.GetStage("D1", 0, Node());
            DavodEdiraz.StageSystem.StageScoreManager.Default.StartStage(game);
            DavodEdiraz.StageSystem.StageScoreManager.Default.Fail(game);
            return stage.Name == "StageVip" ? 'V' : '.';
        });
        Assert.Equal(expected, string.Concat(seen));
    }

    [Fact]
    public void ARandomStageIsOfAListedKindUnlessAVipIsDue()
    {
        OpenMain();
        var tables = LevelTables();
        tables.randomList = [LevelKind.DipRandom, LevelKind.MoldRandom];
        Assert.Equal(["RandomStage DipRandom", "RandomStage MoldRandom"], Draws());

        (tables.enableVip, tables.vipStartList, tables.vipSpanList) = (true, [0], [1]);
        // A start of 0 and a span of 1 make a VIP due at each draw. Draws runs anew here and so
        // sees the changed tables.
        Assert.Equal(["StageVip Vip"], Draws());

        IEnumerable<string> Draws() => Enumerable.Range(0, 20)
            .Select(_ => tables.GetRandomStage(Node(), "D1")).Select(stage => $"{stage.Name} {stage.Tag}").Distinct().Order();
    }

    [Fact]
    public void ThePlainTableHoldsAtItsLastStage()
    {
        OpenMain();
        var table = new StageData
        {
            stageOrders = new() { { "", new() { Order = new() { { 0, "First" }, { 1, "Last" } } } } },
            stages = new() { { "First", Tagged("first") }, { "Last", Tagged("last") } },
        };
        var stages = Node().Add(new StageManagerBase { stageData = table });
        // Level 5 is past the two stages; this table stays on the last one, index 1, where the
        // level road starts over.
        stages.LoadStage(5);
        Assert.Equal(("Last", 1, 1), (stages.GetStageName(), UserData.Instance.CurrentLevel, table.GetStageNum("", "Last")));
    }

    /// <summary>
    /// Each list holds two levels of a single kind that no other list uses, so a stage's tag tells
    /// which list it came from.
    /// </summary>
    private ChocoStageData LevelTables()
    {
        var tables = new ChocoStageData
        {
            enableTutorial = true,
            vipStages = Levels(LevelKind.Vip),
            stageOrders = new()
            {
                { "D1", Levels(LevelKind.Mold) },
                { "D2", Levels(LevelKind.MoldRandom) },
                { "Old", Levels(LevelKind.FromModel) },
            },
        };
        foreach (var kind in Enum.GetValues<LevelKind>())
        {
            tables.stages.Add(kind, new() { Objs = [Tagged(kind)] });
        }

        return tables;

        static ChocoStageOrder Levels(LevelKind kind) => new()
        {
            chocoStages = new() { { 0, new() { StageType = kind } }, { 1, new() { StageType = kind } } },
        };
    }

    private Template Tagged(object tag) => new(() =>
    {
        var stage = ScriptedStage((PhaseState.Dig, PhaseState.GameClear));
        stage.Tag = $"{tag}";
        return stage;
    });
}
