using DavodEdiraz.Ads;
using Truffeline.Platform.Services;

namespace DavodEdiraz.Consent;

/// <summary>The main mediation network's record of consent, which it also passes on to that network.</summary>
public sealed class ApplovinConsentChecker : ConsentChecker
{
    private const string SensitivityKey = "ApplovinSensitivity";
    private const string ConsentKey = "ApplovinConsent";

    public static ApplovinConsentChecker Instance => Runtime.Current.Get<ApplovinConsentChecker>();

    private static IMediationService Sdk => Runtime.Current.Services.Mediation;

    public override void Init(TimeSpan timeout, Action<Status> inited)
    {
        Sdk.Initialized += report => MainThread.Run(() => inited(Record(report.ConsentDialog)));
        AdManager.Instance.InitAdMediation(null);
    }

    public override void SetConsentedAll()
    {
        Sdk.SetHasUserConsent(true);
        Sdk.SetDoNotSell(false);
        StoredSettings.SetInt(ConsentKey, (int)Status.Consented);
    }

    public override void Reset()
    {
        StoredSettings.Delete(ConsentKey);
        StoredSettings.Delete(SensitivityKey);
    }

    public override int GetSensitivity() => StoredSettings.GetInt(SensitivityKey, Untested);

    public override int GetConsent() => StoredSettings.GetInt(ConsentKey, (int)Status.Unknown);

    private Status Record(ConsentDialogState dialog)
    {
        if (dialog != ConsentDialogState.Unknown)
        {
            StoredSettings.SetInt(SensitivityKey, dialog == ConsentDialogState.Applies ? Sensitive : Insensitive);
        }

        if (PlatformUtility.IsSameVersionOrHigher(DevicePlatform.IPhone, "14.5"))
        {
            SetConsentedAll();
            return Status.Consented;
        }

        return dialog == ConsentDialogState.Applies ? (Status)GetConsent() : Status.Insensitive;
    }
}
