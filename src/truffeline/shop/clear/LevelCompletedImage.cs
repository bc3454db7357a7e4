/// <summary>The banner of a result screen, which bursts in larger than life and settles.</summary>
public sealed class LevelCompletedImage : Behaviour
{
    public float expandRate = 1.5f;
    public float expandTime = 0.5f;

    private Vector3 defaultScale;

    public void Init()
    {
        defaultScale = Node.LocalScale;
        Node.Active = false;
    }

    public Sequence Appear(Sequence? seq)
    {
        Node.ShowShrunk();
        return (seq ?? new Sequence()).Then(Node.Swell(defaultScale, expandRate, expandTime));
    }
}
