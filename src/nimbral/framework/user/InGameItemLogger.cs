/*
 * Sends an analytics event for each gain or loss of an item. The other reporting methods all end
 * in GetItem, where the sign of the count picks the event and 0 sends nothing. Two sets, one for
 * gains and one for losses, hold the item types that are to be left out.
 */
using DavodEdiraz.Analytics;

namespace DavodEdiraz.User;

public static class InGameItemTypes
{
    public const string Skin = "skin";
    public const string VirtualCoin = "virtualcoin";
}

/// <summary>Reports to analytics what the player gains and uses up.</summary>
public sealed class InGameItemLogger
{
    public const string DefaultCoinType = "default";

    public static InGameItemLogger Instance => Runtime.Current.Get<InGameItemLogger>();

    public HashSet<string> LogOmmitTypeForGet { get; } = [];

    public HashSet<string> LogOmmitTypeForConsume { get; } = [];

    /// <summary>Reports a gain, or with a negative count a loss.</summary>
    public void GetItem(string itemType, string itemId, int count)
    {
        if (count > 0 && !LogOmmitTypeForGet.Contains(itemType))
        {
            AnalyticsManager.Instance.SendEvent(DefaultEventKeys.CreateGetAnyItemEventKey(itemType), itemId, count);
        }
        else if (count < 0 && !LogOmmitTypeForConsume.Contains(itemType))
        {
            AnalyticsManager.Instance.SendEvent(DefaultEventKeys.CreateConsumeAnyItemEventKey(itemType), itemId, count);
        }
    }

    /// <summary>
    /// Negating the count selects the loss branch: consuming 3 reaches GetItem as -3, and the event
    /// carries -3.
    /// </summary>
    public void ConsumeItem(string itemType, string itemId, int count) => GetItem(itemType, itemId, -count);

    public void GetSkin(string skinId) => GetItem(InGameItemTypes.Skin, skinId, 1);

    public void GetVirtualCoin(int coin) => GetVirtualCoin(DefaultCoinType, coin);

    /// <summary>
    /// The coin type travels as the item id, so leaving out the type "virtualcoin" silences every
    /// kind of coin.
    /// </summary>
    public void GetVirtualCoin(string coinType, int coin) => GetItem(InGameItemTypes.VirtualCoin, coinType, coin);

    public void ConsumeVirtualCoin(int coin) => ConsumeVirtualCoin(DefaultCoinType, coin);

    public void ConsumeVirtualCoin(string coinType, int coin) => GetVirtualCoin(coinType, -coin);
}
