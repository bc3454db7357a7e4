using Kestrow;

/// <summary>Holds the dipped item over the tray: a held finger presses it in, and a swipe rolls it along.</summary>
public sealed class ToppingTargetParent : Behaviour
{
    public float appearTime = 0.5f;

    /// <summary>The share of its travel that the holder makes for a unit of swipe.</summary>
    public float moveSensivility = 1;

    /// <summary>The degrees that the item turns for a unit of swipe.</summary>
    public float rotateSensivility = 100;

    /// <summary>The swept share of the travel that ends the step.</summary>
    public float toppingEndBorder = 0.9f;
    public float emphasizeBorder = 0.5f;

    /// <summary>How the item lies on the holder.</summary>
    public Vector3 movedAngle;
    public float movePosMinX;
    public float movePosMaxX;
    public bool IsMoveZ;
    public float movePosMinZ;
    public float movePosMaxZ;

    /// <summary>The holder's local height when the item is pressed in.</summary>
    public float dipPosY;
    public float dipTime = 0.1f;

    private Node toppingTarget = null!;
    private DipTargetManager dipTarget = null!;
    private bool isInSequence;
    private float movePhaseX;
    private float movePhaseZ;
    private float movePhaseMinX;
    private float movePhaseMaxX;
    private float dipPhase;
    private float defaultPosY;
    private float axisYangle;
    private bool isButtonEmphasized;

    public bool IsToppingEnd { get; private set; }

    /// <summary>True for the one move in which the sweep passes <see cref="emphasizeBorder"/>.</summary>
    public bool IsButtonEmphasizeBorder { get; private set; }

    public bool IsShowButton { get; private set; }

    /// <summary>How much of the way to its end the sweep has come, from 0 to 1.</summary>
    public float Progress => Geometry.Clamp01((movePhaseMaxX - movePhaseMinX) / toppingEndBorder);

    public void Init(Node toppingTarget)
    {
        this.toppingTarget = toppingTarget;
        dipTarget = toppingTarget.Get<DipTargetManager>();
        defaultPosY = Node.LocalPosition.Y;
    }

    public void MyReset()
    {
        movePhaseMinX = movePhaseMaxX = movePhaseX = Geometry.Progress(movePosMinX, movePosMaxX, Node.LocalPosition.X);
        movePhaseZ = Geometry.Progress(movePosMinZ, movePosMaxZ, Node.LocalPosition.Z);
        dipPhase = 0;
        isInSequence = isButtonEmphasized = IsToppingEnd = IsButtonEmphasizeBorder = IsShowButton = false;
    }

    public void SetToppingTargetParent() => toppingTarget.Reparent(Node);

    public Sequence Appear(Sequence? seq = null)
    {
        isInSequence = true;
        dipTarget.SetZeroPosAngle();
        axisYangle = 0;
        return (seq ?? new Sequence())
            .Then(toppingTarget.MoveTo(Node.Position, appearTime))
            .With(toppingTarget.TurnLocalTo(movedAngle, appearTime))
            .Call(() => isInSequence = false);
    }

    public Sequence DisAppear(Sequence? seq = null)
    {
        dipTarget.DipTargetCollider.Release();
        return seq ?? new Sequence();
    }

    public void MyUpdate()
    {
        if (isInSequence)
        {
            return;
        }

        var isHeld = TouchGetter.GetTouch(includeUI: false) == TouchInfo.Touching;
        dipPhase = Geometry.Clamp01(dipPhase + (isHeld ? 1 : -1) * GameTime.Delta / dipTime);
        if (dipPhase == 1)
        {
            IsShowButton = true;
            Roll(SwipeGetter.Instance.TouchDelta);
        }

        Node.LocalPosition = new(
            float.Lerp(movePosMinX, movePosMaxX, movePhaseX),
            float.Lerp(defaultPosY, dipPosY, dipPhase),
            float.Lerp(movePosMinZ, movePosMaxZ, movePhaseZ));
    }

    private void Roll(Vector2 swipe)
    {
        var wanted = movePhaseX + swipe.X * moveSensivility;
        movePhaseX = Geometry.Clamp01(wanted);
        movePhaseMinX = Math.Min(movePhaseMinX, movePhaseX);
        movePhaseMaxX = Math.Max(movePhaseMaxX, movePhaseX);

        var swept = movePhaseMaxX - movePhaseMinX;
        IsButtonEmphasizeBorder = swept > emphasizeBorder && !isButtonEmphasized;
        isButtonEmphasized |= IsButtonEmphasizeBorder;
        IsToppingEnd |= swept > toppingEndBorder;

        if (movePhaseX == wanted)
        {
            axisYangle += swipe.X * rotateSensivility;
            dipTarget.SetAxisYAngle(axisYangle);
        }

        if (IsMoveZ)
        {
            movePhaseZ = Geometry.Clamp01(movePhaseZ + swipe.Y * moveSensivility);
        }
    }
}
