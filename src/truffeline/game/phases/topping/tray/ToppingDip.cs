/// <summary>A tray full of one topping, through which the player rolls the dipped item.</summary>
public sealed class ToppingDip : ToppingBase
{
    public required ToppingTargetParent toppingTargetParent;

    /// <summary>Where the tray's filling is put.</summary>
    public required Node toppingsParent;

    /// <summary>One filling: a group of <see cref="DipChips"/>.</summary>
    public required Template toppings;
    public required Tray tray;

    public override void Init(Node toppingTarget)
    {
        base.Init(toppingTarget);
        toppingTargetParent.Init(toppingTarget);
        tray.Init();
    }

    public override void MyReset()
    {
        toppingTargetParent.MyReset();
        tray.MyReset();
    }

    public override void MyUpdate()
    {
        toppingTargetParent.MyUpdate();
        // Read after the holder has moved, so this frame's swipe counts. With a toppingEndBorder
        // of 0.9, a sweep of 0.45 gives 0.5.
        EarnBonus(toppingTargetParent.Progress);
    }

    public override Sequence SwitchON(Sequence? seq)
    {
        toppings.Spawn(toppingsParent).LocalPosition = Vector3.Zero;
        // The item must hang from the holder before AppearTarget, which turns it in local angles.
        toppingTargetParent.SetToppingTargetParent();
        Node.Active = true;
        MarkButton(true);
        return tray.Appear(seq);
    }

    public override Sequence SwitchOFF(Sequence? seq)
    {
        MarkButton(false);
        // Deactivated only when the tray's sequence ends, so that nothing under this node vanishes
        // while the tray leaves.
        return tray.DisApprar(seq).Call(() => Node.Active = false);
    }

    public override Sequence AppearTarget(Sequence? seq)
    {
        // Runs as a sequence of its own, so the returned one does not wait for it; the holder
        // ignores MyUpdate until the item arrives.
        toppingTargetParent.Appear();
        return seq ?? new Sequence();
    }

    /// <summary>
    /// The item's collider is released at once, not when the sequence plays.
    /// </summary>
    public override Sequence DisAppearTarget(Sequence? seq) => toppingTargetParent.DisAppear(seq);

    public override bool IsToppingEnd() => toppingTargetParent.IsToppingEnd;

    public override bool IsButtonEmphasizeBorder() => toppingTargetParent.IsButtonEmphasizeBorder;

    public override bool IsShowButton() => toppingTargetParent.IsShowButton;
}
