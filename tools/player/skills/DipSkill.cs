/*
 * Selects an item first, stands back while the target moves by itself, and otherwise holds for 60
 * frames a call.
 */
namespace Truffeline.Playtest;

/// <summary>Picks the ordered item, and holds it in the chocolate.</summary>
internal sealed class DipSkill : PhaseSkill<DipPhase>
{
    protected override bool TryMove(AutoPlayer player, DipPhase phase)
    {
        if (!phase.dipTarget.IsSelected)
        {
            return player.TryPick(phase.dipPhaseUI.selector, player.Order.Base);
        }

        if (phase.dipTarget.IsAutoMove)
        {
            return false;
        }

        // A share of the display: 540 by 960 gives (270, 384).
        player.Hand.Hold(Display.Size * new Vector2(0.5f, 0.4f), frames: 60);
        return true;
    }
}
