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
        var newest = showcase.cases[ShowcaseManager.LastUnlockedCase];
        if (screen.backButtonL.IsRunning || newest.IsOnOffer)
        {
            var way = screen.backButtonL.IsRunning ? screen.backButtonL : screen.backButtonS;
            return player.IsStill(showcase.CurrentCase.Node) && player.TryTap(way.Node.Get<Button>());
        }

        var point = showcase.boxList.boxListCamera.WorldToScreen(newest.Node.Get<Collider>().Bounds.Center).AsVector2();
        return player.IsStill(newest.Node) && (player.TryTapScene("Case", point) || DragUp(player));
    }

    // Along the cabinet's side, since a touch that lands on a case would open it.
    private static bool DragUp(AutoPlayer player)
    {
        player.Hand.Drag(Display.Size * new Vector2(0.02f, 0.3f), Display.Size * new Vector2(0.02f, 0.6f), frames: 12);
        return true;
    }
}
