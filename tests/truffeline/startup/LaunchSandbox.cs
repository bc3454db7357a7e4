using DavodEdiraz.Ads;
using DavodEdiraz.Consent;
using DavodEdiraz.UI;
using Truffeline.Content;
using Truffeline.Platform.Services;
using Truffeline.Playtest;

namespace Truffeline.Tests;

/// <summary>Whole launches of the shipped game, with its settings changed as a test needs.</summary>
public abstract class LaunchSandbox : Sandbox
{
    protected static AdManager Ads => AdManager.Instance;

    protected static ConsentManager Consent => ConsentManager.Instance;

    protected static TopDialogs Dialogs => TopDialogsManager.Instance.dialogs!;

    protected static bool IsLoading => Scenes.Active.Name == SceneNames.Loading;

    protected LocalConsent Form => (LocalConsent)Runtime.Services.Consent;

    protected string? OpenedLink => ((LocalLinks)Runtime.Services.Links).LastUrl;

    protected static void ShipAds(Action<AdManager> change)
    {
        var settings = AdSettings.Make();
        change(settings);
        AdManager.Ship(() => settings);
    }

    /// <summary>Hands consent to the consent-management platform.</summary>
    protected static void WithoutTheNetworksFlow() => ShipAds(ads => ads.UsesApplovinConsentFlow = false);

    /// <summary>Starts the game and plays the few frames in which every service that can answer does.</summary>
    /// <param name="ship">Replaces some of the shipped settings.</param>
    protected void Launch(Action? ship = null)
    {
        Game.Install(Runtime);
        ship?.Invoke();
        Game.Launch(Runtime);
        Step(15);
    }

    protected void ReachShowcase() => StepUntil(() => Scenes.IsLoaded(SceneNames.Showcase), limit: 30);

    protected void SetRemoteValues(string json) => File.WriteAllText(Path.Join(Folder, LocalRemoteConfig.FileName), json);

    protected void Tap(Vector2 pixel)
    {
        new Hand(Runtime).Tap(pixel);
        Step(3);
    }

    protected void Tap(Behaviour target) => Tap(target.Node.Rect.ScreenBounds.Center);

    protected void TapBesideDialog() => Tap(new Vector2(10, 10));

    protected void TapWords(Label label, string words)
    {
        Assert.True(label.TryGetGlyphRect(label.Text.IndexOf(words), out var glyph));
        Tap(Ui.ToScreen(label.Node.Position.AsVector2() + glyph.Center));
    }
}
