namespace DavodEdiraz.Consent;

public sealed class IronsourceConsentChecker : ConsentChecker
{
    private const string ConsentKey = "IronsourceConsent";

    public static IronsourceConsentChecker Instance => Runtime.Current.Get<IronsourceConsentChecker>();

    /// <summary>Never answers.</summary>
    public override void Init(TimeSpan timeout, Action<Status> inited)
    {
    }

    public override void SetConsentedAll() => StoredSettings.SetInt(ConsentKey, (int)Status.Consented);

    public override void Reset() => StoredSettings.Delete(ConsentKey);

    public override int GetConsent() => StoredSettings.GetInt(ConsentKey, (int)Status.Unknown);
}
