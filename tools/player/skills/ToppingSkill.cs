namespace Truffeline.Playtest;

/// <summary>Picks the ordered topping for a dipped item, and shakes it on or rolls the item in it.</summary>
internal sealed class ToppingSkill : PhaseSkill<ToppingPhase>
{
    private const int EnoughChips = 60;

    protected override bool TryMove(AutoPlayer player, ToppingPhase phase)
    {
        if (phase.CurrentStep is not ({ } step and (ToppingTM or DipTM)))
        {
            return false;
        }

        if (step.uI.selector.Node.Active)
        {
            return player.TryPick(step.uI.selector, player.Order.Topping);
        }

        var toppings = phase.toppingTarget.Get<DipTargetManager>().CurrentTopping;
        if (step.CurrentTopping is not ToppingChips shaker)
        {
            Roll(player.Hand);
        }
        else if (toppings.ToppingsList.Count < EnoughChips)
        {
            Shake(player.Hand, shaker, toppings.Node.FindBelow<ChocolateEffectSetter>()!.mesh.Bounds);
        }
        else
        {
            return player.TryTap(step.endButton);
        }

        return true;
    }

    /// <summary>Strokes the whole width each way, so that it reaches both ends wherever the item lies.</summary>
    private static void Roll(Hand hand)
    {
        hand.Press(Display.Size * new Vector2(0.9f, 0.4f));
        hand.Wait(15);
        hand.MoveTo(Display.Size * new Vector2(0.1f, 0.4f), frames: 90);
        hand.MoveTo(Display.Size * new Vector2(0.9f, 0.4f), frames: 90);
        hand.Release();
    }

    /// <summary>Takes the shaker along the chocolate and back.</summary>
    private static void Shake(Hand hand, ToppingChips shaker, Bounds chocolate)
    {
        var pixelsPerUnit = Display.Height / 2 / shaker.moveVel;
        hand.Press(Display.Size / 2);
        foreach (var share in new[] { 0.2f, 0.8f, 0.2f, 0.8f, 0.2f })
        {
            var way = chocolate.Center with { X = float.Lerp(chocolate.Min.X, chocolate.Max.X, share) } - shaker.Node.Position;
            hand.MoveTo(hand.Position + new Vector2(way.X, way.Z) * pixelsPerUnit, frames: 26);
        }

        hand.Release();
    }
}
