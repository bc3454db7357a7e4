namespace DavodEdiraz.Consent;

public sealed class MopubConsentChecker : ConsentChecker
{
    public const string SensitivityKey = "MopubSensitivity";
    public const string ConsentKey = "MopubConsent";

    // What a wait for the network's own answer would keep. This network needs none, so nothing sets or reads them.
    public DateTime waited;
    public Action<bool>? finished;
    public TimeSpan timeout;

    public static MopubConsentChecker Instance => Runtime.Current.Get<MopubConsentChecker>();
}
