/*
 * Asks for tracking permission in two steps: an explanation built from localized texts and the
 * store's two links, then the system's own request. Both go through AskSystem, which hands the
 * question to the tracking service on an iPhone and elsewhere gives the answer itself. Either way
 * the answer ends in RunDone, which takes the callback out of the one field that both dialogs
 * share.
 */
using DavodEdiraz.Store;
using Truffeline.Platform.Services;

namespace DavodEdiraz.UI;

// The two dialogs about tracking are an iPhone's own. Anywhere else they are over as soon as they are asked for.
public sealed partial class TopDialogs
{
    public const string KeyForAttTitle = "davodediraz.consent.preatt.title";
    public const string KeyForAttDescription = "davodediraz.consent.preatt.desc";
    public const string KeyForAttContinue = "davodediraz.consent.preatt.accept";

    /// <summary>
    /// Carries no result: both handlers ignore the text, so a caller learns that a dialog is over
    /// but not what was chosen.
    /// </summary>
    private const string DoneMessage = "done";

    /// <summary>
    /// The callback of the dialog that was asked for last. Null means that nobody waits, and an
    /// answer then does nothing.
    /// </summary>
    private Action? done;

    public void ShowPreATTDialog(Action? accepted)
    {
        done = accepted;
        ShowBackground();
        _ShowNBPreAttDialog(_OnCocentedPreATTDialog, new TrackingExplanation(
            WithProductName(Text(KeyForAttTitle)),
            Text(KeyForAttDescription),
            Text(KeyForTermsOfService),
            Text(KeyForPrivacyPolicy),
            Text(KeyForAttContinue),
            StoreManager.TermsURL,
            StoreManager.PrivacyPolicyURL));
    }

    public void ShowATTDialog(Action? done)
    {
        // Stored before the system is asked, because the answer may come inside the call below,
        // and RunDone would then find nothing to run.
        this.done = done;
        _ShowAttDialog(_OnHidATTDialog, DoneMessage);
    }

    private static void _ShowNBPreAttDialog(Action<string> callback, TrackingExplanation explanation) =>
        AskSystem((system, answer) => system.Explain(explanation, answer), () => callback(DoneMessage));

    private static void _ShowAttDialog(Action<string> callback, string message) =>
        AskSystem((system, answer) => system.Request(answer), () => callback(message));

    private static void AskSystem(Action<ITrackingPermission, Action> ask, Action answer)
    {
        if (PlatformUtility.IsTargetPlatform(DevicePlatform.IPhone))
        {
            ask(Runtime.Current.Services.Tracking, answer);
        }
        else
        {
            answer();
        }
    }

    private void _OnCocentedPreATTDialog(string message) => RunDone();

    private void _OnHidATTDialog(string message) => RunDone();

    // Cleared first: the callback of the one dialog may well open the other.
    private void RunDone()
    {
        (var pending, done) = (done, null);
        pending?.Invoke();
    }
}
