namespace DavodEdiraz.User;

public partial class UserDataManager
{
    /// <summary>The named coin. A new one is stored with the next save.</summary>
    public VirtualCoin GetVirtualCoin(string key)
    {
        var coin = data.VirtualCoins.Find(coin => coin.Key == key);
        if (coin == null)
        {
            coin = new VirtualCoin(key);
            data.VirtualCoins.Add(coin);
        }
        return coin;
    }

    public void EarnVirtualCoin(VirtualCoin coin, int value)
    {
        coin.EarnVirtualCoin(value);
        SaveData();
    }

    public bool SpendVirtualCoin(VirtualCoin coin, int value)
    {
        bool isSpent = coin.SpendVirtualCoin(value);
        if (isSpent)
        {
            SaveData();
        }
        return isSpent;
    }

    /// <summary>
    /// A named balance. Its own operations do not save: they reach storage with the user data's next save. Both figures stop
    /// at the largest number rather than wrap around.
    /// </summary>
    [Shared]
    public sealed class VirtualCoin(string key)
    {
        [Stored] private readonly string key = key;
        [Stored] private long accumulation;
        [Stored] private long current;

        public event Action? OnChanged;

        public string Key => key;

        /// <summary>Everything ever earned.</summary>
        public long Accumulation => accumulation;

        public long Current => current;

        public void EarnVirtualCoin(int value)
        {
            if (value > 0)
            {
                accumulation = SaturatingAdd(accumulation, value);
                Change(value);
            }
        }

        public bool SpendVirtualCoin(int value)
        {
            if (value < 1 || value > current)
            {
                return false;
            }

            Change(-value);
            return true;
        }

        /// <summary>Whether earning and spending could have made the figures: none negative, no more kept than earned.</summary>
        internal bool IsPossible => accumulation >= 0 && current >= 0 && current <= accumulation;

        private static long SaturatingAdd(long figure, int amount) =>
            amount > 0 && figure > long.MaxValue - amount ? long.MaxValue : figure + amount;

        private void Change(int amount)
        {
            current = SaturatingAdd(current, amount);
            InGameItemLogger.Instance.GetVirtualCoin(key, amount);
            OnChanged?.Invoke();
        }
    }
}
