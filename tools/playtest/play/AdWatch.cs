using DavodEdiraz.Ads.UI;
using Truffeline.Platform.Services;

namespace Truffeline.Playtest;

/// <summary>Counts the ads that came on the screen, and the pre-ad dialogs that were seen waiting before one.</summary>
internal sealed class AdWatch
{
    private AdCard? lastCard;
    private bool wasDialogWaiting;

    /// <summary>Whether a pre-ad dialog is up and its ad has not come yet.</summary>
    public static bool IsDialogWaiting => AdCard.Showing is null && Scenes.Find<PreAdsDialog>() is { IsShown: true };

    public int Interstitials { get; private set; }

    public int Rewarded { get; private set; }

    public int PreAdDialogs { get; private set; }

    public void Watch()
    {
        if (AdCard.Showing is { } card && card != lastCard)
        {
            (Interstitials, Rewarded) = card.IsRewarded ? (Interstitials, Rewarded + 1) : (Interstitials + 1, Rewarded);
        }

        lastCard = AdCard.Showing;
        var isWaiting = IsDialogWaiting;
        PreAdDialogs += isWaiting && !wasDialogWaiting ? 1 : 0;
        wasDialogWaiting = isWaiting;
    }
}
