/// <summary>Lets its node's button be pressed only while another button has a certain tint.</summary>
public sealed class MySkinItemButtonChanger : Behaviour
{
    public required Button target;
    public Color color = Color.White;

    private const float SameColorSquared = 1e-10f;

    private Button button = null!;

    protected override void OnCreate() => button = Node.Get<Button>();

    protected override void OnFrame() =>
        button.Interactable = Vector4.DistanceSquared(target.Tints.Normal.ToVector(), color.ToVector()) < SameColorSquared;
}
