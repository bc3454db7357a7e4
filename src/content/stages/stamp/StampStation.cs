namespace Truffeline.Content;

/// <summary>Where a chocolate coin is stamped. No phase follows it, so no order's stage leads here.</summary>
public static class StampStation
{
    public static StampPhase Add(StageBuilder stage)
    {
        var node = stage.Root.AddChild("Stamp", Stations.Side);
        var phase = node.Add(new StampPhase
        {
            cameraPos = node.AddViewpoint(new(0.15f, 2.6f, 0.2f), width: 5.4f, pitch: 27, yaw: -38),
            presser = CoinPress.Add(stage, node),
        });
        node.Add(new Prompter(stage.Phases, phase, stage.AddScreen(node).AddHoldHint(new(300, -640), "Hold to stamp")));
        stage.Phases.stampPhase = phase;
        return phase;
    }

    /// <summary>Runs the hint while the phase does.</summary>
    internal sealed class Prompter(MyPhaseManager stage, StampPhase phase, TutorialWithoutTap hint) : Behaviour
    {
        protected override void OnStart() => hint.Init();

        protected override void OnFrame()
        {
            if (stage.CurrentPhase == phase)
            {
                hint.MyUpdate();
            }
        }
    }
}
