using DavodEdiraz.User;

namespace Kestrow;

/// <summary>Knows which items the player owns: those whose achievement is unlocked, and those that have none.</summary>
public sealed class MySkinManager : SingletonBehaviour<MySkinManager>
{
    public required SkinItemTable skinItemTable;

    public bool IsHasSkin(SkinItem skinItem)
    {
        if (RowOf(skinItem) is not { } row)
        {
            return true;
        }

        if (row.defaultHave)
        {
            GetSkin(skinItem);
            return true;
        }

        return AchievementManager.Instance.IsUnlocked(row.Achievement);
    }

    /// <summary>Grants an item for good.</summary>
    public void GetSkin(SkinItem skinItem)
    {
        if (RowOf(skinItem) is { } row && !AchievementManager.Instance.IsUnlocked(row.Achievement))
        {
            Grant(row);
        }
    }

    public void GetAllSkin()
    {
        foreach (var item in Enum.GetValues<SkinItem>())
        {
            if (RowOf(item) is { } row)
            {
                Grant(row);
            }
        }
    }

#pragma warning disable CS0618 // Ownership is stored as these parameters, and saves depend on that.
    private static void Grant(SkinItemData row) => UserDataManager.Instance.RegisterParameter(row.ParamName, 1, BestIs.Highest);
#pragma warning restore CS0618

    private SkinItemData? RowOf(SkinItem item) =>
        item == SkinItem.other ? null : skinItemTable.GetTable().GetValueOrDefault(item);

    /// <summary>An item's achievement, and the user parameter that unlocks it at a value of 1.</summary>
    public sealed class SkinItemData
    {
        public AchievementBase? Achievement;
        public string ParamName = "";
        public bool defaultHave;
    }

    public sealed class SkinItemPair : KeyAndValue<SkinItem, SkinItemData>;

    public sealed class SkinItemTable : TableBase<SkinItem, SkinItemData, SkinItemPair>;
}
