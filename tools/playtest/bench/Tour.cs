namespace Truffeline.Playtest;

/// <summary>Lingers, drawing every frame, on the screens that the campaign only passes through or leaves out.</summary>
internal sealed class Tour(AutoPlayer player, Meter meter)
{
    public const int FramesOnEachScreen = 90;

    private const int Patience = 10 * GameTime.FramesPerSecond;

    /// <summary>Starts from the end of the campaign, and ends at the last case's menu.</summary>
    public void Walk()
    {
        player.PlayUntil(() => Scenes.Find<BoxListUI>() is not null);
        Linger();
        Tap("Back to case");
        Linger();

        Tap("Store");
        FurnishStore();
        Linger();
        Tap("Leave store");

        Tap("Item list");
        Linger();
        Tap("Close list");
    }

    private void FurnishStore()
    {
        var ads = new AdSkill();
        while (true)
        {
            Tap("Upgrade");
            player.Hand.Wait(FramesOnEachScreen);
            if (!player.TryTap("Upgrade Displays") && !player.TryTap("Upgrade Room"))
            {
                Tap("Look around");
                return;
            }

            player.Hand.Wait(FramesOnEachScreen);
            while (ads.TryMove(player))
            {
            }
        }
    }

    private void Tap(string button)
    {
        if (!player.Hand.WaitUntil(() => player.TryTap(button), Patience))
        {
            throw new StallException($"There is no button \"{button}\" to tap.");
        }
    }

    private void Linger()
    {
        meter.DrawsEveryFrame = true;
        player.Hand.Wait(FramesOnEachScreen);
        meter.DrawsEveryFrame = false;
    }
}
