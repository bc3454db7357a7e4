using Kestrow;

/// <summary>Crosses the molds while the finger is down, and finishes by itself once it is far enough.</summary>
public sealed class Spatula : Behaviour
{
    /// <summary>Where it waits out of sight. Like the other two, a local position.</summary>
    public Vector3 startPos;

    /// <summary>The end of the stroke, which begins where the node stands at first.</summary>
    public Vector3 movedPos;

    /// <summary>Where it leaves to.</summary>
    public Vector3 endPos;

    /// <summary>In strokes a second.</summary>
    public float moveVel = 0.5f;
    public float appearTime = 0.5f;
    public float disAppearTime = 0.5f;
    public required SpatulaTop top;
    public float autoMoveBorder = 0.5f;

    private bool isAutoMoving;
    private Vector3 defaultPos;
    private State state;
    private float movePhase;

    internal enum State
    {
        Ready,
        InGame,
    }

    public bool IsMoved { get; private set; }

    public void Init() => defaultPos = Node.LocalPosition;

    public void MyReset()
    {
        (movePhase, state, Node.LocalPosition) = (0, State.Ready, startPos);
        IsMoved = isAutoMoving = false;
    }

    public Sequence Appear(Sequence? seq) =>
        (seq ?? new Sequence()).Then(Node.MoveLocalTo(defaultPos, appearTime, Ease.InExpo)).Call(() => state = State.InGame);

    public Sequence DisAppear(Sequence? seq) =>
        (seq ?? new Sequence()).Then(Node.MoveLocalTo(endPos, disAppearTime, Ease.OutExpo));

    public void MyUpdate()
    {
        if (state != State.InGame || !(isAutoMoving || TouchGetter.GetTouch(includeUI: false) == TouchInfo.Touching))
        {
            return;
        }

        movePhase += moveVel * GameTime.Delta;
        Node.LocalPosition = Vector3.Lerp(defaultPos, movedPos, Math.Min(movePhase, 1));
        isAutoMoving = movePhase > autoMoveBorder;
        IsMoved = movePhase > 1;
    }
}
