/*
 * Tries the decorator panel first, then the box result, then the item offer. While the panel
 * exists its answer is final, so the later two are not looked at.
 */
namespace Truffeline.Playtest;

/// <summary>Decorates a completed case, takes its coins and answers the offer of its reward.</summary>
internal sealed class AfterMakeSkill : Skill
{
    public override bool TryMove(AutoPlayer player)
    {
        if (Scenes.Find<CaseDecoratorUI>() is { } panel)
        {
            // Choices are tapped only until the ok button runs, and only while the camera is
            // still.
            return panel.okButton.IsRunning
                ? player.TryTap(panel.okButton)
                : player.IsStill(Camera.Main!.Node) && Decorate(player, panel.buttons);
        }

        if (Scenes.Find<BoxResultFirst>() is { normalButton.IsRunning: true } result)
        {
            // If the coin3xButton cannot be tapped, the normal button still gives a way on.
            return (player.WatchesAds && player.TryTap(result.coin3xButton)) || player.TryTap(result.normalButton);
        }

        return Scenes.Find<NewGetItemUI>() is { loseButton.IsRunning: true } offer
            && player.TryTap((player.WatchesAds ? offer.rewardButton : offer.loseButton).Get<Button>());
    }

    /// <summary>
    /// Every buyButton is tried before any choice's own button, and Exists stops at the first tap
    /// that succeeds.
    /// </summary>
    private static bool Decorate(AutoPlayer player, List<CaseSelectButton> choices) =>
        choices.Exists(choice => player.TryTap(choice.buyButton))
        || choices.Exists(choice => player.TryTap(choice.Node.Get<Button>()));
}
