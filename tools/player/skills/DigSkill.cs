namespace Truffeline.Playtest;

/// <summary>Picks the ordered chocolate, then steers the swinging hammer from each whole square to the nearest next.</summary>
internal sealed class DigSkill : PhaseSkill<DigPhase>
{
    private const int FramesPerHold = 90;

    /// <summary>An unhurried hand, in screen heights a frame.</summary>
    private const float Pace = 0.007f;

    protected override bool TryMove(AutoPlayer player, DigPhase phase)
    {
        if (!phase.stone.Node.IsRunning)
        {
            return player.TryPick(phase.digPhaseUI.selector, player.Order.Chocolate);
        }

        if (phase.stone.IsEnd)
        {
            return false;
        }

        var hand = player.Hand;
        var packs = phase.stone.Node.AllBelow<DebriPack>().ToList();
        hand.Press(AutoPlayer.Aim(StrikePoint(phase)));
        for (var frame = 0; frame < FramesPerHold && phase is { IsAlive: true, stone.IsEnd: false }; frame++)
        {
            var strike = StrikePoint(phase);
            var nearest = packs.Where(pack => !pack.IsCrashed).MinBy(pack => Vector3.Distance(pack.Node.Position, strike))!;
            var way = AutoPlayer.Aim(nearest.Node.Position) - AutoPlayer.Aim(strike);
            hand.MoveTo(hand.Position + way * Math.Min(0.5f, Pace * Display.Height / Math.Max(way.Length(), 1)));
        }

        hand.Release();
        return true;
    }

    /// <summary>The spot on the board that the head comes down on.</summary>
    private static Vector3 StrikePoint(DigPhase phase)
    {
        var hammer = phase.hanmer.Node;
        var head = Vector3.Transform(hammer.FindBelow<Collider>()!.Node.LocalPosition, Euler.ToRotation(0, hammer.Angles.Y, 0));
        return (hammer.Position + head) with { Y = phase.stone.Node.Position.Y };
    }
}
