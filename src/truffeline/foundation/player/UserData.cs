using DavodEdiraz.User;

namespace Kestrow;

/// <summary>The player's progress and the stage being played. Only <see cref="SaveData"/> stores it.</summary>
public sealed class UserData : Singleton<UserData>
{
    public bool IsInit;
    public bool IsMute;

    /// <summary>The index, in the stage order, of the stage to play.</summary>
    public int CurrentLevel;
    public string? CurrentStageName;
    public int ClearCount;
    public int RewardGage;
    public Dictionary<string, int> StoreLevel = [];

    /// <summary>The player's money, from <see cref="LoadData"/> on.</summary>
    public UserDataManager.VirtualCoin Coin = null!;

    /// <summary>The customer's points in this stage.</summary>
    public float Score;

    /// <summary>This stage's ratings, in the order the phases were played.</summary>
    public OrderedDictionary<RatingType, int> Ratings = [];
    public int ContinueCount;
    public int AdNumOnThisStage;
    public bool IsLastPlayClear = true;

    /// <summary>The case of the confection made last, or -1.</summary>
    public int LastRecordSetNum = -1;

    /// <summary>The slot of the confection made last, or -1.</summary>
    public int LastRecordIndex = -1;
    public bool IsUnlockNewShowCase;
    public PersonImage.Type currentCustomerType = PersonImage.Type.chara_001;

    private const string CoinKey = "Money";
    private const string CurrentLevelKey = "CurrentLevel";
    private const string ClearCountKey = "ClearCount";
    private const string IsMuteKey = "IsMute";
    private const string RewardGageKey = "RewardGage";
    private const string StoreLevelPrefix = "StoreLevel_";

    /// <summary>Beyond any player's reach, and far from overflowing.</summary>
    private const int HighestCount = 1_000_000;

    private readonly string[] storeLevelKey = ["Category1", "Category2"];

    /// <summary>Reads the stored progress. Later calls do nothing, so a reloaded scene keeps what is not yet saved.</summary>
    public void LoadData()
    {
        if (IsInit)
        {
            return;
        }

        IsInit = true;
        Coin = UserDataManager.Instance.GetVirtualCoin(CoinKey);
        IsMute = MyPlayerPrefs.LoadBool(IsMuteKey, false);
        ClearCount = LoadCount(ClearCountKey);
        CurrentLevel = LoadCount(CurrentLevelKey);
        RewardGage = LoadCount(RewardGageKey);
        foreach (var category in storeLevelKey)
        {
            StoreLevel.Add(category, LoadCount(StoreLevelPrefix + category));
        }
    }

    /// <summary>
    /// Raises a clear count that is lost, damaged or behind to the number of confections that the player has, since every
    /// one of them was a cleared stage.
    /// </summary>
    public void CountAtLeast(int confections)
    {
        if (ClearCount < confections)
        {
            Log.Warning($"A clear count of {ClearCount} is below the {confections} stored confections, and rises to them.");
            ClearCount = confections;
            MyPlayerPrefs.SaveInt(ClearCountKey, ClearCount);
        }
    }

    /// <summary>Stores the progress. The coins are the framework's to save.</summary>
    public void SaveData()
    {
        MyPlayerPrefs.SaveInt(CurrentLevelKey, CurrentLevel);
        MyPlayerPrefs.SaveInt(ClearCountKey, ClearCount);
        MyPlayerPrefs.SaveBool(IsMuteKey, IsMute);
        MyPlayerPrefs.SaveInt(RewardGageKey, RewardGage);
        foreach (var category in storeLevelKey)
        {
            MyPlayerPrefs.SaveInt(StoreLevelPrefix + category, StoreLevel[category]);
        }
    }

    private static int LoadCount(string key) => MyPlayerPrefs.LoadInt(key, 0, min: 0, max: HighestCount);
}
