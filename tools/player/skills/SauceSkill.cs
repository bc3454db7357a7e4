namespace Truffeline.Playtest;

/// <summary>Picks the first sauce, and zigzags it over each row of pieces that has a bare one.</summary>
internal sealed class SauceSkill : PhaseSkill<ToppingPhase>
{
    private const float Stride = 0.2f;
    private const float Swing = 0.34f;

    protected override bool TryMove(AutoPlayer player, ToppingPhase phase)
    {
        if (phase.CurrentStep is not CleamTM step)
        {
            return false;
        }

        var pieces = phase.toppingTarget.AllBelow<Chocolate>().Select(piece => piece.Node).ToList();
        if (pieces.Find(piece => piece.FindBelow<BaseTubeSauce>() is null) is not { } bare)
        {
            return player.TryTap(step.endButton);
        }

        var nozzle = step.CurrentTopping.Node.FindBelow<ToppingSauce>()!;
        if (nozzle.Node.LocalPosition == nozzle.beforeAppearPos)
        {
            // Nothing is ordered, so it takes the first sauce in the strip, as a person would.
            return player.TryPick(step.uI.selector, null);
        }

        if (!player.IsStill(nozzle.Node))
        {
            return false;
        }

        var row = pieces.Select(piece => piece.Position).Where(place => Math.Abs(place.Z - bare.Position.Z) < Swing).ToList();
        Zigzag(player.Hand, nozzle, bare.Position.Z, row.Min(place => place.X) - Swing, row.Max(place => place.X) + Swing);
        return true;
    }

    private static void Zigzag(Hand hand, ToppingSauce nozzle, float z, float fromX, float toX)
    {
        // It holds the bag a little above the tip, clear of the buttons, and darts to the start before the sauce flows.
        hand.Press(AutoPlayer.Aim(nozzle.emitPos.Position + Vector3.UnitY));
        hand.MoveTo(hand.Position + Vector2.One);
        Steer(new(fromX, z - Swing), frames: 5);
        for (var (x, side) = (fromX, -1); x < toX + Stride; x += Stride, side = -side)
        {
            Steer(new(x, z + side * Swing), frames: 12);
        }

        hand.Release();

        void Steer(Vector2 place, int frames)
        {
            var way = place - new Vector2(nozzle.Node.Position.X, nozzle.Node.Position.Z);
            hand.MoveTo(hand.Position + way * Display.Height / 2 / nozzle.moveVel, frames);
        }
    }
}
