/*
 * Runs the mold step as a small state machine: MyUpdate works on the current state, while
 * callbacks on the camera and spatula sequences switch to the next one. Pouring drives the bowl
 * and the molds, cutting drives the spatula, and End answers with the phase to follow. The order
 * list must be set before Init and the material switcher before End, and MyReset relies on what
 * Init recorded.
 */
using Kestrow;

/// <summary>The player pours the melt into the molds, then scrapes off what stands above them.</summary>
public sealed class MoldPhase : PhaseBase<PhaseState>, INeedsOrderList, INeedsMaterialSwitcher
{
    public PhaseState nextPhaseOnMarble;
    public required Bowl bowl;
    public required MoldManager molds;
    public required Spatula spatula;
    public required MoldPhaseUI ui;

    /// <summary>Marks the main camera's pose while scraping.</summary>
    public required Camera movedCameraPos;
    public float beforePourEndTime = 1;

    private MoldState state;
    private bool isNextButtonPushed;
    private List<SkinItem> orderList = [];
    private MaterialSwitcher materialSwitcher = null!;

    internal enum MoldState
    {
        Ready,
        /// <summary>
        /// Covers the time a sequence is running: MyUpdate does nothing and keeps answering
        /// ThisPhase until a callback sets the next state.
        /// </summary>
        Wait,
        Pour,
        CutOff,
        End,
    }

    public override PhaseState ThisPhase => PhaseState.Mold;

    public override IEnumerable<PhaseState> Successors => [nextPhase, nextPhaseOnMarble];

    public void SetOrderList(List<SkinItem> orderList) => this.orderList = orderList;

    public void SetMaterialSwitcher(MaterialSwitcher materialSwitcher) => this.materialSwitcher = materialSwitcher;

    public void NextButton() => isNextButtonPushed = true;

    public override void Init()
    {
        base.Init();
        bowl.Init();
        // MoldManager reads orderList[0], so the empty list that the field starts with would throw
        // here.
        molds.Init(bowl, orderList);
        spatula.Init();
        ui.Init();
    }

    public override void MyReset()
    {
        base.MyReset();
        bowl.MyReset();
        molds.MyReset();
        spatula.MyReset();
        state = MoldState.Ready;
        isNextButtonPushed = false;
        Node.Active = false;
    }

    public override void OnPhaseStart()
    {
        Node.Active = true;
        state = MoldState.Wait;
        MoveCamera().Call(() => state = MoldState.Pour);
        ui.PourSetActive(true);
    }

    public override PhaseState MyUpdate()
    {
        switch (state)
        {
            case MoldState.Pour:
                Pour();
                break;
            case MoldState.CutOff:
                CutOff();
                break;
            case MoldState.End:
                return materialSwitcher.IsMarble ? nextPhaseOnMarble : nextPhase;
        }

        return ThisPhase;
    }

    public override void OnPhaseExit()
    {
        Node.Active = false;
        base.OnPhaseExit();
        Customer.Instance.Home(-1, -1);
    }

    private void Pour()
    {
        bowl.MyUpdate();
        molds.MyUpdate();
        ui.PourUpdate();
        // Full molds or the button allow the end, but the touch must be over too. Until then the
        // bowl and molds keep updating, and a button press stays remembered.
        if ((!molds.IsPoured() && !isNextButtonPushed) || TouchGetter.GetTouch(includeUI: false) != TouchInfo.None)
        {
            return;
        }

        ui.PourSetActive(false);
        // CutOff begins before the spatula has arrived; Spatula.MyUpdate ignores touches until the
        // Appear sequence has put it in its InGame state.
        state = MoldState.CutOff;
        var sequence = new Sequence().Wait(beforePourEndTime).Call(SwapTools);
        MySequence.CameraMove(mainCamera, movedCameraPos, cameraMoveTime, sequence, isJoin: false, Ease.OutQuad);
    }

    private void SwapTools()
    {
        bowl.OnPourEnd();
        spatula.Appear(null);
        ui.CutOffSetActive(true);
    }

    private void CutOff()
    {
        spatula.MyUpdate();
        ui.CutOffUpdate();
        if (spatula.IsMoved)
        {
            // IsMoved stays true until the spatula is reset, so remaining in CutOff would start
            // the exit again on the next update.
            state = MoldState.Wait;
            molds.ShrinkMass(includeNonDummyMass: false);
            spatula.DisAppear(null).Call(Finish);
        }
    }

    private void Finish()
    {
        state = MoldState.End;
        molds.MoldSurfaceSetActive(false);
    }
}
