using Kestrow;
using Truffeline.Content;

namespace Truffeline.Tests;

/// <summary>The making scene on its own, with nothing laid over it and stages whose phases the test scripts.</summary>
public abstract class MainSceneSandbox : Sandbox
{
    protected static ModelManager Models => ModelManager.Instance;

    protected static MyGameManager Manager => (MyGameManager)GameManagerBase.Instance;

    protected List<string> Calls { get; } = [];

    /// <param name="arrange">Changes the stage manager before it has loaded anything.</param>
    protected void OpenMain(Action<MyStageManager>? arrange = null)
    {
        Game.Install(Runtime);
        Scenes.Define(SceneNames.Showcase, _ => { });
        Scenes.Load(SceneNames.Main);
        Step();
        Scenes.Unload(SceneNames.Showcase);
        Step();
        arrange?.Invoke(Scenes.Find<MyStageManager>()!);
    }

    /// <summary>A stage whose phases follow each other as listed, each ending when it is told to.</summary>
    protected Node ScriptedStage(params (PhaseState Phase, PhaseState Next)[] chain)
    {
        var stage = new StageBuilder(Campaign.Cases[0].Slots[0]);
        var phases = chain.Select(link => stage.Root.Add(new ScriptedPhase(link.Phase, Calls) { nextPhase = link.Next }))
            .ToList();
        stage.Phases.digPhase = phases.Find(phase => phase.ThisPhase == PhaseState.Dig);
        stage.Phases.meltPhase = phases.Find(phase => phase.ThisPhase == PhaseState.Melt);
        return stage.Root;
    }

    protected void EndPhase()
    {
        ((ScriptedPhase)Scenes.Find<MyPhaseManager>()!.CurrentPhase!).IsDone = true;
        Step();
    }

    internal sealed class ScriptedPhase(PhaseState state, List<string> calls) : PhaseBase<PhaseState>
    {
        public bool IsDone { get; set; }

        public override PhaseState ThisPhase => state;

        public override void OnPhaseStart()
        {
            IsDone = false;
            calls.Add($"+{state}");
        }

        public override PhaseState MyUpdate() => IsDone ? nextPhase : state;

        public override void OnPhaseExit() => calls.Add($"-{state}");
    }
}
