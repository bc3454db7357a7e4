/*
 * Checks the single analytics services behind the manager: when they start, what they hold back
 * until then, how they convert values and which settings they accept. The local services act as
 * controllable doubles whose answers can stall, fail or come from another thread, and their
 * recorded calls are the evidence. Conditions such as the installer, the time zone or the conduct
 * are set before Activate, because they are read while the services start.
 */
using DavodEdiraz.Ads;
using DavodEdiraz.Analytics;
using DavodEdiraz.Consent;
using Truffeline.Platform.Services;
using static DavodEdiraz.Analytics.DefaultEventKeys;

namespace Truffeline.Tests;

public sealed class AnalyticsServiceTests : AnalyticsSandbox
{
    private LocalAttribution Attribution => (LocalAttribution)Runtime.Services.Attribution;

    private LocalMobileAnalytics Mobile => (LocalMobileAnalytics)Runtime.Services.MobileAnalytics;

    private LocalSocial Social => (LocalSocial)Runtime.Services.Social;

    private LocalAndroidBridge Android => (LocalAndroidBridge)Runtime.Services.Android;

    [Fact]
    public void AttributionStartsOnceWithATokenAndThenFollowsTheApplication()
    {
        // Neither a refusal nor an empty token may start the service, and only the empty token
        // draws an error. Both attempts must also leave the later, proper activation possible.
        AdjustAnalytics.Instance.Activate(false, "token");
        AdjustAnalytics.Instance.Activate(true, "");
        ExpectError("AdjustAnalytics: Invalid Adjust token.");
        Assert.Empty(this.AnalyticsCalls());

        Activate();
        // The second activation must add nothing, which the single start, dependency check and
        // initialization below confirm.
        Activate();
        Runtime.Pause();
        Runtime.Resume();

        Assert.Equal(
            ["start", "enabled", "consent", "event", "pause", "resume"],
            this.AnalyticsCalls("attribution").Select(call => call.Call));
        Assert.Single(this.AnalyticsCalls(call: "checkDependencies"));
        Assert.Single(this.AnalyticsCalls(call: "initialize"));
    }

    /// <summary>
    /// Five runs see the installers null, null, a, a and b. A report goes out only when the value
    /// differs from the remembered one, which gives three: empty, a and b. A null is reported as
    /// empty text, and that too is remembered.
    /// </summary>
    [Fact]
    public void TheInstallerIsReportedWhenItChangesAndTheDeviceIdOnce()
    {
        foreach (var installer in new[] { null, null, "a", "a", "b" })
        {
            Android.Installer = installer;
            Activate();
            // Each pass ends in a new run, so the comparison has to rest on stored values and not
            // on memory.
            Relaunch();
        }

        Assert.Equal(
            [
                "INSTALL{'installer_package_name':''}", "INSTALL{'installer_package_name':'a'}",
                "INSTALL{'installer_package_name':'b'}",
            ],
            Events("attribution"));
        Assert.Single(this.AnalyticsCalls(call: "userProperty"), call => call.Name == "adjust_id");
    }

    [Fact]
    public void ServicesThatAnswerFromOtherThreadsStillActivateAndAttribute()
    {
        // All three services answer off the main thread, so their results have to be handed over
        // before activation can finish.
        Attribution.AnswersFromAnotherThread = Mobile.AnswersFromAnotherThread = Social.AnswersFromAnotherThread = true;
        Activate();
        Attribution.Reattribute(new Attribution("net", "spring"));
        // Leaves frames for the new attribution to reach the main thread.
        Step(2);

        Assert.True(AnalyticsServices.Instance.IsActivated);
        Assert.Equal("spring", Analytics.GetInitialAttributionCampaign());
        // Takes the last one because the campaign property may have been set before. The recorded
        // value is JSON text, hence the inner quotes.
        Assert.Equal("\"spring\"", this.AnalyticsCalls(call: "userProperty").Last(call => call.Name == "campaign")["value"]);
    }

    /// <summary>
    /// While the two services stall, a sent event must not reach them. A start that then fails
    /// still releases the held events, so a failure does not keep them waiting for good.
    /// </summary>
    [Fact]
    public void SlowServicesHoldTheirEventsAndAFailedStartCountsAsAStart()
    {
        Mobile.Conduct = Social.Conduct = Conduct.Stalls;
        Activate();
        Analytics.SendEvent(Play10TimesKey);
        Wait(1);
        Assert.Empty(Events("mobile").Concat(Events("social")));

        Mobile.Release(Conduct.Fails);
        Social.Release(Conduct.Fails);
        Step(3);

        Assert.Contains("play_10_times{}", Events("mobile"));
        Assert.Contains("play_10_times", Events("social"));
    }

    /// <summary>
    /// Whole numbers widen to long, float to double, a bool becomes 1 and an enum its name. The
    /// fraction 0.5 is exact in both float and double, so the widened value compares equal.
    /// </summary>
    [Theory]
    [InlineData(3, 3L)]
    [InlineData(3L, 3L)]
    [InlineData(0.5f, 0.5)]
    [InlineData(0.5, 0.5)]
    [InlineData(true, 1L)]
    [InlineData(AdType.Banner, "Banner")]
    public void TheMobileServiceGetsOnlyLongsDoublesAndTexts(object value, object sent) =>
        Assert.Equal(sent, FirebaseAnalytics.Instance.ToParameter("p", value.GetType(), value).Value);

    /// <summary>
    /// The empty id draws an error and is not sent. The valid one is held and goes out once, on
    /// activation.
    /// </summary>
    [Fact]
    public void AUserIdWaitsForActivationAndMustNotBeEmpty()
    {
        AnalyticsServices.Instance.UserId = "";
        AnalyticsServices.Instance.UserId = "player";
        Assert.Empty(this.AnalyticsCalls());
        Activate();

        ExpectError("User ID is null.");
        Assert.Equal("\"player\"", Assert.Single(this.AnalyticsCalls(call: "userId"))["value"]);
    }

    /// <summary>
    /// A refusal is final for the run: the later Activate does not undo it, and the one call the
    /// service sees is the collection setting.
    /// </summary>
    [Fact]
    public void MobileAnalyticsThatWasRefusedStaysOff()
    {
        FirebaseAnalytics.Instance.Activate(false);
        Analytics.SendEvent(Play10TimesKey);
        Activate();

        Assert.False(FirebaseAnalytics.Instance.IsActivated);
        Assert.Equal(["collection"], this.AnalyticsCalls("mobile").Select(call => call.Call));
    }

    /// <summary>
    /// The rows sit on both sides of each limit: up to 21 is low, 22 to 42 is medium, and from 43
    /// it is high. The value is given before activation and must still be sent exactly once.
    /// </summary>
    [Theory]
    [InlineData(21, "low")]
    [InlineData(22, "medium")]
    [InlineData(42, "medium")]
    [InlineData(43, "high")]
    public void AConversionValueCarriesItsBand(int value, string band)
    {
        AdjustAnalytics.Instance.UpdateConversionValue(value);
        Activate();

        Assert.Equal($"\"{band}\"", Assert.Single(this.AnalyticsCalls(call: "conversionValue"))["coarse"]);
    }

    /// <summary>
    /// In both rows the caller gets an answer, the token on success and a message on failure.
    /// </summary>
    [Theory]
    [InlineData(Conduct.Succeeds, "True secret-installation")]
    [InlineData(Conduct.Fails, "False GetTokenAsync's is not completed.")]
    public void TheInstallationTokenReachesItsCallerAndNoTokenReachesALog(Conduct conduct, string expected)
    {
        (Mobile.InstallationToken, Mobile.Conduct) = ("secret-installation", conduct);
        string? answer = null;
        Activate();

        FirebaseAnalytics.Instance.GetToken((succeeded, text) => answer = $"{succeeded} {text}", forceRefresh: false);

        // The answer is deliberately late: stepping must take 600 to 610 before it arrives.
        Assert.InRange(StepUntil(() => answer != null), 600, 610);
        Assert.Equal(expected, answer);
        var written = Logged(LogLevel.Info).Concat(this.AnalyticsCalls().Select(call => call.Line.ToJsonString()));
        // The app token of the sandbox and the installation token both contain "secret", so one
        // search covers the two.
        Assert.DoesNotContain(written, line => line.Contains("secret"));
    }

    [Fact]
    public void TheSocialServiceGetsItsOwnNamesAndSumsWholeScores()
    {
        // With the service already initialized, activating it alone is enough and no frames need
        // to pass before events go through.
        Social.IsInitialized = true;
        FacebookAnalytics.Instance.Activate(true);

        Analytics.SendEvent(PostRateScoreKey, 4);
        Analytics.SendEvent(PostStageScoreKey, "1-2", 120L, 0);
        Analytics.SendEvent(new EventKey<double>("precise", "score"), 1.5);
        Analytics.SendEvent(UnlockGroupAchievementKey, "skins", "mint");

        Assert.Equal(
            [
                "fb_mobile_rate{'score':4,'fb_max_rating_value':5}",
                "post_score{'fb_level':'1-2','score':120,'continue_count':0}",
                "precise{'score':1.5}",
                "fb_mobile_achievement_unlocked{'achievement_group':'skins','fb_content_id':'mint'}",
            ],
            Events("social"));
        // Only whole numbers are passed on for summing: the int 4 and the long 120 are, while the
        // double 1.5 and the achievement, which has no score, leave it empty.
        Assert.Equal(["4", "120", "", ""], this.AnalyticsCalls("social").Select(call => call["valueToSum"]));
    }

    [Theory]
    [InlineData("America/Los_Angeles", """[["LDU"],0,0]""")]
    [InlineData("America/Chicago", "[[]]")]
    public void DataUseIsLimitedInCalifornia(string zone, string arguments)
    {
        (SensitiveResion.IsSensitiveToCCPA, Android.TimeZone) = (true, zone);
        Activate();

        Assert.Equal(arguments, Assert.Single(this.AnalyticsCalls(call: "dataProcessing"))["arguments"]);
    }

    /// <summary>
    /// Each faulty row must draw exactly one error and be judged invalid, and the first row
    /// neither.
    /// </summary>
    [Theory]
    [InlineData("12", "client", null)]
    [InlineData("12,13", "client", "must be single")]
    [InlineData("", "client", "AppId must NOT be empty")]
    [InlineData("0", "client", "must NOT be 0")]
    [InlineData(AnalyticsServices.DemoFacebookAppId, "client", "Demo's ID")]
    [InlineData("12", "", "ClientToken must NOT be empty")]
    [InlineData("12", "demo-client", "Demo's token")]
    public void SocialSettingsThatDrawAnErrorAreNotValid(string ids, string token, string? error)
    {
        (Social.AppIds, Social.ClientToken) = (ids.Split(','), token);

        Assert.Equal(error == null, FacebookAnalytics.IsValidFacebookSettings());
        Assert.True(error == null || ExpectError(error) == 1);
    }

    /// <summary>
    /// An application counts as the demo if its id equals the demo's or continues it after a dot.
    /// Hence ".beta" passes, while "beta" makes a different name.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData(".beta", true)]
    [InlineData("beta", false)]
    public void OnlyTheDemoApplicationMayUseTheDemoToken(string suffix, bool isDemo)
    {
        NextBuild = Runtime.Build with { ApplicationId = AnalyticsServices.DemoBundleId + suffix };
        Relaunch();
        // The shipped token is valid for either application, so the later difference comes from
        // the demo settings alone.
        Assert.True(AnalyticsServices.Instance.IsValid());

        AnalyticsServices.Instance.SetDemoSettings();

        Assert.Equal(isDemo, AnalyticsServices.Instance.IsValid());
        Assert.True(isDemo || ExpectError("must not to be same as Demo's") == 1);
    }
}
