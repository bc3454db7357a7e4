/*
 * Sends events, ad revenue and attribution through the analytics manager and checks what the
 * engine, mobile, social and attribution services receive, and what is left in the encrypted
 * preferences. Activate opens the services and steps the frames they need, Relaunch begins a new
 * run on the same preferences, and Events reads back what a service was sent. The recorded calls
 * also outlive a relaunch, so counts can span several runs. The order of sending, stepping,
 * activating and relaunching is the substance of these tests, because events may be held until
 * activation and some state must come back from storage.
 */
using DavodEdiraz;
using DavodEdiraz.Ads;
using DavodEdiraz.Analytics;
using Truffeline.Platform.Services;
using static DavodEdiraz.Analytics.DefaultEventKeys;

namespace Truffeline.Tests;

public sealed class AnalyticsManagerTests : AnalyticsSandbox
{
    /// <summary>
    /// Has to equal the key under which the manager saves its log, since the tests read, damage and
    /// search for that record directly. It is a constant so that it can also serve in an InlineData
    /// attribute.
    /// </summary>
    private const string LogKey = "AnalyticsManagerEventLog";

    /// <summary>
    /// Before activation the engine alone has been called, even after five steps. The same success
    /// flag then arrives as true at the engine, 1 at the mobile and social services and the text
    /// 'True' at the attribution service.
    /// </summary>
    [Fact]
    public void EventsWaitForActivationAndThenReachEachServiceInOrderAndInItsOwnForm()
    {
        Analytics.SendEvent(StartPlaythroughKey);
        Analytics.SendEvent(EndStageKey, "1-2", true);
        Step(5);
        Assert.Contains("AnalyticsEvent:stage_end, level_name=1-2, success=True", Logged(LogLevel.Info));
        Assert.Equal(["engine"], this.AnalyticsCalls().Select(call => call.Service).Distinct());

        Activate();

        // Single quotes match the output of Events, which swaps them for the double quotes of the
        // JSON.
        const string Installer = "{'installer_package_name':'com.example.store'}";
        Assert.Equal(
            ["playthrough_start", "stage_end{'level_name':'1-2','success':true}", "register_installer" + Installer],
            Events("engine"));
        Assert.Equal(["playthrough_start{}", "stage_end{'level_name':'1-2','success':1}"], Events("mobile"));
        Assert.Equal(
            ["playthrough_start", "stage_end{'fb_level':'1-2','fb_success':1}", "register_installer" + Installer],
            Events("social"));
        // No playthrough_start is expected here because the sandbox gives that event no token. The
        // installer comes before the held stage event, whereas the engine and social lists have it
        // last.
        Assert.Equal(["INSTALL" + Installer, "END{'level_name':'1-2','success':'True'}"], Events("attribution"));
    }

    [Fact]
    public void ADevelopmentBuildUsesOnlyTheMobileServiceAndCollectsOnlyCrashes()
    {
        // The changed build is set before Relaunch so that the new run starts with it.
        NextBuild = Runtime.Build with { Development = true };
        Relaunch();
        Activate();
        Analytics.SendEvent(EndStageKey, "1", false);

        Assert.Equal(["mobile"], this.AnalyticsCalls().Select(call => call.Service).Distinct());
        var collection = Assert.Single(this.AnalyticsCalls(call: "collection"));
        Assert.Equal(("false", "true"), (collection["events"], collection["crashes"]));
    }

    /// <summary>
    /// Plain and unique sends share one log. post_best_score goes out through SendEvent, yet it
    /// blocks the later SendUniqueEvent although the value differs, 1 against 2. After the relaunch
    /// the refusal has to come from the stored log, and the engine still counts two events.
    /// </summary>
    [Fact]
    public void AUniqueEventIsDroppedOnceItsNameHasGoneOutOnThisInstallation()
    {
        Assert.True(Analytics.SendUniqueEvent(new EventKey("first")));
        Analytics.SendEvent(PostBestScoreKey, 1);
        Relaunch();

        Assert.False(Analytics.SendUniqueEvent(new EventKey("first")));
        Assert.False(Analytics.SendUniqueEvent(PostBestScoreKey, 2));
        Assert.Equal(2, Events("engine").Count);
        Assert.Equal("""{"SentEventNames":["first","post_best_score"]}""", IOUtility.PlayerPrefs.LoadEncryptedString(LogKey, ""));
    }

    [Fact]
    public void TheWipeKeepsTheSentEventsAndForgetsTheRest()
    {
        // Activation writes the installer and adjust_id records, SendEvent the log and
        // SaveAttribution the attribution. All four are asserted to exist first, otherwise their
        // absence after the wipe would prove nothing.
        string[] keys = [LogKey, "AnalyticsManagerAttribution", "installer_package_name", "adjust_id"];
        Activate();
        Analytics.SendEvent(Play10TimesKey);
        Analytics.SaveAttribution("net", "spring", null, "");
        Assert.Equal(keys, keys.Where(IOUtility.PlayerPrefs.HasEncryptedKey));

        IOUtility.PlayerPrefs.DeleteExceptSettings();
        // Relaunching makes the manager read its log from storage again. There is no second
        // Activate, which would write the installer and adjust_id records anew.
        Relaunch();
        Assert.Equal([LogKey], keys.Where(IOUtility.PlayerPrefs.HasEncryptedKey));
        Assert.False(Analytics.SendUniqueEvent(Play10TimesKey));
    }

    /// <summary>
    /// The older record has another key and another field, SentEventIds instead of SentEventNames.
    /// It is stored before the test first touches Analytics, and no new log exists beside it.
    /// </summary>
    [Fact]
    public void TheLegacyLogIsCarriedOverWhileThereIsNoNewOne()
    {
        IOUtility.PlayerPrefs.SaveEncryptedString("AdjustEventLog", """{"SentEventIds":["old"]}""");

        Assert.False(Analytics.SendUniqueEvent(new EventKey("old")));
    }

    /// <summary>
    /// One damaged record at a time must cost exactly one warning, while unique events still go out
    /// and activation still completes.
    /// </summary>
    [Theory]
    [InlineData(LogKey)]
    [InlineData("AnalyticsManagerAttribution")]
    [InlineData("AdjustEventLog")]
    [InlineData("installer_package_name")]
    [InlineData("adjust_id")]
    public void AnUnreadableRecordCostsAWarning(string key)
    {
        this.Damage(key);
        Activate();

        Assert.True(Analytics.SendUniqueEvent(Play10TimesKey));
        Assert.Single(Logged(LogLevel.Warning));
        Assert.True(AnalyticsServices.Instance.IsActivated);
    }

    /// <summary>
    /// A null level name makes the attribution adapter fail. SendEvent still returns true and the
    /// engine gets the event with a null value, so one adapter's failure neither stops the others
    /// nor reaches the caller.
    /// </summary>
    [Fact]
    public void AFailingAdapterIsReportedAndTheOthersStillGetTheEvent()
    {
        Assert.True(Analytics.SendEvent(EndStageKey, null!, true));

        Assert.Contains(
            "Fail to send event:stage_end @ DavodEdiraz.Analytics.Adapters.AdjustAnalyticsAdapter", Logged(LogLevel.Warning));
        Assert.Equal(["stage_end{'level_name':null,'success':true}"], Events("engine"));
    }

    [Fact]
    public void OtherThreadsMaySendBeforeActivationAndLeaveTheSavingToTheMainThread()
    {
        // Touching the instance here creates it on the test's own thread before the four threads
        // compete for it.
        _ = Analytics;
        // Four threads send the same 25 names, 100 calls in all, so duplicates must be dropped
        // under contention for the later counts of 25 to hold.
        var threads = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            for (var i = 0; i < 25; i++)
            {
                Analytics.SendUniqueEvent(new EventKey($"event_{i}"));
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        // Nothing may be stored until a frame has run, as saving is left to the main thread. The
        // Step below does it.
        Assert.False(IOUtility.PlayerPrefs.HasEncryptedKey(LogKey));

        Step();
        Assert.Equal(25, IOUtility.PlayerPrefs.LoadRecord<AnalyticsManager.EventLogData>(LogKey).SentEventNames.Count);
        Activate();
        Assert.Equal(25, Events("mobile").Count);
    }

    /// <summary>
    /// The rows bracket the limits: 0 sends nothing, 0.99 is reported as paid, and 1 on Android
    /// becomes invalid_revenue, while 5 passes on an iPhone.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, 0, "")]
    [InlineData(DevicePlatform.Android, 0.99, "ad_impression ad_revenue_paid")]
    [InlineData(DevicePlatform.Android, 1, "invalid_revenue")]
    [InlineData(DevicePlatform.IPhone, 5, "ad_impression ad_revenue_paid")]
    [InlineData(DevicePlatform.Android, double.NaN, "ad_impression ad_revenue_paid")]
    public void OnlyPlausibleRevenueIsReportedAsPaid(DevicePlatform platform, double amount, string expected)
    {
        ((LocalDevice)Runtime.Services.Device).Platform = platform;
        Activate();

        Analytics.SendAdRevenueEvent(Revenue(amount));

        Assert.Equal(expected, string.Join(' ', this.AnalyticsCalls("mobile", "event").Select(call => call.Name)));
        Assert.Equal(expected.Contains("paid") ? 1 : 0, this.AnalyticsCalls("attribution", "revenue").Count);
        // The sandbox does give ad_revenue_paid the token PAID, so this shows that the attribution
        // service gets the money through its revenue call alone and not a second time as an event.
        Assert.DoesNotContain(Events("attribution"), sent => sent.StartsWith("PAID"));
        Assert.Empty(Logged(LogLevel.Warning));
    }

    /// <summary>
    /// The platform can depend on the ad type: with ApplovinMax a banner is credited to AppLovin
    /// but an app-open ad to AdMob. A null marks a name that the mediation does not supply, and
    /// each null costs one error.
    /// </summary>
    [Theory]
    [InlineData(AdMediationType.ApplovinMax, AdType.Banner, "applovin_max_sdk", "AppLovin")]
    [InlineData(AdMediationType.ApplovinMax, AdType.AppOpen, "applovin_max_sdk", "AdMob")]
    [InlineData(AdMediationType.IronsourceLevelplay, AdType.AppOpen, "ironsource_sdk", "ironSource")]
    [InlineData(AdMediationType.AdmobOpenbidding, AdType.Banner, "admob_sdk", null)]
    [InlineData(AdMediationType.Dummy, AdType.Banner, null, null)]
    public void RevenueIsCreditedToTheMediation(AdMediationType mediation, AdType type, string? source, string? platform)
    {
        AdManager.Instance.mediationType = mediation;
        Activate();

        Analytics.SendAdRevenueEvent(Revenue(0.5, type));

        // A missing impression and one without ad_platform both end as null here, so the rows with
        // a null platform accept either.
        var impression = this.AnalyticsCalls("mobile").SingleOrDefault(call => call.Name == "ad_impression");
        Assert.Equal(source, (string?)this.AnalyticsCalls(call: "revenue").SingleOrDefault()?.Line["source"]);
        Assert.Equal(platform, (string?)impression?.Line["parameters"]!["ad_platform"]);
        if (platform == null)
        {
            // The first letter is left out so that the text matches whether it is written with a
            // capital or not. AdmobOpenbidding lacks only the platform and gives one error, Dummy
            // lacks the source too and gives two.
            Assert.Equal(source == null ? 2 : 1, ExpectError($"ediation: {mediation}"));
        }
    }

    /// <summary>
    /// An empty network and ORGANIC do not count as a first source, so the 9 EUR saved with the
    /// empty one is not kept as the initial cost. "net" is the first that counts, and "other"
    /// cannot replace it, even across a relaunch.
    /// </summary>
    [Fact]
    public void TheFirstPaidSourceIsKeptForGoodAndTheLatestFollows()
    {
        Analytics.SaveAttribution("", "", 9, "EUR");
        Analytics.SaveAttribution("ORGANIC", "c1", null, "");
        Assert.Equal(("", ""), (Analytics.GetInitialAttributionNetwork(), Analytics.GetInitialAttributionCPI()));

        Analytics.SaveAttribution("net", "c2", 1.5, "USD");
        Analytics.SaveAttribution("other", "c3", 2, "JPY");
        Analytics.SaveAttribution("", "c4", 0, "GBP");
        Relaunch();

        Assert.Equal(
            ("net", "c2", "1.50 USD"),
            (Analytics.GetInitialAttributionNetwork(), Analytics.GetInitialAttributionCampaign(),
                Analytics.GetInitialAttributionCPI()));
        // The latest values are merged field by field. The last call brings an empty network,
        // campaign c4 and cost 0 GBP, so only the campaign changes, and "other" and 2 JPY remain
        // from the call before.
        var stored = IOUtility.PlayerPrefs.LoadRecord<AnalyticsManager.AttributionData>("AnalyticsManagerAttribution");
        Assert.Equal(
            ("other", "c4", 2, "JPY"),
            (stored.LatestNetwork, stored.LatestCampaign, stored.LatestCostAmount, stored.LatestCostCurrency));
    }
}
