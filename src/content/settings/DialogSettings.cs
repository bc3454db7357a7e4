/*
 * Registers dialog assets under the framework's own path constants, and a settings factory for
 * each dialog manager.
 */
using DavodEdiraz.Consent;
using DavodEdiraz.Store.Rate;
using DavodEdiraz.UI;
using Truffeline.Platform.Services;

namespace Truffeline.Content;

/// <summary>The framework's dialogs, their texts and the managers that open them.</summary>
internal static class DialogSettings
{
    public static void Register()
    {
        // Assets are passed as lambdas, so Texts and AlertScreen are not read until one is called.
        Assets.Register(LocalizationManager.TablePath, () => Texts.Localization);
        Assets.Register(AlertBox.TemplatePath, () => AlertScreen.Template);
        TopDialogsManager.Ship(() => new() { topDialogsTemplate = TopDialogScreens.Template });
        DavodEdiraz.Store.StoreManager.Ship(() => new() { appIconSprite = Art.AppIcon });
        ConsentManager.Ship(() => new());
        RateManager.Ship(() => new());
    }
}
