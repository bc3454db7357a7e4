namespace Truffeline.Playtest;

/// <summary>Leads the stream from one empty mold to the next, then holds until the spatula has crossed.</summary>
internal sealed class MoldSkill : PhaseSkill<MoldPhase>
{
    private const int FrameLimit = 900;

    protected override bool TryMove(AutoPlayer player, MoldPhase phase)
    {
        var hand = player.Hand;
        var middle = Display.Size * new Vector2(0.5f, 0.42f);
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
        foreach (var mold in phase.molds.Molds.Where(mold => !mold.IsPoured))
        {
            var spot = SpotIn(mold);
            while (!mold.IsPoured && GameTime.Frame < deadline)
            {
                hand.Steer(phase.bowl, spot);
            }
        }

        hand.Wait(20);
        hand.Release();
        return true;
    }

    /// <summary>Where a mold's cavity is widest, which is where its melt will stand highest.</summary>
    private static Vector3 SpotIn(Mold mold)
    {
        var melt = mold.surface!.Node.FindBelow<MeshView>()!;
        var peak = melt.Mesh!.Data.Vertices.MaxBy(vertex => vertex.Position.Y).Position;
        return melt.Node.ToWorld(peak) with { Y = mold.Node.Position.Y };
    }
}
