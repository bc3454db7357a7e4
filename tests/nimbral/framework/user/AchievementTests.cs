/*
 * Checks achievements that unlock through play, logins, items or purchases, and the separate kit
 * whose achievements carry their own conditions. Ship puts achievements into the manager's
 * settings, user or money calls then change the player's state, and the tests read the unlock
 * state and the analytics events. Restarts in between show what is stored: settings are shipped
 * again where a new object is wanted, while unlocks must come back from storage.
 */
using DavodEdiraz.User;
using static DavodEdiraz.User.Achievement.AchievementType;
using Kit = DavodEdiraz.User.AchievementSystem;

#pragma warning disable CS0618 // Items are granted through the deprecated RegisterParameter.

namespace Truffeline.Tests;

public class AchievementTests : PlayerSandbox
{
    private static AchievementManager Manager => AchievementManager.Instance;

    [Fact]
    public void TheTenthGameUnlocksOnceAndForGood()
    {
        var tenGames = Ship(new Achievement { type = TotalGames, value = 10 });
        var checks = new List<int>();
        Manager.OnAchievementUnlocked += unlocked => checks.Add(unlocked.Count);

        User.IncrementGamePlayCount(false, 9);
        Assert.Equal((0.9f, "9/10"), (tenGames.GetRatio(), tenGames.GetRatioText()));
        User.IncrementGamePlayCount(false, 1);
        User.IncrementGamePlayCount(false, 1);
        User.ResetData();
        Restart();
        // A fresh object is shipped, so its unlocked state can only come from storage, even though
        // the play count was reset.
        tenGames = Ship(new Achievement { type = TotalGames, value = 10 });

        Assert.True(Manager.IsUnlocked(tenGames) && tenGames.IsUnlocked);
        // Each of the three increments raises the event with the newly unlocked achievements: none
        // at 9, one at 10, none at 11.
        Assert.Equal([0, 1, 0], checks);
        Assert.Equal(["unlock_achievement, achievement_id=TotalGames_GTE_10"], NewEvents());

        Manager.ResetData();
        Assert.False(Manager.IsUnlocked(tenGames) || tenGames.IsUnlocked);
    }

    [Fact]
    public void RegisteringAnItemsNameUnlocksThatItemAlone()
    {
        Achievement mint = new() { type = TotalExtensionParam, paramName = "mint", value = 1 };
        Achievement ruby = new() { type = BestExtensionParam, paramName = "ruby", value = 1 };
        AchievementManager.Ship(() => new() { achievements = [ruby, mint] });

        User.RegisterParameter("mint", 1, BestIs.Highest);
        Restart();

        // Both achievements ask for 1, but only the one whose paramName was registered unlocks. A
        // null achievement counts as unlocked.
        Assert.Equal((true, false, true), (Manager.IsUnlocked(mint), Manager.IsUnlocked(ruby), Manager.IsUnlocked(null)));
        Assert.Equal("TotalExtensionParam_mint_GTE_1", mint.GetKey());
    }

    [Fact]
    public void LoginsUnlockToo()
    {
        var firstDay = Ship(new Achievement { type = ContinuousLoginDays, value = 1 });

        User.Login();

        Assert.True(firstDay.IsUnlocked);
    }

    [Fact]
    public void AnItemIsPaidForOnce()
    {
        var box = Ship(new PayCoinAchievement { itemName = "box", paramName = "Money", value = 50 });
        Money.EarnVirtualCoin(49);
        Assert.False(Manager.TryPurchaseAchievement("box"));

        // 49 + 51 = 100 coins pay the price of 50 once. The refused second purchase takes nothing,
        // so 50 remain after the restart.
        Money.EarnVirtualCoin(51);
        Assert.True(Manager.TryPurchaseAchievement("box"));
        Assert.False(Manager.TryPurchaseAchievement(box));
        Restart();

        Assert.Equal((true, 50), (Manager.IsUnlocked(box), Money.Current));
        Assert.Contains("unlock_achievement, achievement_id=ShopItem_box_Money_50", NewEvents());
    }

    [Fact]
    public void OrderedAchievementsWaitForTheOneAheadAcrossARestart()
    {
        // The third condition holds but has to wait for the second. After the restart the first
        // stays achieved although its condition is now false, so the other two follow in a single
        // check.
        Assert.Equal([true, false, false], Check(true, false, true));
        Restart();
        Assert.Equal([true, true, true], Check(false, true, true));
        Assert.Equal("unlock_achievement, achievement_group=OrderedCase, achievement_id=OrderedCase_2", NewEvents()[2]);

        Kit.AchievementManager.ResetAllAchievement("Shop");
        // After the reset the first is open again and its false condition holds back both others.
        Assert.Equal([false, false, false], Check(false, true, true));

        static List<bool> Check(params bool[] conditions)
        {
            // A new manager is made for each check, so earlier results reach it only through what
            // is stored under "Shop".
            var kit = new Kit.OrderedAchievementManager("Shop");
            var made = conditions.Select((holds, i) => kit.MakeNewAchievement($"{i}", "", () => holds, "Case")).ToList();
            kit.CheckAllAchievement();
            return made.ConvertAll(achievement => achievement.IsAchieved);
        }
    }

    [Fact]
    public void AStoredKitAchievementTakesItsNewDescription()
    {
        new Kit.AchievementManager("Shop").MakeNewAchievement("open", "old", () => true).TryAchieving();
        Restart();

        // The condition is now false, so the unlocked state comes from storage while the
        // description comes from the new call.
        var wrapper = new AchievementWrapper
        {
            NewAchievement = new Kit.AchievementManager("Shop").MakeNewAchievement("open", "new", () => false),
        };

        Assert.Equal((true, "new"), (wrapper.IsUnlocked, wrapper.GetDescription()));
    }

    private static T Ship<T>(T achievement)
        where T : AchievementBase
    {
        // The settings hold this one achievement, and the same instance is returned so that a test
        // can query it directly.
        AchievementManager.Ship(() => new() { achievements = [achievement] });
        return achievement;
    }
}
