/*
 * Runs the platform's form, both for the first consent and for a player who wants to choose again.
 * Both paths meet in CheckConsentManagementPlatformStatus, which updates the platform's
 * information, branches on its status and reports a bool. Choosing again can also go through the
 * ad network when that runs the flow. Settled answers are written by StoreStatus, which changes
 * the record and saves it in one step.
 */
using DavodEdiraz.Ads;
using DavodEdiraz.UI;
using Truffeline.Platform.Services;

namespace DavodEdiraz.Consent;

// The consent-management platform's form. The platform answers on any thread, so every effect of an answer is posted.
public sealed partial class ConsentManager
{
    private const int CancelButton = 1;

    public bool CanUpdateConsentManagementPlatformStatus() =>
        GetConsentToConsentManagementPlatform() == ConsentManagementPlatformStatus.Obtained;

    /// <summary>Offers the player to make their choice again, and answers whether they did.</summary>
    public void UpdateConsentManagementPlatformStatus(Action<bool>? done)
    {
        if (!CanUpdateConsentManagementPlatformStatus())
        {
            done?.Invoke(false);
            return;
        }

        var texts = LocalizationManager.Instance;
        var title = texts.Get("davodediraz.consent.cmp.reset.title");
        var reset = texts.Get("davodediraz.consent.cmp.reset.reset");
        var cancel = texts.Get("davodediraz.consent.cmp.reset.cancel");
        Dialogs.ShowIndicator();
        // If the dialog cannot be shown, its answer never comes, so cancelling stands in for it;
        // the indicator is hidden and done still called.
        if (!Dialogs.ShowNative2ButtonsDialog(title, "", reset, cancel, OnAnswer))
        {
            OnAnswer(CancelButton);
        }

        void OnAnswer(int button)
        {
            if (button == CancelButton)
            {
                done?.Invoke(false);
                Dialogs.HideAll();
                return;
            }

            ChooseAgain(success =>
            {
                Dialogs.HideAll();
                done?.Invoke(success);
            });
        }
    }

    private void ChooseAgain(Action<bool> done)
    {
        var runtime = Runtime.Current;
        if (AdNetworkRunsFlow)
        {
            AdManager.Instance.UpdateConsentManagementPlatformStatus((success, status) => runtime.Post(() =>
            {
                // A failed attempt leaves the stored status and its date as they were.
                if (success)
                {
                    StoreStatus(status);
                }

                done(success);
            }));
            return;
        }

        Sdk.Reset();
        // Storing Undefined clears the old date, so a renewed Obtained gets today's. It is saved
        // at once: if the player abandons the form, the earlier consent stays withdrawn.
        StoreStatus(ConsentManagementPlatformStatus.Undefined);
        CheckConsentManagementPlatformStatus(done, showPreDialog: false, storesObtained: true);
    }

    /// <param name="storesObtained">Whether a consent that the platform already holds is recorded, and so dated, anew.</param>
    private void CheckConsentManagementPlatformStatus(Action<bool> done, bool showPreDialog, bool storesObtained = false)
    {
        // Both are fetched on the calling thread, and the callbacks use these copies wherever they
        // run.
        var (runtime, sdk) = (Runtime.Current, Sdk);
        sdk.Update(isUnderAge: false, error =>
        {
            // An error counts as Unknown without asking the platform's status, and so ends in
            // done(false).
            switch (error is null ? sdk.Status : ConsentNeed.Unknown)
            {
                case ConsentNeed.Required when showPreDialog:
                    // The form opens only from the dialog's answer, which also records the
                    // framework's terms as accepted.
                    runtime.Post(() => Dialogs.ShowPreCMPDialog(AcceptTermsThen(ShowForm)));
                    break;
                case ConsentNeed.Required:
                    ShowForm();
                    break;
                // On the first-time path, a consent already held is not written again, so its
                // stored date stays.
                case ConsentNeed.Obtained when !storesObtained:
                    runtime.Post(() => done(true));
                    break;
                case ConsentNeed.Obtained or ConsentNeed.NotRequired:
                    runtime.Post(() => done(StoreSdkStatus()));
                    break;
                default:
                    runtime.Post(() => done(false));
                    break;
            }
        });

        // With an error the right-hand side is not evaluated, so nothing is stored.
        void ShowForm() => sdk.ShowFormIfRequired(error => runtime.Post(() => done(error is null && StoreSdkStatus())));
    }

    /// <summary>Stores the platform's status if it is settled, and answers whether any status is stored now.</summary>
    private bool StoreSdkStatus()
    {
        if (Sdk.Status == ConsentNeed.NotRequired)
        {
            StoreStatus(ConsentManagementPlatformStatus.NotRequired);
        }
        else if (Sdk.Status == ConsentNeed.Obtained)
        {
            StoreStatus(ConsentManagementPlatformStatus.Obtained);
        }

        // An unsettled platform status changes nothing, so an earlier answer still counts:
        // Required now with Obtained stored gives true.
        return GetConsentToConsentManagementPlatform() != ConsentManagementPlatformStatus.Undefined;
    }

    private void StoreStatus(ConsentManagementPlatformStatus status)
    {
        Data.SetConsentToConsentManagementPlatform(status);
        SaveData();
    }
}
