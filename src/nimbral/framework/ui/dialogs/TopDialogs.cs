/*
 * Puts localized texts into a few panels, wires their buttons and shows them by their active
 * flags. Init has to run first, so that nothing the template left visible stays on the screen. A
 * Show method for a panel fills its labels and then calls Open, which replaces the button's
 * handler and raises the panel with the shared background. The consent and update dialogs are one
 * panel, iconDialog, with different heights and texts, so showing one takes the place of the
 * other. Accepting a consent runs the caller's callback and then hides the panel.
 */
using System.Text.RegularExpressions;
using DavodEdiraz.Store;

namespace DavodEdiraz.UI;

/// <summary>
/// Fills, wires and shows the framework's dialogs. There is no queue, and the background outlasts a dialog: the caller
/// decides the order and ends with <see cref="HideAll"/>.
/// </summary>
public sealed partial class TopDialogs : Behaviour
{
    public const string KeyForTermsOfService = "davodediraz.consent.terms";
    public const string KeyForPrivacyPolicy = "davodediraz.consent.pp";
    public const string KeyForCmpDescription = "davodediraz.consent.cmp.desc";
    public const string KeyForCmpAccept = "davodediraz.consent.cmp.accept";
    public const string KeyForBaseDesc = "davodediraz.consent.base.desc";
    public const string KeyForBaseAccept = "davodediraz.consent.base.accept";
    public const string KeyForUpdateDescription = "davodediraz.update.desc";
    public const string KeyForUpdateButton = "davodediraz.update.update";

    private const float ConsentDialogHeight = 900;
    private const float UpdateDialogHeight = 600;

    public required Node background;
    public required Button backgroundButton;
    public required Node indicatior;
    /// <summary>
    /// The parts are 50, 101 and 202 divided by 256. The colour is read when Describe registers the
    /// links, so a change shows from the next dialog that is filled.
    /// </summary>
    public Color linkColor = new(0.1953125f, 0.39453125f, 0.7890625f);
    public required Node iconDialog;
    public required RegexHypertext iconDialogDescriptionLabel;
    public required Button iconDialogButton;
    public required Label iconDialogButtonLabel;
    public required Node preCMP;
    public required RegexHypertext preCMPDescriptionLabel;
    public required Button preCMPButton;
    public required Label preCMPButtonLabel;

    public void Init()
    {
        // TopDialogsManager spawns this node once and keeps the reference, so the node must not go
        // down with the scene it was spawned in.
        Node.OutliveScenes();
        HideAll();
        ListenToStars();
    }

    public void HideAll() => background.Active = indicatior.Active = preCMP.Active = iconDialog.Active = rate.Active = false;

    public void ShowBackground() => background.Active = true;

    public void ShowIndicator()
    {
        ShowBackground();
        indicatior.Active = true;
    }

    /// <summary>Hides the background, on which the indicator lies.</summary>
    public void HideIndicator() => background.Active = false;

    public void ShowPreCMPDialog(Action accepted)
    {
        SetPreCMPDialogLabels(
            Description(KeyForCmpDescription), Text(KeyForTermsOfService), Text(KeyForPrivacyPolicy), Text(KeyForCmpAccept));
        Open(preCMP, preCMPButton, ThenClose(accepted, preCMP));
    }

    public void ShowConsentDialog(Action accepted)
    {
        // The update dialog leaves the same panel at 600, so the height has to be set again at
        // each showing.
        iconDialog.Rect.SetDeltaHeight(ConsentDialogHeight);
        SetConsentDialogLabels(
            Description(KeyForBaseDesc), Text(KeyForTermsOfService), Text(KeyForPrivacyPolicy), Text(KeyForBaseAccept));
        Open(iconDialog, iconDialogButton, ThenClose(accepted, iconDialog));
    }

    /// <summary>This dialog cannot be closed: it leads only to the store.</summary>
    public void ShowUpdateDialog()
    {
        iconDialog.Rect.SetDeltaHeight(UpdateDialogHeight);
        SetUpdateDialogLabels(Text(KeyForUpdateDescription), Text(KeyForUpdateButton));
        // Passed without ThenClose, so the panel stays up after the click and still meets a player
        // who comes back from the store.
        Open(iconDialog, iconDialogButton, StoreManager.Instance.OpenStorePage);
    }

    public void SetPreCMPDialogLabels(string desc, string terms, string pp, string accept)
    {
        Describe(preCMPDescriptionLabel, desc, terms, pp);
        preCMPButtonLabel.Text = accept;
    }

    public void SetConsentDialogLabels(string desc, string terms, string pp, string accept)
    {
        Describe(iconDialogDescriptionLabel, desc, terms, pp);
        iconDialogButtonLabel.Text = accept;
    }

    public void SetUpdateDialogLabels(string desc, string button) => SetConsentDialogLabels(desc, terms: "", pp: "", button);

    private static string Text(string key) => LocalizationManager.Instance.Get(key);

    private static string WithProductName(string text) => text.Replace("{app_name}", Runtime.Current.Build.ProductName);

    /// <summary>
    /// Translations write a line break as a backslash and an n, which become a real newline here.
    /// Spaces are replaced last, so that those inside the product name are covered too.
    /// </summary>
    private static string Description(string key) =>
        WithProductName(Text(key).Replace(@"\n", "\n")).ReplaceSpaceIfAsianLanguage();

    private static Action ThenClose(Action accepted, Node panel) => () =>
    {
        accepted();
        panel.Active = false;
    };

    /// <summary>
    /// Links are found by their words: a terms text of "Terms of Service" becomes a link where the
    /// description contains that phrase, so each translation has to word both alike. The words are
    /// escaped, so that a dot or bracket in them is matched literally.
    /// </summary>
    private void Describe(RegexHypertext label, string desc, string terms, string pp)
    {
        label.Text = desc;
        label.LineSpacing = LocalizationManager.IsAsianLanguage(LocalizationManager.Instance.GetLanguage()) ? 1.1f : 1;
        // The labels are used again by later dialogs, and the links of the previous text must not
        // stay beside the new ones.
        label.RemoveListeners();
        label.OnClick(PatternOf(terms), linkColor, _ => StoreManager.OpenTermsOfService());
        label.OnClick(PatternOf(pp), linkColor, _ => StoreManager.OpenPrivacyPolicy());

        // A link's words are found only if they are spaced as they are in the description.
        static string PatternOf(string words) => Regex.Escape(words.ReplaceSpaceIfAsianLanguage());
    }

    private void Open(Node panel, Button button, Action clicked)
    {
        // Drops whatever an earlier dialog attached to the background, so that a tap beside this
        // panel does nothing.
        backgroundButton.ClearListeners();
        // Consent and update share one button; without this, a click could run the handlers of
        // both.
        button.ClearListeners();
        button.Clicked += clicked;
        ShowBackground();
        panel.Active = true;
    }
}
