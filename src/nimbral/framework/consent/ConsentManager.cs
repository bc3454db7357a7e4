/*
 * Drives the consent flow from Activate to Finished, which alone marks it activated and calls the
 * stored continuation. If the ad network runs the flow, its initialisation supplies the answer;
 * otherwise the platform is checked first and the framework's terms after it. State and
 * continuation are set before either route starts, and both routes share the consent record.
 */
using DavodEdiraz.Ads;
using DavodEdiraz.UI;
using Truffeline.Platform.Services;

namespace DavodEdiraz.Consent;

/// <summary>
/// Obtains the player's privacy consent once per process, through the ad network's own flow or else through the
/// consent-management platform. Every road ends in the continuation, unless a dialog is never answered.
/// </summary>
public sealed partial class ConsentManager : SettingsObject<ConsentManager>
{
    /// <summary>Off, the framework's own dialog is shown only in privacy-sensitive regions.</summary>
    public bool shouldShowConsentDialog = true;

    private ActiveState state;
    private Action? done;

    public bool IsActivated => state == ActiveState.Activated;

    private static TopDialogsManager Dialogs => TopDialogsManager.Instance;

    private static IConsentService Sdk => Runtime.Current.Services.Consent;

    private static bool UsesMainNetwork => AdManager.Exists() && AdManager.Instance.MediationType == AdMediationType.ApplovinMax;

    private static bool AdNetworkRunsFlow => UsesMainNetwork && AdManager.Instance.UsesApplovinConsentFlow;

    /// <summary>Starts the flow. A second call does nothing, and its continuation is never called.</summary>
    public void Activate(Action? done)
    {
        if (state != ActiveState.Idle)
        {
            return;
        }

        (this.done, state) = (done, ActiveState.Activating);
        if (AdNetworkRunsFlow)
        {
            RunAdNetworkFlow();
            return;
        }

        // The indicator appears when a form is likely: NotRequired never expires, Obtained does
        // after 13 months, and Undefined has no date and so counts as expired.
        if (GetConsentToConsentManagementPlatform() != ConsentManagementPlatformStatus.NotRequired && Now > Data.ExpiryDate)
        {
            Dialogs.ShowIndicator();
        }

        // The platform's result is ignored, so a failed check still leads on to the terms.
        CheckConsentManagementPlatformStatus(_ => CheckPavonaworksConsent(Finished), showPreDialog: true);
    }

    public void ResetConsentData()
    {
        IOUtility.PlayerPrefs.DeleteEncryptedKey(ConsentKey);
        MopubConsentChecker.Instance.Reset();
        ApplovinConsentChecker.Instance.Reset();
        IronsourceConsentChecker.Instance.Reset();
        // The next access to Data reads the store again. The activation state is untouched, so
        // Activate still does nothing after a finished flow.
        data = null;
    }

    public void Reset()
    {
        ResetConsentData();
        Init();
    }

    private void RunAdNetworkFlow()
    {
        if (GetConsentedToPavona().IsNotTrue())
        {
            Dialogs.ShowIndicator();
        }

        AdManager.Instance.InitAdMediation(success =>
        {
            if (success)
            {
                // Success counts as accepting the terms too; StoreStatus saves the whole record,
                // including this change.
                Data.ConsentToPavona = Ternary.True;
                StoreStatus(AdManager.Instance.ConsentManagementPlatformStatus);
            }

            // After a failure, terms accepted in an earlier run are enough to finish without a
            // dialog.
            if (GetConsentedToPavona().IsTrue())
            {
                Finished();
            }
            else
            {
                Dialogs.ShowConsentDialog(AcceptTermsThen(Finished));
            }
        });
    }

    private void CheckPavonaworksConsent(Action done)
    {
        // The region is looked up only when the terms are still open and the dialog is not shown
        // everywhere.
        if (GetConsentedToPavona().IsNotTrue() && (shouldShowConsentDialog || IsSensitiveRegionForPavona()))
        {
            Dialogs.ShowConsentDialog(AcceptTermsThen(done));
        }
        else
        {
            done();
        }
    }

    private bool IsSensitiveRegionForPavona()
    {
        // The region is determined once and saved, so later runs reuse the first answer until the
        // data is reset.
        if (Data.IsSensitiveRegionForPavona.IsUndefined())
        {
            Data.IsSensitiveRegionForPavona.Set(SensitiveResion.IsSensitiveToPrivacy());
            SaveData();
        }

        return Data.IsSensitiveRegionForPavona.IsTrue();
    }

    /// <summary>
    /// Nothing is recorded until the returned action runs; it saves first, so the next step finds
    /// the terms accepted.
    /// </summary>
    private Action AcceptTermsThen(Action next) => () =>
    {
        Data.ConsentToPavona = Ternary.True;
        SaveData();
        next();
    };

    private void Finished()
    {
        if (UsesMainNetwork)
        {
            ApplovinConsentChecker.Instance.SetConsentedAll();
        }

        Dialogs.HideAll();
        // The state is set before the continuation runs, so code called from there sees
        // IsActivated as true.
        state = ActiveState.Activated;
        done?.Invoke();
    }
}
