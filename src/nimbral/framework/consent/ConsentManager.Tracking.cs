/*
 * Chooses the step before tracking from the system's status and the stored terms. Only Authorized
 * skips the dialogs; Denied and Restricted still lead to one.
 */
namespace DavodEdiraz.Consent;

public sealed partial class ConsentManager
{
    public enum AppTrackingTransparencyStatus
    {
        Undefined = -1,
        NotDetermined = 0,
        Authorized = 1,
        Denied = 2,
        Restricted = 3,
    }

    public AppTrackingTransparencyStatus GetAppTrackingTransparencyStatus() => UserPrivacy.AppTrackingTransparencyStatus;

    /// <summary>Unless tracking is allowed already, shows the explanation or, once the terms are accepted, the request.</summary>
    public void CheckAppTrackingTransparency(Action done)
    {
        if (GetAppTrackingTransparencyStatus() == AppTrackingTransparencyStatus.Authorized)
        {
            done();
        }
        else if (GetConsentedToPavona().IsNotTrue())
        {
            // Accepting records the terms and calls done without the request; a later call then
            // reaches ShowATTDialog.
            Dialogs.ShowPreATTDialog(AcceptTermsThen(done));
        }
        else
        {
            Dialogs.ShowATTDialog(done);
        }
    }
}
