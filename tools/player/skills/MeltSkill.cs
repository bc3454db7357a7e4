/*
 * Draws one circle of 50 moves per call, and breaks off once the phase leaves its Melt state.
 */
namespace Truffeline.Playtest;

/// <summary>Stirs once round the bowl.</summary>
internal sealed class MeltSkill : PhaseSkill<MeltPhase>
{
    private const int FramesPerTurn = 50;

    protected override bool TryMove(AutoPlayer player, MeltPhase phase)
    {
        if (phase.CurrentState != MeltPhase.State.Melt)
        {
            return false;
        }

        var middle = AutoPlayer.Aim(phase.meltSurface.Node.Position);
        var radius = 0.1f * Display.Height;
        player.Hand.Press(middle + new Vector2(radius, 0));
        for (var frame = 1; frame <= FramesPerTurn && phase.CurrentState == MeltPhase.State.Melt; frame++)
        {
            // SinCosPi counts in half turns, so frame 25 gives 1, opposite the start, and frame 50
            // gives 2, back at it.
            var (sin, cos) = float.SinCosPi(2f * frame / FramesPerTurn);
            player.Hand.MoveTo(middle + radius * new Vector2(cos, sin));
        }

        // Reached after an early end too, so the finger is not left down.
        player.Hand.Release();
        return true;
    }
}
