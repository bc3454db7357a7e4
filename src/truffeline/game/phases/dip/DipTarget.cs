using DavodEdiraz.Vibration;
using Kestrow;

/// <summary>
/// One item to dip. Holding a finger down advances its dip progress, from 0 to 1, along which its curves pose it and its
/// borders lie.
/// </summary>
public class DipTarget : Behaviour
{
    /// <summary>From the hold progress to the dip progress.</summary>
    public Curve moveCurve = Curve.Line(0, 1);
    public required Curve positionXCurve;
    public required Curve positionYCurve;
    public Vector3 positionRangeMin;
    public Vector3 positionRangeMax;
    public required Curve angleXCurve;
    public required Curve angleYCurve;
    public required Curve angleZCurve;
    public Vector3 anglesMin;
    public Vector3 anglesMax;
    public required Curve axisYAngleCurve;

    /// <summary>The child that twirls the item about its own length.</summary>
    public required Node axisY;
    public float movedAxisYAngleY;

    /// <summary>Hold progress a second.</summary>
    public float moveVel = 1;

    /// <summary>Past this the dip goes on without the finger.</summary>
    public float moveEndBorder = 0.8f;

    /// <summary>How many ticks of the quality bar lie between the dip's start and end borders.</summary>
    public int vibCountMax = 5;
    public float dipStartBorder = 0.1f;

    /// <summary>Past this the item drips.</summary>
    public float dipEndBorder = 0.6f;

    /// <summary>Past this the item is coated.</summary>
    public float objectSwitchBorder = 0.3f;
    public float appearPosOffsetY = 5;
    public float appearTime = 0.5f;
    public required Node before;
    public required Node after;
    public required Node dropPos;
    public Vector3 dipBottomPosOffset;
    public required ChocolateShrinker chocolateShrinker;
    public required DipTargetCollider dipTargetCollider;
    public float setDefaultTime = 0.3f;
    public required Button button;

    /// <summary>Whether it is topped by rolling it through a tray, rather than from a shaker.</summary>
    public bool isRotateType = true;

    private MagnetMover magnet = null!;
    private DipDrop dipDrop = null!;
    private ItemButtonID buttonID = null!;
    private int vibCount;
    private Vector3 defaultAxisYAngle;
    private Vector3 defaultPos;
    private Vector3 defaultAngle;
    private float phase;
    private bool isButtonPushed;

    public ToppingOnDipTarget Toppings { get; set; } = null!;

    public DipTargetCollider DipTargetCollider => dipTargetCollider;

    public bool IsEnd { get; set; }

    public bool IsAutoMove => moveCurve.Evaluate(phase) > moveEndBorder;

    public bool IsRotateType => isRotateType;

    public virtual void Init(MagnetMover magnet, DipDrop dipDrop)
    {
        (this.magnet, this.dipDrop) = (magnet, dipDrop);
        Toppings = Node.Get<ToppingOnDipTarget>();
        Toppings.Init();
        dipDrop.Init();
        chocolateShrinker.Init();
        magnet.SetPos(dropPos.Position);
        (defaultAxisYAngle, defaultAngle, defaultPos) = (axisY.LocalAngles, Node.LocalAngles, Node.LocalPosition);
        buttonID = button.Node.Get<ItemButtonID>();
        button.Clicked += () => isButtonPushed = true;
    }

    public virtual void MyReset()
    {
        phase = vibCount = 0;
        (before.Active, after.Active) = (true, false);
        dipDrop.MyReset();
        chocolateShrinker.MyReset();
        IsEnd = isButtonPushed = false;
    }

    public virtual Sequence SwitchON(Sequence? sequence)
    {
        dipDrop.SetDropPos(dropPos, dipBottomPosOffset);
        Node.Active = true;
        buttonID.SetSelect(true);
        MyUIManager.Instance.QualityBar.RegistarContinuousAdd(vibCountMax, QualityBar.AddType.P100, isReset: true);
        Node.LocalPosition = defaultPos + Vector3.UnitY * appearPosOffsetY;
        return (sequence ?? new Sequence()).Then(Node.MoveLocalTo(defaultPos, appearTime));
    }

    public virtual void SwitchOFF()
    {
        Node.Active = false;
        buttonID.SetSelect(false);
    }

    public virtual void AddPoint() => Customer.Instance.AddPoint(buttonID.Item);

    public virtual void OnPhaseStart()
    {
    }

    public virtual void MyUpdate()
    {
        if (IsAutoMove || TouchGetter.GetTouch(includeUI: false) == TouchInfo.Touching)
        {
            phase += moveVel * GameTime.Delta;
            Advance(moveCurve.Evaluate(phase));
        }

        dipDrop.MyUpdate();
        chocolateShrinker.MyUpdate();
        IsEnd |= dipDrop.IsEnd;
    }

    public virtual void SwitchObject() => (before.Active, after.Active) = (false, true);

    public virtual void Move(float t)
    {
        Node.LocalAngles = Vector3.Lerp(anglesMin, anglesMax, new Vector3(At(angleXCurve), At(angleYCurve), At(angleZCurve)));
        SetAxisYAngle(float.Lerp(defaultAxisYAngle.Y, movedAxisYAngleY, At(axisYAngleCurve)));
        var place = Vector3.Lerp(positionRangeMin, positionRangeMax, new Vector3(At(positionXCurve), At(positionYCurve), 0));
        Node.LocalPosition = place with { Z = Node.LocalPosition.Z };
        magnet.MyUpdate(dropPos.Position);

        float At(Curve curve) => Geometry.Clamp01(curve.Evaluate(t));
    }

    public virtual void SetAxisYAngle(float angleY) => axisY.LocalAngles = axisY.LocalAngles with { Y = angleY };

    public virtual Sequence SetZeroPosAngle(Sequence? sequence) => (sequence ?? new Sequence())
        .Then(axisY.TurnLocalTo(defaultAxisYAngle, setDefaultTime))
        .With(Node.TurnLocalTo(defaultAngle, setDefaultTime))
        .With(Node.MoveLocalTo(Vector3.Zero, setDefaultTime));

    public virtual void CustomerJudge() => Customer.Instance.CustomerJudge(buttonID.Item);

    /// <summary>Whether its button has been pressed since this was last asked.</summary>
    public bool TakeButtonPush()
    {
        var wasPushed = isButtonPushed;
        isButtonPushed = false;
        return wasPushed;
    }

    private void Advance(float progress)
    {
        if (progress > objectSwitchBorder)
        {
            SwitchObject();
        }

        if (progress > dipEndBorder)
        {
            dipDrop.DropStart();
            chocolateShrinker.ShrinkStart();
        }

        if (vibCount < vibCountMax && progress > float.Lerp(dipStartBorder, dipEndBorder, (float)vibCount / vibCountMax))
        {
            vibCount++;
            MyUIManager.Instance.QualityBar.ContinuousAdd();
            VibrationManager.Instance.Vibrate(VibrationManager.VibrationType.ImpactMedium);
        }

        Move(Geometry.Clamp01(progress));
    }
}

/// <summary>An item that is itself a sweet. It is dipped like any other.</summary>
public sealed class DipTargetChocolate : DipTarget;
