/*
 * Starts the whole game and plays it to the showcase before a derived test begins, so derived
 * constructors may already tap buttons. Progress is written through the model manager and takes
 * effect on screen after ComeBack, which reloads the scene in the same session, or Relaunch, which
 * restarts the game and keeps only what was saved. The tap helpers wait for their button first,
 * then step a few frames so that the result can be read at once.
 */
using DavodEdiraz.User;
using Kestrow;
using Truffeline.Content;
using Truffeline.Platform.Services;
using Truffeline.Playtest;

namespace Truffeline.Tests;

/// <summary>The real game at its showcase, with confections filed directly in place of the stages that would make them.</summary>
public abstract class ShowcaseBench : Sandbox
{
    protected ShowcaseBench() => Launch();

    protected static ShowcaseManager Showcase => ShowcaseManager.Instance;

    protected static ModelManager Models => ModelManager.Instance;

    protected static long Coins => UserData.Instance.Coin.Current;

    protected static int CaseOnShow => Showcase.CurrentCase.SetNum;

    protected AutoPlayer Player { get; private set; } = null!;

    protected static bool IsShown<T>()
        where T : class => Scenes.Find<T>() is not null;

    protected static bool CanTap(string button) => AutoPlayer.FindButton(button) is not null;

    protected static void Earn(int coins) => UserDataManager.Instance.EarnVirtualCoin(UserData.Instance.Coin, coins);

    protected static void Make(int setNum, int slot)
    {
        var recipe = Campaign.Cases[setNum].Slots[slot];
        // StartRecord must come first, since it is given the case and slot and SaveModel is given
        // only the model.
        Models.StartRecord(setNum, slot);
        Models.SaveModel(Confections.Describe(recipe));
    }

    /// <summary>Fills the first cases, and comes back as from the stage that made the last slot.</summary>
    protected void Complete(int cases)
    {
        for (var setNum = 0; setNum < cases; setNum++)
        {
            Models.GetCase(setNum);
            for (var slot = 0; slot < Campaign.Cases[setNum].Slots.Count; slot++)
            {
                Make(setNum, slot);
            }
        }

        ComeBack();
    }

    protected void ComeBack()
    {
        Scenes.Reload();
        Step(3);
    }

    /// <summary>
    /// A new AutoPlayer is made by the launch, so a Player or Hand kept from before must not be
    /// used afterwards.
    /// </summary>
    protected void Relaunch(Action? whileStopped = null)
    {
        Restart(whileStopped);
        Launch();
    }

    /// <summary>
    /// Fails the test if the button has not come within 900 frames.
    /// </summary>
    protected void AwaitButton(string button) => StepUntil(() => CanTap(button), limit: 900);

    protected void Tap(string button)
    {
        AwaitButton(button);
        // Gives a button that has just appeared time to settle before it is tapped.
        Wait(0.5f);
        Assert.True(Player.TryTap(button));
        Step(2);
    }

    protected void TapAndWatchAd(string button)
    {
        Tap(button);
        StepUntil(() => AdCard.Showing is not null, limit: 120);
        // The card must first have been seen, otherwise this condition would hold before the ad
        // had opened.
        StepUntil(() => AdCard.Showing is null);
        Step(10);
    }

    protected void TapAndSkipAd(string button)
    {
        Tap(button);
        StepUntil(() => AdCard.Showing is not null, limit: 120);
        Wait(0.5f);
        Player.Hand.TapOn(AdCard.Showing!.closeButton);
        Step(10);
    }

    protected void TapSlot(int slot)
    {
        Player.Hand.Tap(AutoPlayer.Aim(Showcase.CurrentCase.objsInCase[slot].Node.Position));
        Step(3);
    }

    protected void TapOnShelf(int setNum)
    {
        var middle = Showcase.cases[setNum].Node.Get<Collider>().Bounds.Center;
        // The shelf has its own camera, so the case's middle is projected through that one and not
        // through the main camera.
        Player.Hand.Tap(Showcase.boxList.boxListCamera.WorldToScreen(middle).AsVector2());
    }

    private void Launch()
    {
        Game.Start(Runtime);
        // Ads are not watched by default; a test that needs a reward from automatic play sets
        // WatchesAds itself.
        Player = new AutoPlayer(Runtime) { WatchesAds = false };
        Player.PlayUntil(() => Scenes.IsLoaded(SceneNames.Showcase));
    }
}
