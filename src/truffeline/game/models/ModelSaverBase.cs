/// <summary>Turns the finished goods, its node's first child, into the model of the open record.</summary>
public class ModelSaverBase : Behaviour
{
    public OrderModel? orderModel;

    private MaterialSwitcher materialSwitcher = null!;

    public void Init(MaterialSwitcher materialSwitcher) => this.materialSwitcher = materialSwitcher;

    public virtual void Save()
    {
        if (ModelManager.Instance.IsRecord && Node.Children.Count > 0 && Describe(Node.Children[0]) is { } model)
        {
            model.ChocoMaterials = materialSwitcher.CurrentType;
            ModelManager.Instance.SaveModel(model);
        }
    }

    /// <summary>Everything about the goods but their chocolate, or null when there is nothing to record.</summary>
    protected virtual Model? Describe(Node goods) => null;
}
