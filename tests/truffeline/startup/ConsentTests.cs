/*
 * Launches the game in a sandbox and checks how consent is asked for, stored and used. A test sets
 * up the local services first (Form for the consent form, Network for the ads, Device for region
 * and platform), then calls Launch, taps through the dialogs and reads the stored status.
 * WithoutTheNetworksFlow switches off the ad network's own consent flow, which leaves the asking
 * to the consent-management platform. What was stored outlasts Restart, and the tests of a second
 * launch build on that.
 */
using DavodEdiraz;
using DavodEdiraz.Ads;
using DavodEdiraz.Consent;
using DavodEdiraz.UI;
using Truffeline.Platform.Services;
using Truffeline.Playtest;
using Status = DavodEdiraz.Consent.ConsentManager.ConsentManagementPlatformStatus;

namespace Truffeline.Tests;

public sealed class ConsentTests : LaunchSandbox
{
    private static Status Stored => Consent.GetConsentToConsentManagementPlatform();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhereTheFormIsRequiredNothingStartsUntilThePlayerGoesOn(bool fromAnotherThread)
    {
        (Form.Finding, Form.AnswersFromAnotherThread) = (ConsentNeed.Required, fromAnotherThread);
        Launch(WithoutTheNetworksFlow);
        // Neither a tap beside the dialog nor a look at the two linked texts counts as an answer,
        // so the game must still be loading, with no start of the network and no analytics call.
        TapBesideDialog();
        TapWords(Dialogs.preCMPDescriptionLabel, "Terms");
        Assert.Equal(Runtime.Build.TermsUrl, OpenedLink);
        TapWords(Dialogs.preCMPDescriptionLabel, "Policy");
        Assert.Equal(Runtime.Build.PrivacyPolicyUrl, OpenedLink);
        Assert.True(IsLoading);
        Assert.Equal(0, Network.Starts);
        Assert.Empty(this.AnalyticsCalls("mobile"));

        Tap(Dialogs.preCMPButton);
        ReachShowcase();
        Assert.Equal((Status.Obtained, Ternary.True), (Stored, Consent.GetConsentedToPavona()));
        Assert.False(Dialogs.background.IsRunning);
        Assert.True(Network.HasUserConsent);
    }

    /// <summary>
    /// Only the finding NotRequired is stored as such. In the other rows, including a required form
    /// that fails, the platform's status stays Undefined and the game's own dialog has to get the
    /// answer.
    /// </summary>
    [Theory]
    [InlineData(ConsentNeed.NotRequired, Conduct.Succeeds, Status.NotRequired)]
    [InlineData(ConsentNeed.Obtained, Conduct.Succeeds, Status.Undefined)]
    [InlineData(ConsentNeed.Unknown, Conduct.Succeeds, Status.Undefined)]
    [InlineData(ConsentNeed.Required, Conduct.Fails, Status.Undefined)]
    public void WithoutTheFormTheOwnDialogAsksOnce(ConsentNeed finding, Conduct conduct, Status stored)
    {
        (Form.Finding, Form.Conduct) = (finding, conduct);
        Launch(WithoutTheNetworksFlow);
        // Comes while the first activation still waits for the player. Its callback fails the test
        // if it is ever called.
        Consent.Activate(() => Assert.Fail("A second activation is ignored."));
        Assert.False(Consent.IsActivated);
        Tap(Dialogs.iconDialogButton);
        Assert.Equal((true, stored), (Consent.IsActivated, Stored));

        // The answer is not given again after this restart, so being activated must come from the
        // stored consent.
        Restart();
        Launch(WithoutTheNetworksFlow);
        Assert.True(Consent.IsActivated);
    }

    /// <summary>
    /// Both launches of a row expect the same result although the region changes in between: the
    /// first region is kept and decides.
    /// </summary>
    [Theory]
    [InlineData("US", "DE", false)]
    [InlineData("DE", "US", true)]
    public void AnOptionalDialogGoesByTheRegionOfTheFirstLaunch(string first, string later, bool asks)
    {
        foreach (var region in new[] { first, later })
        {
            Restart();
            Device.Region = region;
            Launch(() =>
            {
                WithoutTheNetworksFlow();
                ConsentManager.Ship(() => new() { shouldShowConsentDialog = false });
            });
            Assert.Equal(asks, Dialogs.iconDialog.IsRunning);
        }

        // The ad is refused in both cases, but for different reasons: where the dialog is still
        // open the ads are not initialised yet, and where none was shown the consent is undecided.
        AdManager.Error? refusal = null;
        Ads.ShowRewardBasedVideoWithKey("Coin3x", null, error => refusal = error, null);
        Assert.Equal(asks ? AdManager.Error.NotInitedYet : AdManager.Error.NotDecidedConsent, refusal);
    }

    /// <summary>
    /// Thirteen months are about 395 days, so 365 lies before the limit and 420 after it.
    /// </summary>
    [Theory]
    [InlineData(365, false)]
    [InlineData(420, true)]
    public void TheIndicatorReturnsWhenAConsentIsThirteenMonthsOld(int days, bool isShown)
    {
        ObtainConsent(throughNetwork: true);
        Restart(() => Clock.Advance(TimeSpan.FromDays(days)));
        // A form that never answers keeps the indicator on screen long enough to be seen, if the
        // old consent is asked for again.
        Form.Conduct = Conduct.Stalls;
        Launch(WithoutTheNetworksFlow);
        Assert.Equal(isShown, Dialogs.indicatior.IsRunning);
    }

    /// <summary>
    /// The second record is well-formed and even holds a consent of 1, but its date cannot be read,
    /// so the consent must not count either.
    /// </summary>
    [Theory]
    [InlineData("not a record")]
    [InlineData("""{ "ConsentToPavona": 1, "DateOfConsentToConsentManagementPlatformString": "May" }""")]
    public void AnUnreadableRecordIsWarnedOfAndAskedForAgain(string record)
    {
        IOUtility.PlayerPrefs.SaveEncryptedString("consent", record);
        Launch(WithoutTheNetworksFlow);
        Assert.Contains(Logged(LogLevel.Warning), line => line.Contains("consent"));
        Assert.True(Dialogs.iconDialog.IsRunning);
    }

    [Theory]
    [InlineData(false, "Second", Conduct.Succeeds, false, Status.Obtained)]
    [InlineData(false, "First", Conduct.Succeeds, true, Status.Obtained)]
    [InlineData(false, "First", Conduct.Fails, false, Status.Undefined)]
    [InlineData(true, "First", Conduct.Succeeds, true, Status.NotRequired)]
    [InlineData(true, "First", Conduct.Fails, false, Status.Obtained)]
    public void TheChoiceCanBeMadeAgain(bool throughNetwork, string button, Conduct conduct, bool answer, Status stored)
    {
        // Obtains the first consent before the conduct under test is set, so that a failure hits
        // only the second asking. The rows then show that a failure gives the answer false, and
        // that it resets the status to Undefined on the platform's path but leaves Obtained on the
        // network's.
        ObtainConsent(throughNetwork);
        (Form.Conduct, Network.Conduct, Network.Geography) = (conduct, conduct, ConsentGeography.Other);
        var answers = new List<bool>();
        Consent.UpdateConsentManagementPlatformStatus(answers.Add);
        Step();
        Tap(AutoPlayer.FindButton(button)!);
        Step(5);
        Assert.Equal([answer], answers);
        Assert.Equal(stored, Stored);
        Assert.False(Dialogs.background.IsRunning);
    }

    [Fact]
    public void ARefusedAlertCountsAsCancel()
    {
        ObtainConsent(throughNetwork: true);
        // Occupies the one place for an alert, so the question about consent cannot open. The
        // answer false must arrive without a single frame in between.
        TopDialogsManager.Instance.ShowNativeOkButtonDialog("In the way", "", null);
        var answers = new List<bool>();
        Consent.UpdateConsentManagementPlatformStatus(answers.Add);
        Assert.Equal([false], answers);
        Assert.False(Dialogs.background.IsRunning);
    }

    [Fact]
    public void ConsentOutlastsAWipeButNotAReset()
    {
        Launch();
        Assert.Equal(1, StoredSettings.GetInt("ApplovinConsent"));
        IOUtility.PlayerPrefs.DeleteExceptSettings();
        // Reads the store again; otherwise the value still in memory would hide a loss through the
        // wipe.
        Consent.LoadData();
        Assert.Equal(Ternary.True, Consent.GetConsentedToPavona());

        ApplovinConsentChecker.Instance.SetConsentedAll();
        Consent.Reset();
        Assert.Equal(Ternary.Undefined, Consent.GetConsentedToPavona());
        Assert.False(StoredSettings.Has("ApplovinConsent"));
    }

    [Theory]
    [InlineData(DevicePlatform.Android, null, ConsentManager.AppTrackingTransparencyStatus.Undefined)]
    [InlineData(DevicePlatform.IPhone, "Welcome to Truffeline!", ConsentManager.AppTrackingTransparencyStatus.Denied)]
    public void TrackingIsExplainedFirstAndRequestedNext(
        DevicePlatform platform, string? title, ConsentManager.AppTrackingTransparencyStatus status)
    {
        // Installs the game without launching it, so that the start-up does not go through the
        // tracking check first.
        Content.Game.Install(Runtime);
        Device.Platform = platform;
        var finished = 0;
        // The second check starts from the callback of the first, so a final count of 1 shows that
        // both came to their end, once each. A denied tracking request still leads to consent.
        Consent.CheckAppTrackingTransparency(() => Consent.CheckAppTrackingTransparency(() => finished++));
        Step(5);
        Assert.Equal(title, ((LocalTrackingPermission)Runtime.Services.Tracking).LastExplanation?.Title);
        Assert.Equal((1, Ternary.True), (finished, Consent.GetConsentedToPavona()));
        Assert.Equal(status, Consent.GetAppTrackingTransparencyStatus());
    }

    /// <summary>
    /// Brings the game to a stored consent by either path: the network's own flow, which needs no
    /// tap here, or the button of the platform's dialog. The closing assertion guards this
    /// precondition for the callers.
    /// </summary>
    private void ObtainConsent(bool throughNetwork)
    {
        (Network.Geography, Form.Finding) = (ConsentGeography.Gdpr, ConsentNeed.Required);
        Launch(throughNetwork ? null : WithoutTheNetworksFlow);
        if (!throughNetwork)
        {
            Tap(Dialogs.preCMPButton);
            ReachShowcase();
        }

        Assert.Equal(Status.Obtained, Stored);
    }
}
