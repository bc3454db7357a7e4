namespace Truffeline.Platform.Services;

/// <summary>The app events of the social network.</summary>
public interface ISocialService
{
    /// <summary>The Android class whose static "setDataProcessingOptions" limits the use of the player's data.</summary>
    const string AdSettingsClass = "social.ads.AdSettings";

    bool IsInitialized { get; }

    IReadOnlyList<string> AppIds { get; }

    string ClientToken { get; }

    void Initialize(Action completed);

    void ActivateApp();

    void LogEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, object?>? parameters = null);
}
