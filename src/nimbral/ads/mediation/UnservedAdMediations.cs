/*
 * Supplies three mediations that answer OnInited(false) from inside InitSdk, before it returns.
 * Clone is declared with new rather than override, so the compile-time type of the variable
 * decides which version runs; each one here builds its own type and fills it through CopyIdsTo.
 */
namespace DavodEdiraz.Ads;

// These networks can be configured and chosen, but are not served. Each reports a failed start, so that nobody waits for it.
public sealed class AdmobAdMediation : AdMediation
{
    public AdmobAdMediation() => (Type, ShouldShowNimbralBannerBackground) = (AdMediationType.AdmobOpenbidding, true);

    public override void InitSdk() => OnInited(false);

    public new AdmobAdMediation Clone() => CopyIdsTo(new AdmobAdMediation());
}

public sealed class IronsourceAdMediation : AdMediation
{
    public string IronsourceAppKey = "";

    public IronsourceAdMediation()
    {
        (Type, ShouldShowNimbralBannerBackground) = (AdMediationType.IronsourceLevelplay, true);
        // One shared non-empty text, so a check for an empty id does not count these as missing.
        BannerId = InterstitialId = RewardedVideoId = "NEEDLESS_TO_SET";
    }

    public override void InitSdk() => OnInited(false);

    public void SetCallbacks() { }

    /// <summary>
    /// The app key is this class's own field, so the initializer carries it over.
    /// </summary>
    public new IronsourceAdMediation Clone() => CopyIdsTo(new IronsourceAdMediation { IronsourceAppKey = IronsourceAppKey });
}

public sealed class MopubAdMediation : AdMediation
{
    public override void InitSdk()
    {
        // Set here and not in a constructor, so the flag keeps the base's value until InitSdk
        // runs.
        ShouldShowNimbralBannerBackground = true;
        OnInited(false);
    }

    /// <summary>The first id of a format that is in use.</summary>
    public string? GetAnyId()
    {
        var ads = AdManager.Instance;
        // A format that is not in use gives an empty id and is skipped. With the banner off and
        // the interstitial id "b", the result is "b".
        string[] ids =
        [
            ads.UsesBanner ? BannerId : "",
            ads.UsesInterstitial ? InterstitialId : "",
            ads.UsesRewardBasedVideo ? RewardedVideoId : "",
        ];
        var found = Array.Find(ids, id => !string.IsNullOrEmpty(id));
        if (found == null)
        {
            Log.Error("You should remove AdManager's SettingsAsset if you don't show ads.");
        }

        return found;
    }

    public new MopubAdMediation Clone() => CopyIdsTo(new MopubAdMediation());
}
