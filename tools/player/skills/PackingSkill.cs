namespace Truffeline.Playtest;

/// <summary>Drags the topmost loose piece to the nearest free place.</summary>
internal sealed class PackingSkill : PhaseSkill<PackingPhase>
{
    protected override bool TryMove(AutoPlayer player, PackingPhase phase)
    {
        if (phase.CurrentState != PackingPhase.State.Packing
            || phase.molds.releasedChocolateParent.Children.MaxBy(piece => piece.Position.Y) is not { } piece
            || phase.box.packPlace.Places.Where(place => place.GetChocolate() is null)
                .MinBy(place => Vector3.Distance(place.Node.Position, piece.Position)) is not { } free)
        {
            return false;
        }

        player.Hand.Drag(AutoPlayer.Aim(piece.Position), AutoPlayer.Aim(free.position.Position), frames: 40);
        player.Hand.Wait(20);
        return true;
    }
}
