using DavodEdiraz.Ads;
using Truffeline.Platform.Services;
using static DavodEdiraz.EngineTimeSpan;

namespace Truffeline.Content;

/// <summary>
/// Ads are ready at once and never interrupt the making. The key and the ids are placeholders: only the local stand-ins ever
/// see them.
/// </summary>
public static class AdSettings
{
    private const int KeyLength = 86;

    public static void Register()
    {
        Assets.Register(AdCard.TemplatePath, () => AdScreens.Card);
        AdManager.Ship(Make);
    }

    public static AdManager Make() => new()
    {
        AppLovinSdkKey = "placeholder".PadRight(KeyLength, '0'),
        maxAdIdsForAndroid = { InterstitialId = "truffeline-interstitial", RewardedVideoId = "truffeline-rewarded" },
        intervalInitialAdLoadRoutine = CreateFromTotalSeconds(0.1f),
        intervalAdLoadRoutine = CreateFromTotalSeconds(0.1f),
        intervalToRerequest = CreateFromTotalSeconds(0.1f),
        intervalToRerequestForFailed = CreateFromTotalSeconds(1),
        usesBanner = false,
        bannerBackgroundColor = Ink.Cream,
        bannerBackgroundTemplate = AdScreens.BannerBackground,
        preAdsDialogTemplate = AdScreens.PreAdDialog,
        dummyInsterstitialAdsTemplate = AdScreens.DummyOverlay,
    };

    /// <summary>The game's placements, for the first scene.</summary>
    public static MyAdLoader NewLoader() => new()
    {
        interstitialNamesOld = ["NextPhase", "AfterSelect"],
        interstitialNamesNew = ["NextStageNew", "ReTry"],
        rewardNames =
        [
            "Coin3x", "VipCase", "VipCustomer", "GetItemFromGage", "InteriorUpgrade",
            "AddCoin", "RentItem", "SpecialItem", "RentDecoration", "SpecialDecoration",
        ],
    };
}
