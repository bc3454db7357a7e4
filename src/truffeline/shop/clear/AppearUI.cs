/// <summary>A window that pops in.</summary>
public sealed class AppearUI : Behaviour
{
    public float appearTime = 0.5f;

    private Vector3 defaultScale;

    /// <summary>
    /// Must run before Appear, which grows the node to the scale recorded here.
    /// </summary>
    public void Init()
    {
        defaultScale = Node.LocalScale;
        Node.Active = false;
    }

    public Sequence Appear(Sequence? seq) => (seq ?? new Sequence()).Then(Node.GrowIn(defaultScale, appearTime));
}
