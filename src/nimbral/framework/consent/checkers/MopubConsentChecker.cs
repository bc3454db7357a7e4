namespace DavodEdiraz.Consent;

public sealed class MopubConsentChecker : ConsentChecker
{
    public const string SensitivityKey = "MopubSensitivity";
    public const string ConsentKey = "MopubConsent";

    public static MopubConsentChecker Instance => Runtime.Current.Get<MopubConsentChecker>();
}
