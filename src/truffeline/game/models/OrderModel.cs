/// <summary>The confection that an order asks for, put together when it is first looked at.</summary>
public sealed class OrderModel(Func<Model> describe) : Asset
{
    private readonly Lazy<Model> model = new(describe);

    public Model Model => model.Value;
}
