/*
 * Picks and spawns the stage for an order type and stage number. GetStage tries in turn the
 * tutorial, a VIP interruption, the entry's own template and the template of the entry's kind, and
 * the last of these receives its order list through MyPhaseManager. GetRandomStage shares the VIP
 * test but otherwise spawns a random kind and sets only its name. Spawn is the common path that
 * also initialises the gauge amount.
 */
using DavodEdiraz.User;
using Kestrow;
using UserData = Kestrow.UserData;

/// <summary>The level-based road: a stage per level number, after a tutorial, and now and then interrupted by a VIP.</summary>
public sealed class ChocoStageData : Asset
{
    public bool enableVip;
    public bool enableTutorial;
    public ChocoStageOrderTable stageOrders = [];
    public ChocoStageOrder vipStages = new();
    public StageTypeTable stages = [];
    public List<StageType> randomList = [];

    /// <summary>Per VIP rule, the number of games since the install from which VIPs come.</summary>
    public List<int> vipStartList = [];

    /// <summary>Per VIP rule, every how many games since the launch one comes.</summary>
    public List<int> vipSpanList = [];

    public enum StageType
    {
        Dip = 0,
        Mold = 1,
        DipRandom = 2,
        MoldRandom = 3,
        Vip = 4,
        Tutorial = 5,
        FromModel = 6,
        Other = 999,
    }

    public int GetStageNumMax(string orderType) => Orders(orderType).Count;

    public Node GetStage(string orderType, int stageNum, Node parent)
    {
        // Read before the tutorial and VIP checks, so a stageNum without an entry throws even when
        // another stage would have been played.
        var entry = Orders(orderType)[stageNum];
        // Comes before the VIP test, so nothing can interrupt the tutorial until the first clear
        // is counted.
        if (enableTutorial && UserData.Instance.ClearCount == 0)
        {
            return GetTutorialStage(parent);
        }

        if (IsInterruptVip(orderType))
        {
            return GetVipStage(parent, 0);
        }

        // Such a stage is returned just as its template made it: name, gauge amount, order list
        // and coins are not touched.
        if (entry.StageType == StageType.Other)
        {
            return entry.Stage!.Spawn(parent);
        }

        // FromModel borrows the Dip template. Its coins are not initialised from the entry, so
        // StageCoin draws from its own range.
        var isFromModel = entry.StageType == StageType.FromModel;
        var stage = Spawn(Templates(isFromModel ? StageType.Dip : entry.StageType).Obj, parent, $"Stage{stageNum}", -1);
        stage.Get<MyPhaseManager>().orderList = entry.GetOrderList();
        if (!isFromModel)
        {
            // An entry that leaves CoinMin at -1 also gets StageCoin's own range, because Init
            // treats a negative minimum as no range.
            stage.Get<StageCoin>().Init(entry.CoinMin, entry.CoinMax);
        }

        return stage;
    }

    public Node GetTutorialStage(Node parent) => Spawn(Templates(StageType.Tutorial).Obj, parent, "StageTutorial", -1);

    public Node GetVipStage(Node parent, int gageAmount)
    {
        // The order and the template are drawn separately, so any VIP order can meet any VIP
        // template.
        var order = vipStages.GetRandomChocoStage();
        var stage = Spawn(Templates(StageType.Vip).RandomObj, parent, "StageVip", gageAmount);
        stage.Get<MyPhaseManager>().orderList = order.GetOrderList();
        return stage;
    }

    public Node GetRandomStage(Node parent, string orderType)
    {
        if (IsInterruptVip(orderType))
        {
            return GetVipStage(parent, 0);
        }

        var stage = Templates(Dice.Pick(randomList)).Obj.Spawn(parent);
        stage.Name = "RandomStage";
        return stage;
    }

    public bool IsInterruptVip(string orderType)
    {
        if (!enableVip)
        {
            return false;
        }

        // Rule 1 applies only when there are exactly two spans and the test flag is off; otherwise
        // rule 0 does. vipStartList needs an entry at the same index.
        var rule = vipSpanList.Count == 2 && !MyABTestManager.Instance.GetBool("is_many_vip") ? 1 : 0;
        var (plays, start, span) = (UserDataManager.Instance, vipStartList[rule], vipSpanList[rule]);
        // With start 5 and span 3, a player with 6 games in total meets a VIP when the current
        // count is 0, 3 or 6. Testing span > 0 before the remainder lets a span of 0 switch the
        // rule off instead of dividing by zero.
        return plays.GetTotalGames() >= start && span > 0 && plays.GetCurrentGames() % span == 0;
    }

    private static Node Spawn(Template template, Node parent, string name, int gageAmount)
    {
        var stage = template.Spawn(parent);
        stage.Get<StageGageAmount>().Init(gageAmount);
        stage.Name = name;
        return stage;
    }

    private Dictionary<int, ChocoStageOrder.ChocoStage> Orders(string orderType) =>
        stageOrders.GetTable()[orderType].chocoStages.GetTable();

    private NodeList Templates(StageType kind) => stages.GetTable()[kind];

    public sealed class NodeList : TemplateChoice<Template>;

    public sealed class StageTypePair : KeyAndValue<StageType, NodeList>;

    public sealed class StageTypeTable : TableBase<StageType, NodeList, StageTypePair>;

    public sealed class NodePair : KeyAndValue<string, Template>;

    public sealed class NodeTable : TableBase<string, Template, NodePair>;

    public sealed class ChocoStageOrderPair : KeyAndValue<string, ChocoStageOrder>;

    public sealed class ChocoStageOrderTable : TableBase<string, ChocoStageOrder, ChocoStageOrderPair>;
}
