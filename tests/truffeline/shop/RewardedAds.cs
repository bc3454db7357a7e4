/*
 * Helpers that bring a sandboxed game to a loaded rewarded ad and then sit through the ad or close
 * it.
 */
using DavodEdiraz.Ads;
using Truffeline.Platform.Services;
using Truffeline.Playtest;

namespace Truffeline.Tests;

internal static class RewardedAds
{
    public static void AwaitRewardedAd(this Sandbox box)
    {
        // The ad units are set up in the mediation's callback, so only once that has answered.
        AdManager.Instance.InitAdMediation(_ => AdManager.Instance.InitAdUnits());
        box.StepUntil(AdManager.Instance.IsRewardBasedVideoLoaded);
    }

    /// <summary>Sits through the ad that is coming up, or skips it.</summary>
    public static void FinishAd(this Sandbox box, bool isWatched)
    {
        box.StepUntil(() => AdCard.Showing is not null);
        box.Wait(1);
        if (!isWatched)
        {
            new Hand(box.Runtime).TapOn(AdCard.Showing!.closeButton);
        }

        // Returns when the game itself considers the ad over, so callers can check the outcome.
        box.StepUntil(() => !MyAdManager.Instance.IsInAd);
    }
}
