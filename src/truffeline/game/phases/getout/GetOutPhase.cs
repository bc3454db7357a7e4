/// <summary>The molds are turned over above a tray, and shaken until every chocolate has dropped out.</summary>
public sealed class GetOutPhase : PhaseBase<PhaseState>
{
    public required MoldMover mold;
    public required Tray tray;
    public float afterWaitTime = 0.8f;
    public required GetOutUI ui;

    private State state;

    public enum State
    {
        Ready,
        Wait,
        GetOut,
        End,
    }

    public override PhaseState ThisPhase => PhaseState.GetOut;

    public override void Init()
    {
        base.Init();
        mold.Init();
        tray.Init();
        ui.Init();
    }

    public override void MyReset()
    {
        base.MyReset();
        mold.MyReset();
        tray.MyReset();
        state = State.Ready;
    }

    public override void OnPhaseStart()
    {
        base.OnPhaseStart();
        // The mover lets itself swing at the end of the same sequence, just before this callback,
        // so both states are ready together.
        mold.SetAppearPos(null).Call(() => state = State.GetOut);
        tray.Appear(null);
        Node.Active = true;
    }

    public override PhaseState MyUpdate()
    {
        // During an ad neither the swing nor the wear advances, and both resume where they
        // stopped.
        if (state == State.GetOut && !MyAdManager.Instance.IsInAd)
        {
            mold.MyUpdate();
            ui.MyUpdate();
            if (mold.IsMoveEnd)
            {
                // IsMoveEnd stays true until the reset, so without this change each later frame
                // would start another exit.
                state = State.Wait;
                // With the default times the phase ends 1.3 seconds after the last chocolate is
                // out: 0.5 of moving away and 0.8 of waiting.
                mold.DisAppear(null).Wait(afterWaitTime).Call(() => state = State.End);
            }
        }

        return state == State.End ? nextPhase : ThisPhase;
    }

    public override void OnPhaseExit()
    {
        base.OnPhaseExit();
        Customer.Instance.Home(-1, -1);
    }
}
