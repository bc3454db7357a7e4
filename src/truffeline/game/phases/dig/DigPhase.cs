/*
 * Runs the opening stage as a state machine that MyUpdate steps once a call. OnPhaseStart sends
 * the hammer in, and its arrival opens Select; a pick there prepares the stone and starts Dig.
 * Once the stone reports its end, the hammer leaves and a delayed callback sets End, on which
 * MyUpdate returns nextPhase. The material switcher must be set before a pick, because the UI and
 * the stone's setup both use it.
 */
using Kestrow;

/// <summary>Opens every stage: the player picks a chocolate and breaks it up with a hammer.</summary>
public sealed class DigPhase : PhaseBase<PhaseState>, INeedsMaterialSwitcher
{
    public required HanmerMover hanmer;
    public required Stone stone;
    public required DigTable table;
    public required DigPhaseUI digPhaseUI;

    /// <summary>Seconds from the hammer's exit to the end of the phase.</summary>
    public float beforeEndTime = 1;

    private MaterialSwitcher materialSwitcher = null!;

    public enum State
    {
        Ready,
        Wait,
        Select,
        Dig,
        /// <summary>
        /// MyUpdate has no case for this state, so hammer and stone rest and the exit can't be
        /// started twice.
        /// </summary>
        Lift,
        End,
    }

    public override PhaseState ThisPhase => PhaseState.Dig;

    public State CurrentState { get; private set; }

    private static QualityBar Bar => MyUIManager.Instance.QualityBar;

    public void SetMaterialSwitcher(MaterialSwitcher materialSwitcher)
    {
        this.materialSwitcher = materialSwitcher;
        digPhaseUI.SetMaterialSwitcher(materialSwitcher);
    }

    public override void Init()
    {
        base.Init();
        Node.Active = false;
        hanmer.Init();
        stone.Init();
        table.Init();
        digPhaseUI.Init();
    }

    public override void MyReset()
    {
        base.MyReset();
        hanmer.MyReset();
        stone.MyReset();
        // Stays hidden until a pick has settled how many colours it shows.
        stone.SetActive(false);
        table.MyReset();
        CurrentState = State.Ready;
    }

    public override void OnPhaseStart()
    {
        base.OnPhaseStart();
        Node.Active = true;
        // The selector is already visible during this slide, but a pick is acted on only after it.
        hanmer.Appear(null).Call(BeginSelecting);
        Bar.Show(QualityBar.GageType.Bonus, RatingType.Dig);
        digPhaseUI.ShowSelector();
        Customer.Instance.SetActive(true);
    }

    public override PhaseState MyUpdate()
    {
        switch (CurrentState)
        {
            case State.Select:
                Select();
                break;
            case State.Dig:
                Dig();
                break;
            case State.End:
                return nextPhase;
        }

        return ThisPhase;
    }

    public override void OnPhaseExit()
    {
        Bar.Hide();
        base.OnPhaseExit();
        Customer.Instance.Home(-1, -1);
    }

    private void BeginSelecting()
    {
        CurrentState = State.Select;
        mainCamera.Node.Position = cameraPos.Node.Position;
        mainCamera.Node.Angles = cameraPos.Node.Angles;
        mainCamera.FieldOfView = cameraPos.FieldOfView;
    }

    private void Select()
    {
        // Applies the pick to the material switcher, so the chocolate count and marble flag read
        // below belong to the new choice.
        digPhaseUI.SelectorUpdate();
        if (!digPhaseUI.IsSelected)
        {
            return;
        }

        CurrentState = State.Dig;
        digPhaseUI.HideSelecor();
        // Must come before RequireAttackNum, which depends on this count. The count must be at
        // least 1, as it indexes the border list less one. Two colours of 10 packs with a border
        // of 2 need 18 breaks.
        stone.SetChocolateNum(materialSwitcher.ChocolateNum);
        stone.SetActive(true);
        var worth = materialSwitcher.IsMarble ? QualityBar.AddType.P100 : QualityBar.AddType.P66;
        Bar.RegistarContinuousAdd(stone.RequireAttackNum, worth, isReset: true);
    }

    private void Dig()
    {
        hanmer.MyUpdate();
        stone.MyUpdate();
        digPhaseUI.DigUpdate();
        if (stone.IsEnd)
        {
            CurrentState = State.Lift;
            // With the default times, the move out takes 0.5 seconds, the turn back 0.5 and the
            // wait 1, so End comes after 2 seconds.
            hanmer.DisAppear(null).Wait(beforeEndTime).Call(() => CurrentState = State.End);
        }
    }
}
