/*
 * Picks the ad network adapter, starts it and connects its events to the handlers of all formats.
 * InitAdMediation comes first: it chooses an id set or a dummy, attaches the handlers and starts
 * the SDK, whose answer releases the waiting callers. InitAdUnits comes after it, prepares the
 * formats in use and queues their first loads. Two flags tell a start in progress from a finished
 * one, and a third keeps the ad units from being prepared twice.
 */
using DavodEdiraz.Ads.UI;
using Truffeline.Platform.Services;
using ConsentStatus = DavodEdiraz.Consent.ConsentManager.ConsentManagementPlatformStatus;

namespace DavodEdiraz.Ads;

public sealed partial class AdManager
{
    /// <summary>
    /// Null until InitAdMediation has chosen. Queries such as IsInterstitialLoaded treat null as
    /// false, while code that goes through Adapter gets an exception.
    /// </summary>
    private AdMediation? adMediation;
    /// <summary>
    /// Collects the callbacks of all who asked during the start. They run together, in the order in
    /// which they asked.
    /// </summary>
    private Action<bool>? onInitedMediation;

    public bool IsInitingAdMediation { get; set; }

    /// <summary>True once the adapter has answered, even with a failure.</summary>
    public bool IsInitedAdMediation { get; set; }

    public bool IsInitedAdUnits { get; set; }

    public MopubAdMediation DemoMopubAdIdsForAndroid { get; } = TestIds(new MopubAdMediation(), DevicePlatform.Android);

    public MopubAdMediation DemoMopubAdIdsForIos { get; } = TestIds(new MopubAdMediation(), DevicePlatform.IPhone);

    public ApplovinAdMediation TestMaxAdIdsForAndroid { get; } = TestIds(new ApplovinAdMediation(), DevicePlatform.Android);

    public ApplovinAdMediation TestMaxAdIdsForIos { get; } = TestIds(new ApplovinAdMediation(), DevicePlatform.IPhone);

    public IronsourceAdMediation TestIronsourceAdIdsForAndroid { get; } =
        TestIds(new IronsourceAdMediation { IronsourceAppKey = "0000000a" }, DevicePlatform.Android);

    public IronsourceAdMediation TestIronsourceAdIdsForIos { get; } =
        TestIds(new IronsourceAdMediation { IronsourceAppKey = "0000000b" }, DevicePlatform.IPhone);

    public AdmobAdMediation TestAdmobAdIdsForAndroid { get; } = TestIds(new AdmobAdMediation(), DevicePlatform.Android);

    public AdmobAdMediation TestAdmobAdIdsForIos { get; } = TestIds(new AdmobAdMediation(), DevicePlatform.IPhone);

    /// <summary>
    /// The fallback when no id set matches or the dummy template is missing. It keeps Adapter
    /// usable, so the start-up can go on without ads.
    /// </summary>
    public AdMediation UnexpectedAdIds { get; } = new UnexpectedAdMediaiton
    {
        Type = AdMediationType.Dummy,
        Platform = DevicePlatform.DesktopEditor,
        BannerId = "unexpected",
        InterstitialId = "unexpected",
        RewardedVideoId = "unexpected",
    };

    public ConsentStatus ConsentManagementPlatformStatus =>
        adMediation?.ConsentManagementPlatformStatus ?? ConsentStatus.Undefined;

    private AdMediation Adapter => adMediation ?? throw new InvalidOperationException("Ad mediation has not been started.");

    /// <summary>Starts the mediation, or joins its start. Once that is over, however it went, later callers hear true.</summary>
    public void InitAdMediation(Action<bool>? done)
    {
        if (IsInitingAdMediation)
        {
            // The start is already under way, so the caller waits for its real result. Adding a
            // null callback changes nothing.
            onInitedMediation += done;
            return;
        }

        if (IsInitedAdMediation)
        {
            done?.Invoke(true);
            return;
        }

        // Raised before any other step, so that a call made during the start joins it and does not
        // begin a second one.
        IsInitingAdMediation = true;
        if (ShouldUseDummyInterstitialAds())
        {
            SetTemplateDummyAdMediation();
        }
        else
        {
            SetAdMediation();
        }

        // Handlers and callback have to be in place before InitSdk, since an adapter may answer
        // during that very call.
        SetSdkCallbacks();
        onInitedMediation += done;
        Adapter.InitSdk();
        Log.Info("AdManager.InitAdMediation: " + Adapter.GetType().FullName);
    }

    /// <summary>Prepares the formats in use and queues their first loads. Only the first call counts.</summary>
    public void InitAdUnits()
    {
        if (IsInitedAdUnits)
        {
            return;
        }

        Log.Info("AdManager.InitAdUnits: " + Adapter.GetType().FullName);
        // The ad handlers queue their work through this container's Instance, so it has to exist
        // before the first load can answer.
        MainThreadActionContainer.CreateInstance();
        // A banner is only prepared here. Its first load comes from OpenBanner, and only if it is
        // to show on opening.
        if (usesBanner)
        {
            Adapter.InitBanner();
        }

        if (usesInterstitial)
        {
            Adapter.InitInterstitial();
            LoadInterstitial();
        }

        if (usesRewardBasedVideo)
        {
            Adapter.InitRewardedAd();
            LoadRewardedAd();
        }

        if (usesAppOpenAds)
        {
            Adapter.InitAppOpenAd();
            LoadAppOpenAd();
        }

        IsInitedAdUnits = true;
        if (usesBanner)
        {
            // Comes last, so the request it may make finds IsInitedAdUnits already true. The check
            // at the top also keeps OpenBanner from subscribing to orientation changes twice.
            OpenBanner();
        }
    }

    /// <summary>Lets the user go through the mediation network's consent flow again.</summary>
    public void UpdateConsentManagementPlatformStatus(Action<bool, ConsentStatus>? done)
    {
        if (adMediation == null)
        {
            done?.Invoke(false, ConsentStatus.Undefined);
            return;
        }

        // The answer goes through MainThread.Run, because the adapter may give it on another
        // thread.
        adMediation.UpdateConsentManagementPlatformStatus(
            (success, status) => MainThread.Run(() => done?.Invoke(success, status)));
    }

    private static T TestIds<T>(T ids, DevicePlatform platform)
        where T : AdMediation
    {
        ids.Platform = platform;
        (ids.BannerId, ids.InterstitialId, ids.RewardedVideoId) = ("test-banner", "test-interstitial", "test-rewarded");
        // Returns the same object it was given, with its concrete type, so that the call fits into
        // a property initializer.
        return ids;
    }

    private void SetAdMediation()
    {
        AdMediation[] configured =
        [
            mopubAdIdsForAndroid, mopubAdIdsForIos, maxAdIdsForAndroid, maxAdIdsForIos,
            ironsourceAdIdsForAndroid, ironsourceAdIdsForIos, admobAdIdsForAndroid, admobAdIdsForIos,
        ];
        AdMediation[] forTests =
        [
            DemoMopubAdIdsForAndroid, DemoMopubAdIdsForIos, TestMaxAdIdsForAndroid, TestMaxAdIdsForIos,
            TestIronsourceAdIdsForAndroid, TestIronsourceAdIdsForIos, TestAdmobAdIdsForAndroid, TestAdmobAdIdsForIos,
        ];
        // Test ids need both a development build and the matching mode. A release build takes the
        // configured ids even if the mode still asks for tests.
        var candidates = IsDevelopmentBuild && modeInDevelopmentBuild == AdMode.MediationTestAds ? forTests : configured;
        // The first set that fits both the running platform and the chosen network wins. On
        // Android, with mediationType equal to the Type of the Max sets, test mode gives
        // TestMaxAdIdsForAndroid.
        adMediation = Array.Find(candidates, ids => PlatformUtility.IsTargetPlatform(ids.Platform) && ids.Type == mediationType);
        if (adMediation == null)
        {
            Log.Error("AdManager: You must set valid ids.");
            adMediation = UnexpectedAdIds;
        }
    }

    private void SetTemplateDummyAdMediation()
    {
        if (dummyInsterstitialAdsTemplate == null)
        {
            // Start-up waits for an answer, so it gets one from an adapter that shows nothing.
            Log.Error("AdManager: The dummy ads have no template.");
            adMediation = UnexpectedAdIds;
            return;
        }

        adMediation = new EngineDummyAdMediation(dummyInsterstitialAdsTemplate.Spawn().Get<EngineDummyAds>())
        {
            Type = AdMediationType.Dummy,
            Platform = PlatformUtility.GetApplicationPlatform(),
        };
        if (initsMainMediationSdkInDummyAdMediation)
        {
            // Starts the SDK beside the dummy without making it the adapter. No handlers are
            // attached to it here, and the waiting callers still hear from the dummy.
            maxAdIdsForAndroid.InitSdk();
        }
    }

    private void SetSdkCallbacks()
    {
        Adapter.OnInitedSdk += success => MainThread.Run(() =>
        {
            // Both flags change before the callbacks run. A callback that calls InitAdMediation
            // again is then answered at once and does not join a start that is already over.
            IsInitingAdMediation = false;
            IsInitedAdMediation = true;
            Take(ref onInitedMediation)?.Invoke(success);
        });
        // All formats are connected, whether in use or not. Those not in use are left unprepared
        // by InitAdUnits.
        ListenToBanners(Adapter);
        ListenToInterstitials(Adapter);
        ListenToRewardedAds(Adapter);
        ListenToAppOpenAds(Adapter);
    }

    /// <summary>Stands in when no id set fits: it starts at once and never loads an ad.</summary>
    public sealed class UnexpectedAdMediaiton : AdMediation;
}
