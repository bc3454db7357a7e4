/*
 * Runs a stage as a state machine over whichever phase fields are filled in. Init settles the
 * order and hands shared data to the phases before any of them runs, and OnGameStart then makes
 * one of them current. From there each MyUpdate call plays one frame of the current phase; when it
 * answers a state other than its own, that phase is exited and the next one is looked up by its
 * ThisPhase value. The result tells the caller whether the stage goes on, is cleared or is lost.
 */
using Kestrow;
using Phase = PhaseBase<PhaseState>;

/// <summary>The root of a stage: sets its phases up, starts with digging, and follows each phase to the one it names.</summary>
public sealed class MyPhaseManager : PhaseManagerBase
{
    public Phase? titlePhase;
    public Phase? digPhase;
    public Phase? meltPhase;
    public Phase? dipPhase;
    public Phase? moldPhase;
    public Phase? sheetPhase;
    public Phase? getOutPhase;
    public Phase? dockingPhase;
    public Phase? toppingPhase;
    public Phase? packingPhase;
    public Phase? stampPhase;
    public Phase? coolDownPhase;
    public ClearEffectPhase? clearEffectPhase;

    /// <summary>What the customer orders, an item per piece.</summary>
    public List<SkinItem> orderList = [];
    public bool isVip;

    public bool IsVip => isVip;

    /// <summary>Null before the game starts and after it ends.</summary>
    public Phase? CurrentPhase { get; private set; }

    /// <summary>The phases this stage has, in the order they are set up.</summary>
    public IEnumerable<Phase> Phases => new[]
    {
        titlePhase, digPhase, meltPhase, dipPhase, moldPhase, sheetPhase, getOutPhase, dockingPhase, toppingPhase, packingPhase,
        stampPhase, coolDownPhase, clearEffectPhase,
    }.OfType<Phase>();

    public override void Init()
    {
        // An order from a RandomOrder node replaces the list set on the stage. This comes first
        // because the customer and the phases are handed the list below.
        orderList = Node.Find<RandomOrder>()?.GetRandomOrder() ?? orderList;
        if (isVip)
        {
            Customer.Instance.ChangeChara(true);
        }

        Customer.Instance.SetOrderList(orderList);
        var chocoMaterialSwitcher = Node.Find<MaterialSwitcher>();
        foreach (var phase in Phases)
        {
            (phase as INeedsVipFlag)?.SetIsVip(isVip);
            (phase as INeedsMaterialSwitcher)?.SetMaterialSwitcher(chocoMaterialSwitcher!);
            (phase as INeedsOrderList)?.SetOrderList(orderList);
            // The flag, switcher and order are set before this call, so a phase can rely on them
            // in its Init and MyReset.
            phase.Init();
            phase.MyReset();
            ReportMissingSuccessors(phase);
        }
    }

    public override void OnGameStart()
    {
        CurrentPhase = digPhase!;
        StartCurrentPhase();
    }

    public override GameState MyUpdate()
    {
        // With no current phase nothing is played and the stage simply stays in the game.
        if (CurrentPhase is not { } phase || (phase.MyUpdate() is var next && next == phase.ThisPhase))
        {
            return GameState.InGame;
        }

        phase.OnPhaseExit();
        // Ready, Wait and AfterResult keep the same phase, which is exited and then started
        // afresh. Dig answering Melt gives meltPhase, if that is the field whose ThisPhase is
        // Melt.
        CurrentPhase = RestartsPhase(next) ? phase : PhaseFor(next);
        if (EndsStage(next))
        {
            return next == PhaseState.GameClear ? GameState.GameClear : GameState.GameOver;
        }

        StartCurrentPhase();
        // Restarts pass through here too; ending states have already returned.
        if (next != PhaseState.ClearEffect)
        {
            MyAdManager.Instance.ShowInterstitialAds("NextPhase", null, null);
        }

        return GameState.InGame;
    }

    public override void AfterResult() => clearEffectPhase?.AfterResult();

    public void UpdateOrder(List<SkinItem> orderList) => this.orderList = orderList;

    private static bool RestartsPhase(PhaseState state) => state is PhaseState.Ready or PhaseState.Wait or PhaseState.AfterResult;

    private static bool EndsStage(PhaseState state) => state is PhaseState.GameClear or PhaseState.GameOver;

    private void StartCurrentPhase()
    {
        Log.Info($"Phase: {CurrentPhase?.ThisPhase}");
        CurrentPhase?.OnPhaseStart();
    }

    private Phase? PhaseFor(PhaseState state) => Phases.FirstOrDefault(phase => phase.ThisPhase == state);

    private void ReportMissingSuccessors(Phase phase)
    {
        // Restarting and ending states need no phase of their own, so they are not looked up.
        foreach (var next in phase.Successors.Where(next => !RestartsPhase(next) && !EndsStage(next) && PhaseFor(next) is null))
        {
            Log.Error($"{Node.Name}: the {phase.ThisPhase} phase leads to {next}, which this stage does not have.");
        }
    }
}
