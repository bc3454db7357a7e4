using DavodEdiraz.Ads.UI;
using Truffeline.Platform.Services;

namespace Truffeline.Playtest;

/// <summary>Sits through an ad that pays, and closes any other as soon as it can.</summary>
internal sealed class AdSkill : Skill
{
    public override bool TryMove(AutoPlayer player)
    {
        if (Scenes.Find<AdCard>() is { } card)
        {
            return CloseOrWait(player, card.IsRewarded && player.WatchesAds ? null : card.closeButton);
        }

        var cover = Scenes.Find<EngineDummyAds>()?.Node ?? Scenes.Find<PreAdsDialog>()?.Node;
        return cover != null && CloseOrWait(player, cover.FindBelow<Button>());
    }

    private static bool CloseOrWait(AutoPlayer player, Button? close)
    {
        player.TryTap(close);
        player.Hand.Wait(6);
        return true;
    }
}
