/*
 * Finds the entry for an order type, case and slot, and spawns the stage that suits its model.
 * KindOf turns the model's type into a StageType, by which GetStage chooses a template before
 * handing over the shape as the order list. GetStageModel reads the same entry without spawning
 * anything.
 */
using Kestrow;

/// <summary>Turns a slot of the showcase into the stage that makes its order.</summary>
public sealed class NewChocoStageData : Asset
{
    /// <summary>Whether the tutorial templates are played for as long as only the first case is open.</summary>
    public bool enableTutorial;
    public ChocoStageOrderTable stageOrders = [];
    public StageTypeTable stages = [];
    public List<SkinItem> vipItemList = [];

    public enum StageType
    {
        Dip = 0,
        Mold = 1,
        TutorialDip = 2,
        TutorialMold = 3,
        Vip = 4,
        Other = 999,
    }

    /// <summary>
    /// Both setNum and index are list positions counted from 0, and one out of range throws.
    /// </summary>
    public Node GetStage(string orderType, int setNum, int index, Node parent)
    {
        var entry = Entry(orderType, setNum, index);
        var model = entry.Model.Model;
        var kind = KindOf(model);
        // Only a model of kind Other uses entry.Stage, so such an entry must have it set. The
        // other templates build their stage from the entry itself.
        var stage = kind == StageType.Other ? entry.Stage!.Spawn(parent) : stages.GetTable()[kind].Obj.Spawn(entry, parent);
        // This and the next step run for Other too, so an entry's own stage must carry a
        // StageGageAmount and a MyPhaseManager.
        stage.Get<StageGageAmount>().Init(-1);
        stage.Get<MyPhaseManager>().orderList = model.Shape;
        stage.Name = $"Stage{setNum}-{index}";
        return stage;
    }

    public Model GetStageModel(string orderType, int setNum, int index) => Entry(orderType, setNum, index).Model.Model;

    private NewChocoStageOrder.ChocoStage Entry(string orderType, int setNum, int index) =>
        stageOrders.GetTable()[orderType].chocoStages[setNum].List[index];

    private StageType KindOf(Model model)
    {
        // True with 0 or 1 entries in ModelNum; the second entry ends the tutorial.
        var isTutorial = enableTutorial && ModelManager.Instance.ModelNum.Count < 2;
        // The tutorial arm is tried first, so a VIP item molded during the tutorial still gets
        // TutorialMold. After that the first item of the shape alone decides between Vip and Mold,
        // so a molded model needs a non-empty shape.
        return model.Type switch
        {
            Model.ModelType.Mold when isTutorial => StageType.TutorialMold,
            Model.ModelType.Mold => vipItemList.Contains(model.Shape[0]) ? StageType.Vip : StageType.Mold,
            Model.ModelType.Dip => isTutorial ? StageType.TutorialDip : StageType.Dip,
            _ => StageType.Other,
        };
    }

    public sealed class NodeList : TemplateChoice<StageTemplate>;

    public sealed class StageTypePair : KeyAndValue<StageType, NodeList>;

    public sealed class StageTypeTable : TableBase<StageType, NodeList, StageTypePair>;

    public sealed class NodePair : KeyAndValue<string, Template>;

    public sealed class NodeTable : TableBase<string, Template, NodePair>;

    public sealed class ChocoStageOrderPair : KeyAndValue<string, NewChocoStageOrder>;

    public sealed class ChocoStageOrderTable : TableBase<string, NewChocoStageOrder, ChocoStageOrderPair>;
}
