/*
 * Describes an achievement whose price is paid through AchievementManager, with progress read from
 * the player's current amount of the coin.
 */
namespace DavodEdiraz.User;

/// <summary>Is bought with a virtual coin; no counter ever unlocks it.</summary>
public class PayCoinAchievement : AchievementBase
{
    public string itemName = "";

    public string ItemName => itemName;

    public UserDataManager.VirtualCoin TargetCoin => UserDataManager.Instance.GetVirtualCoin(paramName);

    /// <summary>
    /// Item "hat", coin "gold" and price 50 give "ShopItem_hat_gold_50", so changing any of the
    /// three loses an earlier purchase.
    /// </summary>
    public override string GetKey(bool refresh = false) => $"ShopItem_{itemName}_{paramName}_{value}";

    public override string GetDescription() => $"{value}";

    public override bool IsCompleted(int value, string? key) => false;

    public override float GetRatio() => IsUnlocked ? 1 : (float)TargetCoin.Current / value;

    public override string GetRatioText() => $"{TargetCoin.Current}/{value}";
}
