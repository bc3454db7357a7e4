/*
 * Drags one piece per call, and returns false when the phase is not packing, no place is free or
 * no piece suits it.
 */
using Truffeline.Content;

namespace Truffeline.Playtest;

/// <summary>Fills the box from the front, in the order that the hint shows.</summary>
internal sealed class PackingSkill : PhaseSkill<PackingPhase>
{
    protected override bool TryMove(AutoPlayer player, PackingPhase phase)
    {
        if (phase.CurrentState != PackingPhase.State.Packing
            || PackingHint.NextPlace(phase.box) is not { } free
            || PackingHint.PieceFor(free, phase.molds.releasedChocolateParent) is not { } piece)
        {
            return false;
        }

        // Both ends are worked out before the drag begins, so it does not follow anything that
        // moves meanwhile.
        player.Hand.Drag(AutoPlayer.Aim(piece.Position), AutoPlayer.Aim(free.position.Position), frames: 40);
        player.Hand.Wait(20);
        return true;
    }
}
