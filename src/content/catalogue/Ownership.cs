using DavodEdiraz.User;
using Kestrow;

namespace Truffeline.Content;

/// <summary>How the catalogue's items are owned: through one achievement for each that is not there from the start.</summary>
public static class Ownership
{
    private const string LentText = "A customer may lend it to you for one order, after an ad.";

    /// <summary>Fresh achievements, for the achievement manager's list.</summary>
    public static List<AchievementBase> Achievements() => [.. Catalogue.Items.Select(AchievementOf).OfType<AchievementBase>()];

    /// <summary>An item's achievement, or null for a starter. All those made for one item have the same key.</summary>
    public static Achievement? AchievementOf(Item item) => item.Source == ItemSource.Starter ? null : new ItemAchievement
    {
        Name = item.Name,
        type = Achievement.AchievementType.BestExtensionParam,
        paramName = ParameterOf(item),
        value = 1,
        howToUnlockText = item.RewardingCase is { } setNum ? $"Finish case {setNum + 1} to win it." : LentText,
        rewardingCase = item.RewardingCase ?? -1,
        afterCaseText = LentText,
    };

    public static MySkinManager SkinManager()
    {
        var table = new MySkinManager.SkinItemTable();
        foreach (var item in Catalogue.Items)
        {
            table.Add(item.Id, new()
            {
                Achievement = AchievementOf(item),
                ParamName = ParameterOf(item),
                defaultHave = item.Source == ItemSource.Starter,
            });
        }

        return new MySkinManager { skinItemTable = table };
    }

    private static string ParameterOf(Item item) => item.Id.ToString();
}
