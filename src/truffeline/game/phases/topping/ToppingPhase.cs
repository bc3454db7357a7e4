/// <summary>Decorates the goods in a run of steps. A dipped item gets the one step that suits it.</summary>
public sealed class ToppingPhase : PhaseBase<PhaseState>
{
    public MoldManager? moldManager;
    public ToppingManager? cleam;
    public ToppingManager? topping;
    public ToppingManager? dipTopping;
    public required Node toppingTarget;
    public float moveTime = 0.5f;
    /// <summary>
    /// Played in list order. An entry whose manager is not set is skipped, and a dipped item has
    /// the list replaced when the phase starts.
    /// </summary>
    public List<ToppingState> stateList = [];

    private ToppingState currentState;
    private DipTargetManager? dipTargetManager;
    /// <summary>
    /// Index of the next entry to start, so it runs one ahead of the step being played.
    /// </summary>
    private int stateNum;

    public enum ToppingState
    {
        Ready = 0,
        Wait = 1,
        Cleam = 2,
        Topping = 3,
        DipTopping = 4,
        End = 5,
    }

    public override PhaseState ThisPhase => PhaseState.Topping;

    /// <summary>The step being played; null while its tools come or go.</summary>
    public ToppingManager? CurrentStep => StepFor(currentState);

    private IEnumerable<ToppingManager> Steps => new[] { cleam, topping, dipTopping }.OfType<ToppingManager>();

    public override void Init()
    {
        base.Init();
        foreach (var step in Steps)
        {
            step.Init(toppingTarget);
        }

        Node.Active = false;
        dipTargetManager = toppingTarget.Find<DipTargetManager>();
    }

    public override void MyReset()
    {
        base.MyReset();
        foreach (var step in Steps)
        {
            step.MyReset();
        }

        currentState = ToppingState.Ready;
        stateNum = 0;
    }

    public override void OnPhaseStart()
    {
        if (dipTargetManager is not null)
        {
            stateList = [dipTargetManager.IsRotateType ? ToppingState.DipTopping : ToppingState.Topping];
        }

        MyUIManager.Instance.QualityBar.Show(QualityBar.GageType.Bonus, RatingType.Topping);

        NextState();
        Node.Active = true;
    }

    public override PhaseState MyUpdate()
    {
        // Nothing is updated in Wait or End, since neither state maps to a step. This keeps a step
        // from running before its opening sequence has finished.
        if (CurrentStep is { } step)
        {
            step.MyUpdate();
            if (step.IsToppingEnd())
            {
                NextState();
            }
        }

        // The phase is left only after the closing sequence has run its callback, as that is what
        // sets End.
        return currentState == ToppingState.End ? nextPhase : ThisPhase;
    }

    public override void OnPhaseExit()
    {
        base.OnPhaseExit();
        Node.Active = false;
        MyUIManager.Instance.QualityBar.Hide();

        topping?.OnEnd(null);
        Customer.Instance.Home(-1, -1);
    }

    /// <summary>Starts the next listed step that the stage has or, after the last, sends every tool away.</summary>
    public void NextState()
    {
        while (stateNum < stateList.Count && StepFor(stateList[stateNum]) is null)
        {
            stateNum++;
        }

        // End has already been chosen once the index is past the count. With Cleam and Topping
        // listed but cleam unset, the first call skips to 1, starts Topping and leaves 2; the
        // second chooses End and leaves 3; a third returns here.
        if (stateNum > stateList.Count)
        {
            return;
        }

        var next = stateNum < stateList.Count ? stateList[stateNum] : ToppingState.End;
        var nextStep = StepFor(next);
        stateNum++;
        // Set before the sequences are built, so that CurrentStep is null until the callback puts
        // the chosen state in place.
        currentState = ToppingState.Wait;

        // Gathers the closing motions of every step but the next. Its end is waited for only when
        // no step follows; otherwise the state changes when the next step's own opening sequence
        // finishes.
        var leaving = new Sequence();
        foreach (var step in Steps.Where(step => step != nextStep))
        {
            leaving.With(step.OnEnd(null));
        }

        (nextStep?.OnStart(null) ?? leaving).Call(() => currentState = next);
    }

    /// <summary>
    /// Ready, Wait and End give null, as does a step the stage lacks, which is what NextState skips
    /// by.
    /// </summary>
    private ToppingManager? StepFor(ToppingState state) => state switch
    {
        ToppingState.Cleam => cleam,
        ToppingState.Topping => topping,
        ToppingState.DipTopping => dipTopping,
        _ => null,
    };
}
