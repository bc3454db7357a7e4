/*
 * Spawns the dialog template once and passes requests on to the TopDialogs component found in it.
 * While dialogs is null such a request is dropped and its callbacks are not called. System alerts
 * need no template: the ShowNative methods differ in their buttons and meet in ShowAlert, which
 * asks the alert service or, in the editor, answers by itself.
 */
namespace DavodEdiraz.UI;

/// <summary>Owns the framework's modal screens, which lie above every scene, and leads to the system's own alerts.</summary>
public sealed class TopDialogsManager : SettingsObject<TopDialogsManager>
{
    public Template? topDialogsTemplate;

    /// <summary>Null when the template is missing; there is then nothing to show or hide.</summary>
    public TopDialogs? dialogs { get; private set; }

    public override void Init()
    {
        if (!IsInitialized)
        {
            // Set even if the load below fails: a later Init does not try again, but a direct call
            // of LoadDefaultDialogs still can.
            IsInitialized = true;
            LoadDefaultDialogs();
        }
    }

    /// <summary>
    /// Answers whether the dialogs are ready, be it from this call or an earlier one. After false,
    /// dialogs is still null and the call may be repeated, for instance once a template has been
    /// assigned.
    /// </summary>
    public bool LoadDefaultDialogs()
    {
        if (dialogs is not null)
        {
            return true;
        }

        if (topDialogsTemplate is null)
        {
            Log.Error("TopDialog: Nimbral_TopDialogs Template が空です。");
            return false;
        }

        var root = topDialogsTemplate.Spawn();
        dialogs = root.Find<TopDialogs>();
        if (dialogs is null)
        {
            // The spawned copy is useless without its component, and repeated calls would
            // otherwise leave one behind each time.
            root.Destroy();
            Log.Error("TopDialog: Nimbral_TopDialog Template に TopDialogs Component が見つかりませんでした。");
            return false;
        }

        dialogs.Init();
        return true;
    }

    public void ShowIndicator() => dialogs?.ShowIndicator();

    public void HideIndicator() => dialogs?.HideIndicator();

    public void HideAll() => dialogs?.HideAll();

    public void ShowPreCMPDialog(Action accepted) => dialogs?.ShowPreCMPDialog(accepted);

    public void ShowConsentDialog(Action accepted) => dialogs?.ShowConsentDialog(accepted);

    public void ShowPreATTDialog(Action? accepted) => dialogs?.ShowPreATTDialog(accepted);

    public void ShowATTDialog(Action? done) => dialogs?.ShowATTDialog(done);

    public void ShowUpdateDialog() => dialogs?.ShowUpdateDialog();

    public void ShowRateDialog(Action<int>? rated, Action canceled) => dialogs?.ShowRateDialog(rated, canceled);

    /// <inheritdoc cref="ShowAlert"/>
    public bool ShowNative3ButtonsDialog(
        string title, string desc, string first, string second, string third, Action<int>? done, int debug = 0) =>
        ShowAlert(title, desc, [first, second, third], done, debug);

    /// <inheritdoc cref="ShowAlert"/>
    public bool ShowNative2ButtonsDialog(
        string title, string desc, string first, string second, Action<int>? done, int debug = 0) =>
        ShowAlert(title, desc, [first, second], done, debug);

    /// <inheritdoc cref="ShowAlert"/>
    public bool ShowNative1ButtonDialog(string title, string desc, string first, Action? done) =>
        ShowAlert(title, desc, [first], _ => done?.Invoke());

    /// <inheritdoc cref="ShowAlert"/>
    public bool ShowNativeOkButtonDialog(string title, string desc, Action? done) =>
        ShowAlert(title, desc, [], _ => done?.Invoke());

    /// <summary>False when the system refuses the alert, which is then never answered. The editor answers at once.</summary>
    private static bool ShowAlert(string title, string desc, string[] buttons, Action<int>? done, int debug = 0)
    {
        var services = Runtime.Current.Services;
        // No alert appears in the editor. The callback gets debug as the button's number, so a
        // debug of 1 acts as an answer of 1 before the call returns. The forms with one button
        // leave it at 0 and ignore the number.
        if (services.Device.IsEditor)
        {
            done?.Invoke(debug);
            return true;
        }

        return services.Alerts.TryShow(title, desc, buttons, button => done?.Invoke(button));
    }
}
