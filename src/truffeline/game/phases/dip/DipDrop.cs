/// <summary>The chocolate that runs off the lifted item: a top part that hangs from it, and a bottom part in the bowl.</summary>
public sealed class DipDrop : Behaviour
{
    public float effectTime = 3;
    public required DripAnimation dipChocolateTop;
    public required DripAnimation dipChocolateBottom;

    private Vector3 dipBottomPosOffset;
    private bool isDropping;
    private Node dropPos = null!;
    private Vector3 bottomPos;
    private Vector3 bottomDefaultPos;

    public bool IsEnd { get; set; }

    public void Init() => bottomDefaultPos = dipChocolateBottom.Node.Position;

    public void MyReset() => Node.Active = isDropping = IsEnd = false;

    public void SetDropPos(Node dropPos, Vector3 dipBottomPosOffset) =>
        (this.dropPos, this.dipBottomPosOffset) = (dropPos, dipBottomPosOffset);

    /// <summary>Only the first call acts.</summary>
    public void DropStart()
    {
        if (isDropping)
        {
            return;
        }

        Node.Active = isDropping = true;
        dipChocolateTop.Start();
        dipChocolateBottom.Start();
        bottomPos = dipChocolateBottom.Node.Position + dipBottomPosOffset;
        new Sequence(this).Wait(effectTime).Call(Finish);
    }

    public void MyUpdate()
    {
        if (isDropping)
        {
            Node.Position = dropPos.Position;
            dipChocolateBottom.Node.Position = bottomPos with { Y = bottomDefaultPos.Y };
        }
    }

    private void Finish() => IsEnd = true;
}
