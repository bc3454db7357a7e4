/// <summary>Shows an order's confection under its own node.</summary>
public sealed class ModelLoaderFromSA : Behaviour
{
    public required OrderModel model;

    protected override void OnStart() => ModelManager.Instance.GetModel(Node, model.Model, isEnableStick: true);
}
