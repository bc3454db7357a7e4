/*
 * Checks three guards on the player's privacy: reading the consent string, following the
 * mediation's consent dialog, and filtering the addresses that the game may open. The tests cast
 * the runtime's services to their local versions, set the state there first, and then call the
 * code that reads it.
 */
using DavodEdiraz;
using DavodEdiraz.Ads;
using DavodEdiraz.Consent;
using Truffeline.Platform.Services;
using static DavodEdiraz.Ternary;
using Status = DavodEdiraz.Consent.ConsentChecker.Status;

namespace Truffeline.Tests;

public sealed class PrivacyTests : Sandbox
{
    /// <summary>
    /// A text without a provider list refuses the known networks. If the rules do not apply, the
    /// list is ignored and the answers are Undefined, as they are for a network value that is not
    /// known.
    /// </summary>
    [Theory]
    [InlineData(1, "1~89.2878.13010", True, False)]
    [InlineData(1, "1", False, False)]
    [InlineData(0, "1~89", Undefined, Undefined)]
    public void TheConsentStringListsTheAcceptedProviders(int applies, string text, Ternary listed, Ternary unlisted)
    {
        var android = (LocalAndroidBridge)Runtime.Services.Android;
        (android.Preferences["IABTCF_gdprApplies"], android.Preferences["IABTCF_AddtlConsent"]) = (applies, text);
        Assert.Equal(
            [listed, listed, unlisted, Undefined],
            UserPrivacy.IsConsentedWithACString(AdNetwork.Facebook, AdNetwork.ironSource, AdNetwork.AppLovin, (AdNetwork)(-5)));
        Assert.Equal(0, android.OpenHandles);
    }

    /// <summary>
    /// Insensitive alone does not mean decided: an Unknown dialog gives that status too, yet
    /// IsDecided stays false.
    /// </summary>
    [Theory]
    [InlineData(false, ConsentDialogState.Applies, Status.Unknown, false)]
    [InlineData(false, ConsentDialogState.DoesNotApply, Status.Insensitive, true)]
    [InlineData(false, ConsentDialogState.Unknown, Status.Insensitive, false)]
    [InlineData(true, ConsentDialogState.Applies, Status.Consented, true)]
    public void TheMainNetworksCheckerFollowsItsReport(bool isIphone, ConsentDialogState dialog, Status status, bool isDecided)
    {
        var device = (LocalDevice)Runtime.Services.Device;
        if (isIphone)
        {
            // The version is read from a text of this form only.
            (device.Platform, device.OperatingSystem) = (DevicePlatform.IPhone, "Android OS 15");
        }

        ((LocalMediation)Runtime.Services.Mediation).ConsentDialog = dialog;
        var answers = new List<Status>();
        ApplovinConsentChecker.Instance.Init(TimeSpan.Zero, answers.Add);
        Step(3);
        // Comparing the whole list also proves that the callback came just once within the three
        // frames.
        Assert.Equal([status], answers);
        Assert.Equal(isDecided, ApplovinConsentChecker.Instance.IsDecided());
    }

    [Theory]
    [InlineData("https://example.com/a b", "https://example.com/a%20b")]
    [InlineData("mailto:a+b@example.com?subject=x%26y", "mailto:a+b@example.com?subject=x%26y")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("--help", null)]
    public void OnlyWebAndMailAddressesLeaveTheGame(string url, string? passedOn)
    {
        // Stays null when the address is refused, because the delegate is then not called.
        string? opened = null;
        new LocalLinks(address => opened = address).Open(url);
        Assert.Equal(passedOn, opened);
    }
}
