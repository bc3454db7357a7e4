/*
 * Acts only while the phase waits for a tap.
 */
namespace Truffeline.Playtest;

/// <summary>Taps the closed mold.</summary>
internal sealed class DockingSkill : PhaseSkill<DockingPhase>
{
    protected override bool TryMove(AutoPlayer player, DockingPhase phase)
    {
        if (!phase.IsWaitingForTap)
        {
            return false;
        }

        // Waiting comes before aiming, so the tap uses the model's position after the 15 frames.
        player.Hand.Wait(15);
        player.Hand.Tap(AutoPlayer.Aim(phase.modelL.Position));
        return true;
    }
}
