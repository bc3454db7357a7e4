using DavodEdiraz.User;
using Kestrow;
using Truffeline.Content;

namespace Truffeline.Playtest;

/// <summary>What a running game holds of the things that a player must never lose.</summary>
/// <param name="Gains">A line for each confection, case, item and decoration.</param>
public sealed record Progress(HashSet<string> Gains, long CoinsEarned, int ClearCount)
{
    /// <summary>Looks at a game that has reached its showcase.</summary>
    public static Progress OfRunningGame()
    {
        var (models, showcase) = (ModelManager.Instance, ShowcaseManager.Instance);
        HashSet<string> gains = [.. Catalogue.Items.Where(Owns).Select(item => $"item {item.Id}")];
        for (var setNum = 0; setNum < models.ModelNum.Count; setNum++)
        {
            gains.Add($"open case {setNum}");
            gains.UnionWith(models.IsBoxHave[setNum] ? [$"own case {setNum}"] : []);
            gains.UnionWith(Enumerable.Range(0, showcase.cases[setNum].DecorationNumMax)
                .Where(number => showcase.IsHasDecoration(setNum, number))
                .Select(number => $"decoration {setNum}-{number}"));
            gains.UnionWith(Enumerable.Range(0, models.ModelMaxNum[setNum])
                .Where(slot => models.IsMaked(setNum, slot))
                .Select(slot => $"confection {setNum}-{slot} {Digest(models.GetRawModel(setNum, slot)):x}"));
        }

        return new(gains, UserData.Instance.Coin.Accumulation, UserData.Instance.ClearCount);

        static int Digest(Model? model) => RecordJson.Write(model).GetHashCode();

        static bool Owns(Item item) => Ownership.AchievementOf(item) is { } key && AchievementManager.Instance.IsUnlocked(key);
    }

    public int Confections => Gains.Count(gain => gain.StartsWith("confection", StringComparison.Ordinal));

    /// <summary>What an earlier state had that this one lacks.</summary>
    public IEnumerable<string> LostSince(Progress earlier) => earlier.Gains.Except(Gains)
        .Concat(CoinsEarned < earlier.CoinsEarned ? [$"{earlier.CoinsEarned - CoinsEarned} coins"] : [])
        .Concat(ClearCount < earlier.ClearCount ? [$"{earlier.ClearCount - ClearCount} cleared stages"] : []);
}
