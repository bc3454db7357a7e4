namespace Truffeline.Playtest;

/// <summary>Goes from the shelf to the newest case or, when that is done too, empties it to make it again.</summary>
internal sealed class ShelfSkill : Skill
{
    public override bool TryMove(AutoPlayer player)
    {
        if (Scenes.Find<CaseInfoWindowUI>() is not null)
        {
            return player.TryTap("Remake");
        }

        if (Scenes.Find<BoxListUI>() is not { } screen)
        {
            return false;
        }

        var showcase = ShowcaseManager.Instance;
        if (!player.IsStill(showcase.CurrentCase.Node))
        {
            return false;
        }

        var newest = showcase.cases[ShowcaseManager.LastUnlockedCase];
        if (screen.backButtonL.IsRunning || newest.IsOnOffer)
        {
            var way = screen.backButtonL.IsRunning ? screen.backButtonL : screen.backButtonS;
            return player.IsStill(showcase.CurrentCase.Node) && player.TryTap(way.Node.Get<Button>());
        }

        var point = showcase.boxList.boxListCamera.WorldToScreen(newest.Node.Get<Collider>().Bounds.Center).AsVector2();
        return player.IsStill(newest.Node) && (player.TryTapScene("Case", point) || ScrollTo(player, point));
    }

    // Along the cabinet's side, since a touch that lands on a case would open it.
    private static bool ScrollTo(AutoPlayer player, Vector2 point)
    {
        var (from, to) = point.Y < Display.Height / 2 ? (0.3f, 0.6f) : (0.6f, 0.3f);
        player.Hand.Drag(Display.Size * new Vector2(0.02f, from), Display.Size * new Vector2(0.02f, to), frames: 12);
        return true;
    }
}
