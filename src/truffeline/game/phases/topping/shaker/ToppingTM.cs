/// <summary>The step in which chips are shaken on: it brings a tray, and keeps a dipped item turning above it.</summary>
public sealed class ToppingTM : ToppingManager
{
    public required Tray tray;

    /// <summary>How the item lies on the turntable. It turns about its own y axis.</summary>
    public Vector3 targetMovedAngle;
    public float moveTime = 0.5f;

    /// <summary>Holds the chips while they fall.</summary>
    public required Node chipParent;

    /// <summary>The turntable.</summary>
    public required Node toppingTargetParent;
    public float targetRotateTime = 3;

    private Sequence? targetRotate;

    public override void Init(Node toppingTarget)
    {
        foreach (var child in toppingsParent.Children)
        {
            child.Get<ToppingChips>().SetChipParent(chipParent);
        }

        base.Init(toppingTarget);
        tray.Init();
    }

    public override Sequence OnStart(Sequence? seq)
    {
        seq = base.OnStart(seq);
        dipTarget?.SetZeroPosAngle();
        tray.Appear();
        return seq
            .With(toppingTarget.MoveTo(toppingTargetParent.Position, moveTime))
            .With(toppingTarget.TurnLocalTo(targetMovedAngle, moveTime))
            .Call(PutOnTurntable);
    }

    public override Sequence? OnEnd(Sequence? seq)
    {
        targetRotate?.Pause();
        seq = base.OnEnd(seq);
        tray.DisApprar();
        return seq;
    }

    private void PutOnTurntable()
    {
        toppingTarget.Reparent(toppingTargetParent);
        toppingTargetParent.LocalAngles = toppingTarget.LocalAngles;
        toppingTarget.LocalAngles = Vector3.Zero;
        if (dipTarget is not null)
        {
            targetRotate = new Sequence().Then(toppingTarget.TurnBy(new(0, 360, 0), targetRotateTime, Ease.Linear)).Loop();
        }
    }
}
