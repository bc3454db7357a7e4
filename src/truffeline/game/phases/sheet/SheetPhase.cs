/// <summary>The player picks a transfer sheet, which is pressed onto the molds, and peels it off to leave its pattern.</summary>
public sealed class SheetPhase : PhaseBase<PhaseState>
{
    public required Sheet sheet;
    public required SheetPhaseUI uI;
    public required MoldManager molds;
    public float waitExitTime = 0.75f;

    /// <summary>
    /// Runs Select, Wait, Move, Wait, End. Wait covers both the sheet's arrival and its departure;
    /// MyUpdate does nothing in it, and the callback ending the running sequence leads on.
    /// </summary>
    public enum State
    {
        Ready,
        Wait,
        Select,
        Move,
        End,
    }

    public State CurrentState { get; private set; }

    public override PhaseState ThisPhase => PhaseState.Sheet;

    public override void Init()
    {
        base.Init();
        sheet.Init(molds);
        Node.Active = false;
        uI.Init();
    }

    public override void MyReset()
    {
        base.MyReset();
        sheet.MyReset();
        CurrentState = State.Ready;
    }

    public override void OnPhaseStart()
    {
        base.OnPhaseStart();
        Node.Active = true;
        CurrentState = State.Select;
        uI.ShowSelector();
        MyUIManager.Instance.QualityBar.Show(QualityBar.GageType.Bonus, RatingType.Sheet);
    }

    public override PhaseState MyUpdate()
    {
        switch (CurrentState)
        {
            case State.Select:
                Select();
                break;
            case State.Move:
                Peel();
                break;
            case State.End:
                return nextPhase;
        }

        return ThisPhase;
    }

    public override void OnPhaseExit()
    {
        Node.Active = false;
        MyUIManager.Instance.QualityBar.Hide();
        base.OnPhaseExit();
        Customer.Instance.Home(-1, -1);
    }

    private void Select()
    {
        uI.SelectorUpdate();
        sheet.SelectUpdate();
        // Already true in the update that handles the button push, as SelectUpdate sets it.
        if (sheet.IsSetMaterial)
        {
            CurrentState = State.Wait;
            uI.HideSelecor();
            sheet.Appear(null).Call(() => CurrentState = State.Move);
            // Has to follow SelectUpdate, which records whether the chosen pattern is special:
            // that decides if the peel is worth P100 or P66.
            sheet.OnMoveStart();
        }
    }

    private void Peel()
    {
        sheet.MoveUpdate();
        uI.TutorialUpdate();
        // Needs both ends of the fold at 1; with less than moveEndBorder left, the peel gets there
        // without a touch.
        if (sheet.IsMoveEnd)
        {
            CurrentState = State.Wait;
            // With the default times, 0.25 s of sliding and 0.75 s of waiting put End about a
            // second after the peel.
            sheet.DisAppear(null).Wait(waitExitTime).Call(() => CurrentState = State.End);
        }
    }
}
