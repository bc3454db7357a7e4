/// <summary>What holds the chunks. It moves as they melt.</summary>
public sealed class MeltBowl : Behaviour
{
    /// <summary>The local position when all has melted.</summary>
    public Vector3 movedPos;

    private Vector3 defaultPos;

    public void Init() => defaultPos = Node.LocalPosition;

    public void MyReset() => Node.LocalPosition = defaultPos;

    public void MyUpdate(float movePhase) => Node.LocalPosition = Vector3.Lerp(defaultPos, movedPos, Math.Clamp(movePhase, 0, 1));
}
