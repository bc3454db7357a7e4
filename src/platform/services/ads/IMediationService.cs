namespace Truffeline.Platform.Services;

/// <summary>The ad-mediation network. Its events and answers may come on any thread.</summary>
public interface IMediationService
{
    event Action<MediationReport>? Initialized;

    /// <summary>What it has found out so far.</summary>
    MediationReport Report { get; }

    IBannerAds Banners { get; }

    IFullScreenAds Interstitials { get; }

    IFullScreenAds RewardedAds { get; }

    bool LogsVerbosely { get; set; }

    /// <summary>Starts the network, with its own consent flow, and raises <see cref="Initialized"/> however that went.</summary>
    void Start(string key);

    void OpenDebugger();

    /// <summary>Runs the consent flow again, and answers with an error text or null.</summary>
    void ReviewConsent(Action<string?> done);

    void SetHasUserConsent(bool hasConsent);

    void SetDoNotSell(bool doNotSell);
}

public sealed record MediationReport(
    bool Succeeded = false,
    string CountryCode = "",
    ConsentGeography Geography = ConsentGeography.NotDetermined,
    ConsentDialogState ConsentDialog = ConsentDialogState.Unknown);

public enum ConsentGeography
{
    NotDetermined,
    Gdpr,
    Other,
}

public enum ConsentDialogState
{
    Unknown,
    Applies,
    DoesNotApply,
}
