using DavodEdiraz.Vibration;
using Kestrow;

/// <summary>Turns the molds on its node over and swings them, wearing them down until every chocolate is out.</summary>
public sealed class MoldMover : Behaviour
{
    /// <summary>Swings, from one end to the other, per second.</summary>
    public float moveSpeed = 1;

    /// <summary>Every mold loses the whole part of this times <see cref="moveSpeed"/> in hit points each frame.</summary>
    public float damageRate = 1;
    public Vector3 appearPos;
    public float appearTime = 0.5f;
    public Vector3 appearAngle;

    /// <summary>The end of the swing that is not <see cref="appearPos"/>.</summary>
    public Vector3 movedPos;
    public Vector3 disappearPos;
    public float disappearTime = 0.5f;

    /// <summary>Has no effect: the haptics come at the ends of a swing.</summary>
    public float vibrationMoveBorder = 0.01f;

    private MoldManager moldManager = null!;
    private State state;
    private Vector3 defaultPos;
    private Vector3 defaultAngle;
    private float movePhase;
    private bool isEdge;
    private bool isBack;

    public enum State
    {
        Ready,
        Wait,
        Move,
        End,
    }

    public int MoldCount => moldManager.MoldCount;

    public bool IsMoveEnd => state == State.End;

    public void Init() =>
        (defaultPos, defaultAngle, moldManager) = (Node.LocalPosition, Node.LocalAngles, Node.Get<MoldManager>());

    public void MyReset()
    {
        (Node.LocalPosition, Node.LocalAngles) = (defaultPos, defaultAngle);
        (state, movePhase, isEdge, isBack) = (State.Ready, 0, false, false);
    }

    public Sequence SetAppearPos(Sequence? seq) => (seq ?? new Sequence())
        .Then(Node.MoveLocalTo(appearPos, appearTime))
        .With(Node.TurnLocalTo(appearAngle, appearTime))
        .Call(() => state = State.Move);

    public void MyUpdate()
    {
        if (state != State.Move)
        {
            return;
        }

        Swing();
        if (moldManager.ChocolateRelease(GameTime.Delta > 0 ? (int)(Math.Abs(moveSpeed) * damageRate) : 0))
        {
            state = State.End;
        }
    }

    public Sequence DisAppear(Sequence? seq) =>
        (seq ?? new Sequence()).Then(Node.MoveLocalTo(disappearPos, disappearTime, Ease.InExpo));

    private void Swing()
    {
        movePhase += (isBack ? -moveSpeed : moveSpeed) * GameTime.Delta;
        if (movePhase is < 0 or > 1)
        {
            isBack = movePhase > 1;
            movePhase = isBack ? 1 : 0;
        }

        var wasEdge = isEdge;
        isEdge = movePhase is 0 or 1;
        if (isEdge && !wasEdge)
        {
            VibrationManager.Instance.Vibrate(VibrationManager.VibrationType.ImpactHeavy);
        }

        Node.LocalPosition = Vector3.Lerp(appearPos, movedPos, MyEase.InCirc(movePhase));
    }
}
