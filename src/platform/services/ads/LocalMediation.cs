/*
 * Plays the mediation service inside the app. Start and ReviewConsent go through the inherited
 * Answer, whose success flag decides what they report, while banners and full-screen ads are
 * separate objects that this class only hands out. Geography and ConsentDialog are inputs: setting
 * them changes nothing in Report until an answer copies them there.
 */
namespace Truffeline.Platform.Services;

/// <summary>
/// Serves an <see cref="AdCard"/> for every full-screen ad. Its own conduct governs its start and its consent flow; each
/// shape of ad has a conduct of its own.
/// </summary>
public sealed class LocalMediation : StandIn, IMediationService
{
    public event Action<MediationReport>? Initialized;

    public ConsentGeography Geography { get; set; } = ConsentGeography.Other;

    public ConsentDialogState ConsentDialog { get; set; } = ConsentDialogState.DoesNotApply;

    public MediationReport Report { get; private set; } = new();

    public LocalBanners Banners { get; } = new();

    public LocalFullScreenAds Interstitials { get; } = new(AdShape.Interstitial);

    public LocalFullScreenAds RewardedAds { get; } = new(AdShape.Rewarded);

    public bool LogsVerbosely { get; set; }

    public int Starts { get; private set; }

    /// <summary>
    /// Null until a choice has been passed on, which tells "never told" from "told no".
    /// </summary>
    public bool? HasUserConsent { get; private set; }

    public bool? DoNotSell { get; private set; }

    IBannerAds IMediationService.Banners => Banners;

    IFullScreenAds IMediationService.Interstitials => Interstitials;

    IFullScreenAds IMediationService.RewardedAds => RewardedAds;

    public void Start(string key)
    {
        // Counted before the answer, so a failed start counts too.
        Starts++;
        Answer(succeeded =>
        {
            // Report is replaced before the event, so a handler that reads the property sees the
            // report it was given.
            Report = new(succeeded, Runtime.Current.Services.Device.Region, Geography, ConsentDialog);
            Initialized?.Invoke(Report);
        });
    }

    public void OpenDebugger()
    {
    }

    public void ReviewConsent(Action<string?> done) => Answer(succeeded =>
    {
        // Refreshed on failure too; the other values stay those of the last answered start.
        Report = Report with { Geography = Geography };
        done(succeeded ? null : "The consent form could not be shown.");
    });

    public void SetHasUserConsent(bool hasConsent) => HasUserConsent = hasConsent;

    public void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;
}
