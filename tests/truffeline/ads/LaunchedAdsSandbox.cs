/*
 * Starts the ad framework as the game does and offers short ways to request and close ads. Every
 * answer is written to Outcomes as text, which lets a test compare the whole sequence at once.
 * Launch comes first, as Ads and Glue are used only after it.
 */
using DavodEdiraz;
using DavodEdiraz.Ads;
using DavodEdiraz.User;
using Truffeline.Content;
using Truffeline.Platform.Services;
using Truffeline.Playtest;

namespace Truffeline.Tests;

/// <summary>The shipped settings and the framework's whole start-up, in an empty scene.</summary>
public abstract class LaunchedAdsSandbox : Sandbox
{
    protected static AdManager Ads => AdManager.Instance;

    protected static MyAdManager Glue => MyAdManager.Instance;

    protected List<string> Outcomes { get; } = [];

    protected void Launch(
        Action<AdManager>? arrange = null, MyAdLoader? loader = null,
        bool isNewType = true, bool usesDialog = false, int games = 3)
    {
        Game.Install(Runtime);
        var settings = AdSettings.Make();
        // Changes go into the settings before they are shipped, since the start-up below already
        // loads ads with them.
        arrange?.Invoke(settings);
        AdManager.Ship(() => settings);
        Runtime.Run(RuntimeInitializer.InitializeBeforeSceneLoad);
        MyABTestManager.Instance.MyInit(new() { { "is_ad_new_type", isNewType }, { "use_pre_ads_dialog", usesDialog } }, false);
        Node().Add(loader ?? AdSettings.NewLoader());
        UserDataManager.Instance.IncrementGamePlayCount(true, games);
        // This second counts towards every waiting time measured from the start.
        Wait(1);
    }

    protected void AskInterstitial(string key = "NextStageNew") =>
        Glue.ShowInterstitialAds(key, () => Outcomes.Add("ok"), error => Outcomes.Add($"{error}"));

    protected void AskReward() => Glue.ShowRewardBasedVideoWithKey(
        "Coin3x", reward => Outcomes.Add($"paid {reward?.Label}"), error => Outcomes.Add($"{error}"));

    protected void Tap(Button button)
    {
        // Gives a button that has only just appeared a frame before the hand aims at it.
        Step();
        new Hand(Runtime).TapOn(button);
        Wait(0.5f);
    }

    protected void CloseCard() => Tap(AdCard.Showing!.closeButton);
}
