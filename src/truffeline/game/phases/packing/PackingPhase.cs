/*
 * Runs packing between two waits, one for the box to appear and one after packing is done.
 * SetOrderList must come before Init, which builds the box from that list. MyUpdate polls the
 * picker and the box, while callbacks on timed sequences move CurrentState on.
 */
using Kestrow;

/// <summary>The chocolates are set face up, and the player drags each to a place in the box.</summary>
public sealed class PackingPhase : PhaseBase<PhaseState>, INeedsOrderList
{
    public required Box box;
    public required ObjectPicker objectPicker;
    public float endWaitTime = 0.8f;
    public required MoldManager molds;
    public required PackingUI ui;

    /// <summary>
    /// Empty until SetOrderList replaces it with the caller's own list, not a copy.
    /// </summary>
    private List<SkinItem> orderList = [];

    public enum State
    {
        Ready,
        Wait,
        Packing,
        End,
    }

    public State CurrentState { get; private set; }

    public override PhaseState ThisPhase => PhaseState.Packing;

    public void SetOrderList(List<SkinItem> orderList) => this.orderList = orderList;

    public override void Init()
    {
        base.Init();
        box.Init(orderList);
        objectPicker.Init();
        ui.Init();
    }

    public override void MyReset()
    {
        base.MyReset();
        box.MyReset();
        objectPicker.MyReset();
        CurrentState = State.Ready;
    }

    public override void OnPhaseStart()
    {
        base.OnPhaseStart();
        molds.ChocolateFixPos();
        box.KeepPlacesFor(molds.Pieces());
        // Until the box has appeared the state stays as it was, so MyUpdate runs neither the
        // picker nor the end check.
        box.Appear(null).Call(() => CurrentState = State.Packing);
    }

    public override PhaseState MyUpdate()
    {
        if (CurrentState == State.Packing)
        {
            objectPicker.MyUpdate();
            ui.MyUpdate();
            if (box.IsPackEnd())
            {
                Finish();
            }
        }

        return CurrentState == State.End ? nextPhase : ThisPhase;
    }

    private void Finish()
    {
        box.PackEnd();

        // Nothing drives the hint from here on, so one that was showing would stay over the results.
        ui.Init();
        Customer.Instance.Home(-1, -1);
        // Leaving Packing at once keeps MyUpdate from calling Finish again during the wait.
        CurrentState = State.Wait;
        new Sequence(this).Wait(endWaitTime).Call(() => CurrentState = State.End);
    }
}
