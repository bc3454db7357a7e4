/*
 * Goes from Ready to TapWait, Wait and End, at which MyUpdate returns the next phase. OnPhaseStart
 * gives each holder its model and mold, then queues the camera, the approach and the fold, and the
 * callback at the end lets the tap through. The order list has to be set before Init, which hands
 * it to DockedChocolate and needs a first entry in it.
 */
using Kestrow;

/// <summary>The two halves of a figure's mold close by themselves; a tap parts them and leaves the joined figure.</summary>
public sealed class DockingPhase : PhaseBase<PhaseState>, INeedsOrderList
{
    /// <summary>Its children are the dummy mold, the left half and the right half.</summary>
    public required Node moldsParents;
    public required Node modelL;
    public required Node modelR;
    public required MoldParent moldLParent;
    public required MoldParent moldRParent;
    public required DockedChocolate dockedChocolate;
    public float waitTimeForEnd = 1;

    private State state;
    private Mold moldL = null!;
    private Mold moldR = null!;
    private List<SkinItem> orderList = [];

    internal enum State
    {
        Ready,
        Wait,
        TapWait,
        End,
    }

    public override PhaseState ThisPhase => PhaseState.Docking;

    public bool IsWaitingForTap => state == State.TapWait;

    public void SetOrderList(List<SkinItem> orderList) => this.orderList = orderList;

    public override void Init()
    {
        base.Init();
        moldLParent.Init();
        moldRParent.Init();
        dockedChocolate.Init(orderList);
    }

    public override void MyReset()
    {
        base.MyReset();
        state = State.Ready;
    }

    public override void OnPhaseStart()
    {
        (moldL, moldR) = (moldsParents.Children[1].Get<Mold>(), moldsParents.Children[2].Get<Mold>());
        Grip(moldLParent, modelL, moldL);
        Grip(moldRParent, modelR, moldR);
        MoveCamera()
            .Then(moldLParent.MoveMold()).With(moldRParent.MoveMold())
            .Then(moldLParent.Fold()).With(moldRParent.Fold())
            .Call(OnClosed);
    }

    public override PhaseState MyUpdate()
    {
        if (IsWaitingForTap && TouchGetter.GetTouch(includeUI: false) == TouchInfo.Began)
        {
            Open();
        }

        return state == State.End ? nextPhase : ThisPhase;
    }

    public override void OnPhaseExit()
    {
        base.OnPhaseExit();
        Customer.Instance.Home(-1, -1);
    }

    private static void Grip(MoldParent holder, Node model, Mold mold)
    {
        // The holder is placed while these two are not yet its children, so they are not dragged
        // along, and the fold then turns them about the model's position.
        holder.SetPos(model.Position);
        holder.AddChild(model);
        holder.AddChild(mold.Node);
    }

    private void OnClosed()
    {
        foreach (var mold in new[] { moldL, moldR })
        {
            mold.ChocolateSetActive(false);
            mold.RemoveChocoRigidBody();
        }

        state = State.TapWait;
    }

    private void Open()
    {
        // Leaves TapWait at once, so that another tap during the removal cannot open the molds
        // again.
        state = State.Wait;
        dockedChocolate.Activate();
        // Midway between the halves, read before the holders set off: x of -0.2 and 0.4 gives 0.1.
        // The figure is already a child and still hidden, so it moves along unseen.
        dockedChocolate.SetPos((moldL.GetChocoPos() + moldR.GetChocoPos()) / 2);
        dockedChocolate.SetAngle(moldLParent.Node.Angles);
        moldLParent.RemoveMold();
        // The end hangs on the right half alone: with the default times, 0.7 seconds of removal
        // and then 1 of waiting.
        moldRParent.RemoveMold().Wait(waitTimeForEnd).Call(() => state = State.End);
    }
}
