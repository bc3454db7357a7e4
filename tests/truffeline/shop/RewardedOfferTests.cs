/*
 * Each test taps a button on a bare canvas and then ends the ad itself through FinishAd, watched
 * or not, to see what the player gets. The constructor runs before each case and adds the skin
 * manager, which the ownership check reads, and waits for a rewarded ad so that the tap finds one.
 */
using DavodEdiraz;
using Kestrow;
using Truffeline.Content;

namespace Truffeline.Tests;

/// <summary>The selector's offers that come with an ad.</summary>
public sealed class RewardedOfferTests : ScreenBench
{
    private static readonly SkinItem Locked = Catalogue.Items.First(item => item.Source == ItemSource.Reward).Id;

    public RewardedOfferTests()
    {
        RuntimeInitializer.InitializeBeforeSceneLoad();
        Node().Add(Ownership.SkinManager());
        this.AwaitRewardedAd();
    }

    [Theory]
    [InlineData(ButtonType.StageGet, true, true)]
    [InlineData(ButtonType.StageGet, false, false)]
    [InlineData(ButtonType.Special, true, false)]
    [InlineData(ButtonType.Special, false, false)]
    public void AWatchedAdPicksTheItemAndOnlyARentedOneIsKept(ButtonType type, bool isWatched, bool isKept)
    {
        var button = Screen.AddItemButton(Locked, type);
        var picks = 0;
        button.Node.Get<Button>().Clicked += () => picks++;
        button.Init(isSelected: true);

        Tap(button.Node);
        this.FinishAd(isWatched);

        Assert.Equal(isWatched ? 1 : 0, picks);
        // A watched ad takes both offer marks away whatever the type, but only StageGet also adds
        // the item to the owned skins. A skipped ad leaves a mark up.
        Assert.Equal(!isWatched, button.rent.Active || button.special.Active);
        Assert.Equal(isKept, MySkinManager.Instance.IsHasSkin(Locked));
    }

    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, 0)]
    public void TheCoinOfferPaysForGoodAndGoesAwayOnlyWhenItsAdIsWatched(bool isWatched, int coins)
    {
        var selector = ItemStrip.Add(Screen, "Pick", [], null).Selector;
        selector.Init();
        selector.Show(null);
        Wait(1.5f);

        Tap(selector.addCoinButton.Node);
        this.FinishAd(isWatched);
        Wait(1);
        Assert.Equal(!isWatched, selector.addCoinButton.Node.Active);

        // The restart loads the player's data anew, so the 100 coins count only if they were
        // saved.
        Reopen();
        Assert.Equal(coins, User.Coin.Current);
    }
}
