/*
 * Stirring starts only when the sequence returned by the chunk generators has ended. From then on
 * each frame's whisk movement adds to movePhase, which drives the surface, the bowl and the ticks
 * of the quality bar. Once it passes 1 the whisk leaves, and after a delay MyUpdate returns the
 * next phase. The material switcher has to be set before Init, which passes it on to the
 * generators.
 */
using DavodEdiraz.Vibration;

/// <summary>Chunks of the chosen chocolate fall into a bowl, and the player stirs until they have melted.</summary>
public sealed class MeltPhase : PhaseBase<PhaseState>, INeedsMaterialSwitcher
{
    public required Mixer mixer;
    public required MeltBowl meltBowl;
    public required MeltSurface meltSurface;
    public required DebriGeneratorManager debriGenerators;
    public required MeltPhaseUI ui;

    /// <summary>Seconds from the end of the stirring to the end of the phase.</summary>
    public float beforeEndTime = 0.5f;

    /// <summary>How many ticks mark the progress.</summary>
    public int vibrationCount = 20;

    private float movePhase;
    private int endVibCount;
    private MaterialSwitcher materialSwitcher = null!;

    public enum State
    {
        Ready,
        Wait,
        Melt,
        End,
    }

    public override PhaseState ThisPhase => PhaseState.Melt;

    public State CurrentState { get; private set; }

    private static QualityBar Bar => MyUIManager.Instance.QualityBar;

    public void SetMaterialSwitcher(MaterialSwitcher materialSwitcher) => this.materialSwitcher = materialSwitcher;

    public override void Init()
    {
        base.Init();
        mixer.Init();
        meltBowl.Init();
        ui.Init();
        meltSurface.Init(mixer);
        debriGenerators.Init(materialSwitcher);
    }

    public override void MyReset()
    {
        base.MyReset();
        mixer.MyReset();
        meltSurface.MyReset();
        meltBowl.MyReset();
        debriGenerators.MyReset();
        (CurrentState, movePhase, endVibCount) = (State.Ready, 0, 0);
    }

    public override void OnPhaseStart()
    {
        base.OnPhaseStart();
        debriGenerators.Generate().Call(() =>
        {
            CurrentState = State.Melt;
            Bar.Show(QualityBar.GageType.Normal, RatingType.Melt);
            Bar.RegistarContinuousAdd(vibrationCount - 1, QualityBar.AddType.P100, isReset: true);
        });
    }

    public override PhaseState MyUpdate()
    {
        if (CurrentState == State.Melt)
        {
            Stir();
        }

        return CurrentState == State.End ? nextPhase : ThisPhase;
    }

    public override void OnPhaseExit()
    {
        Bar.Hide();
        base.OnPhaseExit();
        Customer.Instance.Home(-1, -1);
    }

    private void Stir()
    {
        ui.MyUpdate();
        // Zero unless a finger is held down. Otherwise it is the sum of both speed components
        // times moveRateVel: a velocity of (30, 10) at 0.0005 adds 0.02.
        mixer.MyUpdate(out var moveRateDelta);
        movePhase += moveRateDelta;
        // The last step may carry movePhase beyond 1; the surface and the bowl clamp it
        // themselves.
        meltSurface.MyUpdate(movePhase);
        meltBowl.MyUpdate(movePhase);

        // One tick a frame at most, so frantic stirring can end before the bar is full.
        if (movePhase > (float)endVibCount / vibrationCount)
        {
            // With a count of 20, ticks fall due past 0, 0.05, 0.1 and so on, so the first comes
            // with the first movement. The cast above prevents an integer division, which would
            // give 0 up to the twentieth tick.
            endVibCount++;
            Bar.ContinuousAdd();
            VibrationManager.Instance.Vibrate(VibrationManager.VibrationType.ImpactLight);
        }

        if (movePhase > 1)
        {
            // Stops Stir from running again, so the exit and the delay start once.
            CurrentState = State.Wait;
            mixer.DisAppear(null);
            // Runs beside the whisk's exit and not after it, so beforeEndTime counts from this
            // frame.
            new Sequence().Wait(beforeEndTime).Call(() => CurrentState = State.End);
        }
    }
}
