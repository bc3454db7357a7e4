/// <summary>The bowl of melted chocolate, which slides in when the phase begins.</summary>
public sealed class DipBowl : Behaviour
{
    public Vector3 beforeAppearPos;
    public float waitTime = 0.5f;
    public float appearTime = 0.5f;

    private Vector3 defaultPos;

    public void Init()
    {
        defaultPos = Node.LocalPosition;
        Node.LocalPosition = beforeAppearPos;
        Node.Active = false;
    }

    public Sequence Appear(Sequence? sequence)
    {
        Node.Active = true;
        return (sequence ?? new Sequence()).Wait(waitTime).Then(Node.MoveLocalTo(defaultPos, appearTime, Ease.OutExpo));
    }
}
