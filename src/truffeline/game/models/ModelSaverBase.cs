using Kestrow;

/// <summary>Turns the finished goods, its node's first child, into the model of the open record, and files it.</summary>
public class ModelSaverBase : Behaviour
{
    public OrderModel? orderModel;

    /// <summary>The last model this saver built, or null before it has built one.</summary>
    public Model? model;

    private MaterialSwitcher materialSwitcher = null!;

    public void Init(MaterialSwitcher materialSwitcher) => this.materialSwitcher = materialSwitcher;

    public virtual void Save()
    {
        if (ModelManager.Instance.IsRecord && Node.Children.Count > 0 && Describe(Node.Children[0]) is { } built)
        {
            built.ChocoMaterials = materialSwitcher.CurrentType;
            model = built;
            ModelManager.Instance.SaveModel(built);

            // In the same frame, so that the confection is never stored without what its stage has still to give.
            GameManagerBase.Instance.GetStageCoin(out _, out var coins);
            var score = UIManagerBase.Instance is MyUIManager ui ? ui.QualityBar.Rating : (int)UserData.Instance.Score;
            UnfinishedClear.Open(UserData.Instance.LastRecordSetNum, UserData.Instance.LastRecordIndex, coins, score);
        }
    }

    /// <summary>Everything about the goods but their chocolate, or null when there is nothing to record.</summary>
    protected virtual Model? Describe(Node goods) => null;
}
