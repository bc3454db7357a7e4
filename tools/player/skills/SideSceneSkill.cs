namespace Truffeline.Playtest;

/// <summary>Finds the way out of the store and the item list.</summary>
internal sealed class SideSceneSkill : Skill
{
    private static readonly string[] WaysOut = ["Close details", "Close list", "Look around", "Leave store"];

    public override bool TryMove(AutoPlayer player)
    {
        if (!Scenes.IsLoaded(SceneNames.Store) && !Scenes.IsLoaded(SceneNames.ItemList))
        {
            return false;
        }

        _ = WaysOut.Any(player.TryTap);
        player.Hand.Wait(3);
        return true;
    }
}
