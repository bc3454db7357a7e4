using DavodEdiraz;
using DavodEdiraz.Ads;
using DavodEdiraz.Consent;
using Truffeline.Platform.Services;

namespace Truffeline.Tests;

/// <summary>An ad manager over the stand-ins, with quick loads and a record of how its requests end.</summary>
public abstract class AdSandbox : Sandbox
{
    protected static AdManager Ads => AdManager.Instance;

    protected List<string> Outcomes { get; } = [];

    protected static EngineTimeSpan Seconds(float seconds) => EngineTimeSpan.CreateFromTotalSeconds(seconds);

    protected static void Consent()
    {
        IOUtility.PlayerPrefs.SaveEncryptedObject("consent", new ConsentManager.ConsentData { ConsentToPavona = Ternary.True });
        ConsentManager.Instance.LoadData();
    }

    protected static void Ship(Action<AdManager>? arrange = null) => AdManager.Ship(() =>
    {
        var ads = new AdManager
        {
            maxAdIdsForAndroid = { BannerId = "b", InterstitialId = "i", RewardedVideoId = "r" },
            admobAppOpenAdIdForAndroid = "o",
            intervalInitialAdLoadRoutine = Seconds(0),
            intervalAdLoadRoutine = Seconds(0),
            showsBannerOnOpen = false,
        };
        arrange?.Invoke(ads);
        return ads;
    });

    /// <summary>Starts the ads as a consenting player's launch does, and lets the first loads finish.</summary>
    protected void Launch(Action<AdManager>? arrange = null)
    {
        Ship(arrange);
        Consent();
        Ads.InitAdMediation(_ => Ads.InitAdUnits());
        Step(10);
    }

    protected void Succeeded() => Record("ok");

    protected void Rewarded(AdReward reward) => Record($"{reward.Label} {reward.Amount}");

    protected void Failed(AdManager.Error error) => Record($"{error}");

    /// <summary>The analytics events sent so far whose names start with a text, with their values.</summary>
    protected string[] Events(string start) =>
    [
        .. Logged(LogLevel.Info).Where(line => line.StartsWith("AnalyticsEvent:" + start)).Select(line => line.Split(':', 2)[1]),
    ];

    protected void Tap(Vector2 point)
    {
        Runtime.Input.Press(point);
        Runtime.Input.Release(point);
        Step(8);
    }

    protected void CloseCard()
    {
        Step();
        Tap(AdCard.Showing!.closeButton.Node.Rect.ScreenBounds.Center);
    }

    protected void StayAway(TimeSpan span)
    {
        Runtime.Pause();
        Clock.Advance(span);
        Runtime.Resume();
    }

    protected void Record(string outcome) => Outcomes.Add(Runtime.IsMainThread ? outcome : "off the main thread");
}
