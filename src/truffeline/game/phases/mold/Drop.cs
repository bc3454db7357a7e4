/// <summary>The jug's stream, which grows from its origin when it starts and thins out when it stops.</summary>
public sealed class Drop : Behaviour
{
    public required DropCollider dropCollider;
    public float dropStartTime = 0.5f;
    public float dropEndTime = 0.5f;

    private Vector3 defaultScale;
    private Sequence? seq;

    public void Init() => defaultScale = Node.LocalScale;

    public void MyReset()
    {
        seq?.Kill();
        Node.LocalScale = Vector3.Zero;
        dropCollider.IsCollideHole = dropCollider.IsCollideOutside = false;
    }

    public void DropStart()
    {
        seq?.Kill();
        seq = new Sequence().Then(Node.ScaleTo(defaultScale, dropStartTime));
    }

    public void DropEnd()
    {
        seq?.Kill();
        seq = new Sequence().Then(Node.ScaleTo(defaultScale with { X = 0 }, dropEndTime))
            .Call(() => Node.LocalScale = Vector3.Zero);
    }
}
