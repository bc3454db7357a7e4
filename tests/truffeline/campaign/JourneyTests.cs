/*
 * Walks one continuous session through making, remaking, an accepted and a refused VIP case, the
 * store, the item list and a relaunch. The steps depend on each other: stages finished early
 * unlock later cases and earn the coins that the store helper spends. The Tapping event fills a
 * list of button names, which later assertions read to prove which way the player went. WatchesAds
 * is switched between steps to steer the player's choices.
 */
using DavodEdiraz.User;
using Kestrow;
using Truffeline.Content;
using Tile = DavodEdiraz.User.UI.SkinItem;

namespace Truffeline.Tests;

/// <summary>One player who goes through every screen around the stages, by pointer alone, and then restarts.</summary>
public sealed class JourneyTests : CampaignBench
{
    /// <summary>
    /// Both VIP numbers are zero-based indexes into the campaign's cases: index 2 is accepted and
    /// index 4 refused.
    /// </summary>
    private const int FirstVip = 2;
    private const int SecondVip = 4;
    private const int Purse = 400;

    private static (int Displays, int Room) Levels =>
        (UserData.Instance.StoreLevel["Category1"], UserData.Instance.StoreLevel["Category2"]);

    [Fact]
    public void EveryScreenLeadsOnAndARestartKeepsAllThatWasWonAndTheCoinsToTheLast()
    {
        var won = Campaign.Cases[0].Reward;
        List<string> tapped = [];
        Player.Tapping += tapped.Add;
        Player.WatchesAds = false;
        Player.PlayStages(count: Campaign.Cases[0].Slots.Count);
        Player.PlayOut();
        Assert.True(IsShown<BoxListUI>() && MySkinManager.Instance.IsHasSkin(won));
        string[] afterMaking = ["Decorated", "Coins", "Decline item"];
        // Only these three names are kept, so other taps may fall between them, but their last
        // occurrences must come in this order.
        Assert.Equal(afterMaking, tapped.Where(afterMaking.Contains).TakeLast(3));

        Wait(1);
        TapOnShelf(0);
        Tap("Remake");
        AwaitButton("OK");
        Assert.Equal((0, 0), (CaseOnShow, Models.ModelNum[0]));
        Player.PlayStages(count: Campaign.Cases[0].Slots.Count);
        Player.PlayOut();
        Assert.True(Models.IsMaked(0));

        // Without ads the player picks only what it owns, so the ordered reward must be in the selector, unlocked.
        Player.PlayStage();
        Assert.Equal("Next order", tapped.Last(name => name.StartsWith("Next", StringComparison.Ordinal)));
        Assert.Equal(won, Models.GetRawModel(1, 0)!.ChocoMaterials);
        // One stage fewer than the case has, because its first slot was already played above.
        Player.PlayStages(count: Campaign.Cases[1].Slots.Count - 1);

        Player.WatchesAds = true;
        Player.PlayStage();
        Assert.True(Showcase.IsBoxHave(FirstVip) && Models.IsMaked(FirstVip));
        Player.PlayStages(count: Campaign.Cases[FirstVip + 1].Slots.Count);
        Player.WatchesAds = false;
        // Case 5 must open although case 4 is turned down, so a refusal cannot block the campaign.
        Player.PlayUntil(() => ShowcaseManager.IsUnlocked(SecondVip + 1));
        Assert.False(Showcase.IsBoxHave(SecondVip));
        // The whole tap history is filtered, so this also proves that neither VIP button was
        // tapped twice.
        Assert.Equal(["Accept VIP", "Refuse VIP"], tapped.Where(name => name.EndsWith("VIP", StringComparison.Ordinal)));
        Player.PlayStage();
        Player.PlayOut();
        Assert.True(Models.IsMaked(SecondVip + 1, 0));

        BuyLevelsWithCoinsAndWithAnAd();
        Tap("Leave store");
        Tap("Item list");
        var tile = Scenes.FindAll<Tile>().Single(tile => tile.Node.Name == Catalogue.Items.Single(item => item.Id == won).Name);
        Assert.True(tile.Node.FindBelow<MySkinItemButtonChanger>()!.Node.Get<Button>().Interactable);
        Tap("Close list");
        AwaitButton("Store");

        var levels = Levels;
        RelaunchWithNothingChanged();
        Assert.Equal(levels, Levels);
        Assert.True(Showcase.IsBoxHave(FirstVip) && !Showcase.IsBoxHave(SecondVip));
    }

    /// <summary>Raises levels at the counter until one has been paid in coins and another with an ad.</summary>
    private void BuyLevelsWithCoinsAndWithAnAd()
    {
        // What the stages paid hangs on every chip that stuck; a purse that buys a few levels, but not all, shows both offers.
        if (Coins > Purse)
        {
            Assert.True(UserDataManager.Instance.SpendVirtualCoin(UserData.Instance.Coin, (int)(Coins - Purse)));
        }

        Tap("Store");
        var (byCoins, byAd) = (false, false);
        while (!(byCoins && byAd))
        {
            Tap("Upgrade");
            AwaitButton("Look around");
            var offers = Scenes.FindAll<LevelUpButton>().Where(offer => offer.enableButton.Active).ToList();
            Assert.True(offers.Count > 0, $"Every level was bought, paid in coins: {byCoins}, with an ad: {byAd}.");
            // Prefers a kind of payment not yet seen and otherwise buys the first offer, so each
            // round raises a level and may bring up the missing kind. Running out of offers fails
            // the assertion above instead of looping on.
            var offer = offers.FirstOrDefault(offer => offer.reward.Active ? !byAd : !byCoins) ?? offers[0];
            // Cost, coins and levels are read before the tap, because the purchase changes them.
            var (cost, coins, levels) = (StoreManager.Instance.GetCost(offer.key), Coins, Levels);

            if (offer.reward.Active)
            {
                TapAndWatchAd(offer.Node.Name);
                Assert.Equal(coins, Coins);
                byAd = true;
            }
            else
            {
                Tap(offer.Node.Name);
                Assert.Equal(coins - cost, Coins);
                // A level that costs nothing does not count as paid in coins, so the loop goes on
                // until a real price was deducted.
                byCoins |= cost > 0;
            }

            AwaitButton("Upgrade");
            // The sum shows that exactly one level was gained, whichever of the two categories it
            // belongs to.
            Assert.Equal(levels.Displays + levels.Room + 1, Levels.Displays + Levels.Room);
        }
    }
}
