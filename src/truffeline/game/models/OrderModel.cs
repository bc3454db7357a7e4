/// <summary>The confection that an order asks for, put together when it is first looked at.</summary>
public sealed class OrderModel(Func<Model> describe) : Asset
{
    private readonly Lazy<Model> model = new(describe);

    public Model Model => model.Value;
}

/// <summary>Shows an order's confection under its own node.</summary>
public sealed class ModelLoaderFromSA : Behaviour
{
    public required OrderModel model;

    protected override void OnStart() => ModelManager.Instance.GetModel(Node, model.Model, isEnableStick: true);
}
