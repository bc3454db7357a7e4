using DavodEdiraz.Vibration;
using Kestrow;

/// <summary>The shaker. The player drags it over the item; after a moment it rocks to and fro and drops chips.</summary>
public sealed class ToppingChips : ToppingBase
{
    private const float TapReach = 10;

    public float moveVel = 7;

    /// <summary>With <see cref="moveRangeMax"/>, the rectangle of local x and z that the shaker stays in.</summary>
    public Vector2 moveRangeMin;
    public Vector2 moveRangeMax;
    public float waitTimeForEmit = 0.2f;

    /// <summary>How long the wait takes to wind down again in <see cref="Topping_TapPos"/>.</summary>
    public float useEndTime = 0.1f;
    public Vector3 hidePos;

    /// <summary>The part that rocks.</summary>
    public required Node container;
    public float appearTime = 0.5f;
    public required ChipGeneratorManager chipGenerator;

    /// <summary>Particles for the shaker's mouth, and for the chocolate that its chips stick to.</summary>
    public Template? effect;
    public float shakeAnlgeX = 30;
    public float shakeTime = 0.5f;
    public required Node effectPos;
    public required EmitCircle emitCircle;

    private bool isEmitting;
    private bool isEmitted;
    private Vector3 defaultPos;
    private Node chipParent = null!;
    private Vector3 containerDefaultAngle;
    private float waitPhase;
    private ParticleEmitter? efForEmit;
    private Sequence? shakeSeq;
    private Tween? settling;
    private Sequence? emitWait;

    public void SetChipParent(Node chipParent) => this.chipParent = chipParent;

    public override void Init(Node toppingTarget)
    {
        base.Init(toppingTarget);
        emitCircle.Init(waitTimeForEmit);
        defaultPos = Node.LocalPosition;
        chipGenerator.Init(chipParent, effect);
        containerDefaultAngle = container.LocalAngles;
        if (effect is not null)
        {
            efForEmit = effect.Spawn(Node).Get<ParticleEmitter>();
            efForEmit.Node.Position = effectPos.Position;
            efForEmit.Stop();
        }
    }

    public override void MyReset()
    {
        Node.LocalPosition = hidePos;
        chipGenerator.MyReset();
        CancelWait();
    }

    public override void MyUpdate() => Topping_Swipe();

    public override Sequence SwitchON(Sequence? seq)
    {
        Node.Active = true;
        MarkButton(true);
        return SlideTo(defaultPos, seq);
    }

    public override Sequence SwitchOFF(Sequence? seq)
    {
        Node.Active = false;
        MarkButton(false);
        CancelWait();
        ShakeActive(false);
        return SlideTo(hidePos, seq);
    }

    public override Sequence AppearTarget(Sequence? seq) => seq ?? new Sequence();

    public override Sequence DisAppearTarget(Sequence? seq)
    {
        // The step can end under a held finger, and the rocking would go on tapping out its haptic unseen.
        CancelWait();
        ShakeActive(false);
        return seq ?? new Sequence();
    }

    public override bool IsEmitted() => isEmitted;

    public override bool IsButtonEmphasizeBorder() => isEmitted;

    /// <summary>Follows the finger's movement, wherever on the screen it is.</summary>
    public void Topping_Swipe()
    {
        if (TouchGetter.GetTouch(includeUI: true) != TouchInfo.Touching)
        {
            emitCircle.EmitEnd();
            CancelWait();
            StopEmitting();
            return;
        }

        Node.SlideWithin(SwipeGetter.Instance.TouchDeltaIncludeUI * moveVel, moveRangeMin, moveRangeMax);
        if (isEmitting)
        {
            chipGenerator.Emit();
        }
        else if (emitWait is not { IsPlaying: true })
        {
            emitCircle.WaitEmitStart();
            emitWait = new Sequence(this).Wait(waitTimeForEmit).Call(StartEmitting);
        }
    }

    /// <summary>The other way to steer: hovers over the place on the tray that the finger points at.</summary>
    public void Topping_TapPos()
    {
        if (TouchGetter.GetTouch(includeUI: false) != TouchInfo.Touching)
        {
            StopEmitting();
            waitPhase = Math.Max(waitPhase - GameTime.Delta / useEndTime, 0);
            return;
        }

        if (Physics.Cast(TouchGetter.GetTouchRay(Camera.Main!), out var hit, LayerSet.Of(Layers.Tray), TapReach))
        {
            Node.Position = hit.Point with { Y = Node.Position.Y };
        }

        waitPhase += GameTime.Delta / waitTimeForEmit;
        if (waitPhase > 1)
        {
            waitPhase = 1;
            StartEmitting();
            chipGenerator.Emit();
        }
    }

    public void ShakeActive(bool flag)
    {
        if (flag == shakeSeq is { IsPlaying: true })
        {
            return;
        }

        shakeSeq?.Kill();
        settling?.Kill();
        if (flag)
        {
            shakeSeq = new Sequence()
                .Then(container.TurnBy(new(shakeAnlgeX, 0, 0), shakeTime, Ease.InQuad))
                .Call(Knock)
                .Then(container.TurnBy(new(-shakeAnlgeX, 0, 0), shakeTime))
                .Loop();
        }
        else
        {
            settling = container.TurnLocalTo(containerDefaultAngle, shakeTime);
        }
    }

    private static void Knock()
    {
        VibrationManager.Instance.Vibrate(VibrationManager.VibrationType.ImpactMedium);
        Log.Info("Vibration");
    }

    private void StartEmitting()
    {
        isEmitting = isEmitted = true;
        ShakeActive(true);
        if (efForEmit is { IsPlaying: false })
        {
            efForEmit.Play();
        }
    }

    private void StopEmitting()
    {
        isEmitting = false;
        ShakeActive(false);
        efForEmit?.Stop();
    }

    private void CancelWait()
    {
        isEmitting = false;
        waitPhase = 0;
        emitWait?.Kill();
    }

    private Sequence SlideTo(Vector3 place, Sequence? seq) =>
        (seq ?? new Sequence()).With(Node.MoveLocalTo(place, appearTime, Ease.OutExpo));
}
