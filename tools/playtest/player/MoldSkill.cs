namespace Truffeline.Playtest;

/// <summary>Leads the stream from one empty mold to the next, then holds until the spatula has crossed.</summary>
internal sealed class MoldSkill : PhaseSkill<MoldPhase>
{
    private const float PixelsPerFrame = 1 / 120f;
    private const int FrameLimit = 900;

    /// <summary>Moves the held finger until the stream is over a point.</summary>
    private static void Steer(Hand hand, Bowl jug, Vector3 target)
    {
        var gap = AutoPlayer.Aim(target) - AutoPlayer.Aim(jug.GetDropPos() with { Y = target.Y });
        var step = Math.Min(gap.Length() * 0.5f, Display.Width * PixelsPerFrame);
        hand.MoveTo(hand.Position + (step > 0.01f ? Vector2.Normalize(gap) * step : Vector2.Zero));
    }

    /// <summary>The deepest point of a mold's cavity.</summary>
    private static Vector3 SpotIn(Mold mold) => mold.Node.Position;

    protected override bool TryMove(AutoPlayer player, MoldPhase phase)
    {
        var hand = player.Hand;
        var middle = new Vector2(Display.Width, Display.Height) * new Vector2(0.5f, 0.42f);
        if (phase.ui.cutOff.IsRunning)
        {
            hand.Hold(middle, 45);
            return true;
        }

        if (!phase.ui.pour.IsRunning || !player.IsStill(Camera.Main!.Node))
        {
            return false;
        }

        hand.Press(middle);
        var deadline = GameTime.Frame + FrameLimit;
        foreach (var mold in phase.molds.Molds)
        {
            var spot = SpotIn(mold);
            while (!mold.IsPoured && GameTime.Frame < deadline)
            {
                Steer(hand, phase.bowl, spot);
            }
        }

        hand.Wait(20);
        hand.Release();
        return true;
    }
}
