using DavodEdiraz.Vibration;
using Kestrow;

/// <summary>A nozzle that the player drags over the goods. Held for a moment, it pipes a line on whatever is under it.</summary>
public sealed partial class ToppingSauce : ToppingBase
{
    public float moveVel = 7;
    public float waitTimeForEmit = 0.2f;

    /// <summary>The local position at which it waits, out of view.</summary>
    public Vector3 beforeAppearPos;
    public float appearTime = 0.5f;
    public float lineWidth = 0.3f;

    /// <summary>A node with a <see cref="BaseTubeSauce"/>.</summary>
    public required Template sauceBase;

    /// <summary>The tip.</summary>
    public required Node emitPos;
    public required EmitCircle emitCircle;
    public float cleamOffsetY = 0.02f;

    /// <summary>The world height at which level rays look for the edge of an object.</summary>
    public float searchWorldPosY = -1.3f;

    /// <summary>The spacing of the points that are filled in along a long move.</summary>
    public float sauseSpan = 0.05f;
    public float vibationSpan = 0.1f;

    /// <summary>The length of line, over all the goods, that earns the step's whole bonus.</summary>
    public float fullLength = 10;

    /// <summary>With <see cref="moveRangeMax"/>, the rectangle of local x and z that it stays in.</summary>
    public Vector2 moveRangeMin;
    public Vector2 moveRangeMax;

    private bool isEmitting;
    private bool isEmitted;
    private bool isTriggerByTouchBegin;
    private Sequence? emitWait;
    private Vector3 defaultPos;
    private Vector3 beforePos;
    private int vibCount;
    private float t;

    public bool IsEmitting => isEmitting;

    public override void Init(Node toppingTarget)
    {
        base.Init(toppingTarget);
        defaultPos = Node.LocalPosition;
        emitCircle.Init(waitTimeForEmit);
    }

    public override void MyReset()
    {
        Node.LocalPosition = beforeAppearPos;
        isTriggerByTouchBegin = false;
        pipedLength = 0;
        StopEmitting();
    }

    public override Sequence SwitchON(Sequence? seq) => SlideTo(defaultPos, seq);

    public override Sequence SwitchOFF(Sequence? seq)
    {
        StopEmitting();
        return SlideTo(beforeAppearPos, seq);
    }

    public override bool IsEmitted() => isEmitted;

    public override void MyUpdate()
    {
        beforePos = emitPos.Position;
        if (TouchGetter.GetTouch(includeUI: false) != TouchInfo.Touching)
        {
            StopEmitting();
            return;
        }

        if (!isMultiMode)
        {
            Node.SlideWithin(SwipeGetter.Instance.TouchDelta * moveVel, moveRangeMin, moveRangeMax);
        }

        if (isEmitting)
        {
            Vibrate();
        }
        else if (emitWait is null)
        {
            emitCircle.WaitEmitStart();
            emitWait = new Sequence(this).Wait(waitTimeForEmit).Call(() => isEmitting = isEmitted = isTriggerByTouchBegin = true);
        }
    }

    protected override void OnEnable() => StartRoutine(EmitAfterEachPhysicsStep());

    protected override void OnDisable() => StopRoutines();

    private IEnumerator<Wait> EmitAfterEachPhysicsStep()
    {
        while (true)
        {
            yield return Wait.PhysicsStep;
            if (isEmitting)
            {
                Emit();
                isTriggerByTouchBegin = false;
            }
        }
    }

    private Sequence SlideTo(Vector3 position, Sequence? seq) =>
        (seq ?? new Sequence()).With(Node.MoveLocalTo(position, appearTime, Ease.OutExpo));

    private void Vibrate()
    {
        t += GameTime.Delta;
        if (t > vibationSpan * vibCount)
        {
            vibCount++;
            VibrationManager.Instance.Vibrate(VibrationManager.VibrationType.ImpactLight);
        }
    }

    private void StopEmitting()
    {
        if (emitWait is not null)
        {
            emitWait.Kill();
            emitCircle.EmitEnd();
        }

        (emitWait, isEmitting, vibCount, t) = (null, false, 0, 0);
        DropLine();
    }
}
