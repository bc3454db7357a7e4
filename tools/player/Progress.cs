using System.Buffers.Binary;
using DavodEdiraz.User;
using Kestrow;
using Truffeline.Content;

namespace Truffeline.Playtest;

/// <summary>What a running game holds of the things that a player must never lose.</summary>
/// <param name="Gains">A line for each confection, case, item and decoration.</param>
/// <param name="Standing">A line for each shop level and for the decoration that each case shows: the player's choices.</param>
/// <param name="Shapes">A line for each confection, with the sizes of its pieces' prints in place of their pixels.</param>
public sealed record Progress(
    HashSet<string> Gains, HashSet<string> Standing, HashSet<string> Shapes, long Coins, long CoinsEarned, int ClearCount)
{
    private const string Confection = "confection";

    /// <summary>Looks at a game that has reached its showcase.</summary>
    public static Progress OfRunningGame()
    {
        var (models, showcase) = (ModelManager.Instance, ShowcaseManager.Instance);
        HashSet<string> gains = [.. Catalogue.Items.Where(Owns).Select(item => $"item {item.Id}")];
        HashSet<string> standing = [.. UserData.Instance.StoreLevel.Select(level => $"shop {level.Key} at level {level.Value}")];
        HashSet<string> shapes = [];
        for (var setNum = 0; setNum < models.ModelNum.Count; setNum++)
        {
            gains.Add($"open case {setNum}");
            gains.UnionWith(models.IsBoxHave[setNum] ? [$"own case {setNum}"] : []);
            gains.UnionWith(Enumerable.Range(0, showcase.cases[setNum].DecorationNumMax)
                .Where(number => showcase.IsHasDecoration(setNum, number))
                .Select(number => $"decoration {setNum}-{number}"));
            foreach (var slot in Enumerable.Range(0, models.ModelMaxNum[setNum]).Where(slot => models.IsMaked(setNum, slot)))
            {
                var model = models.GetRawModel(setNum, slot)!;
                gains.Add($"{Confection} {setNum}-{slot} {RecordJson.Write(model).GetHashCode():x}");
                shapes.Add($"{Confection} {setNum}-{slot} {RecordJson.Write(WithoutPixels(model))}");
            }

            standing.Add($"case {setNum} shows decoration {showcase.cases[setNum].Decorator.decorations.FindIndex(IsShown)}");
        }

        var coin = UserData.Instance.Coin;
        return new(gains, standing, shapes, coin.Current, coin.Accumulation, UserData.Instance.ClearCount);

        static bool Owns(Item item) => Ownership.AchievementOf(item) is { } key && AchievementManager.Instance.IsUnlocked(key);

        static bool IsShown(CaseDecoration decoration) => decoration.Node.Active;
    }

    public int Confections => Shapes.Count;

    /// <summary>What an earlier state had that this one lacks.</summary>
    public IEnumerable<string> LostSince(Progress earlier) => earlier.Gains.Except(Gains)
        .Concat(CoinsEarned < earlier.CoinsEarned ? [$"{earlier.CoinsEarned - CoinsEarned} coins"] : [])
        .Concat(ClearCount < earlier.ClearCount ? [$"{earlier.ClearCount - ClearCount} cleared stages"] : []);

    /// <summary>
    /// How this state differs from one that should be the same, value by value. A print is compared by its size, since
    /// the same stage played twice does not always cut the same pixels. The coins may fall short by as many as
    /// <paramref name="coinsForgone"/>, and differ either way by as many as <paramref name="coinsRedrawn"/>. The decoration
    /// that case <paramref name="redecorated"/> shows is the player's to choose again.
    /// </summary>
    public IEnumerable<string> DifferencesFrom(
        Progress expected, long coinsForgone = 0, long coinsRedrawn = 0, int? redecorated = null) =>
        expected.Gains.Where(IsNoConfection).Except(Gains).Select(gain => $"lost {gain}")
            .Concat(Gains.Where(IsNoConfection).Except(expected.Gains).Select(gain => $"more than expected: {gain}"))
            .Concat(expected.Shapes.Except(Shapes).Select(shape => $"lost {Short(shape)}"))
            .Concat(Shapes.Except(expected.Shapes).Select(shape => $"more than expected: {Short(shape)}"))
            .Concat(expected.Standing.Except(Standing)
                .Where(value => !value.StartsWith($"case {redecorated} shows", StringComparison.Ordinal))
                .Select(value => $"not as expected: {value}"))
            .Concat(ClearCount == expected.ClearCount ? [] : [$"{ClearCount} cleared stages, not {expected.ClearCount}"])
            .Concat(CoinsDiffer(Coins, expected.Coins, coinsForgone, coinsRedrawn, "coins"))
            .Concat(CoinsDiffer(CoinsEarned, expected.CoinsEarned, coinsForgone, coinsRedrawn, "coins earned"));

    private static string Short(string line) => line[..Math.Min(line.Length, 200)];

    private static bool IsNoConfection(string gain) => !gain.StartsWith(Confection, StringComparison.Ordinal);

    /// <summary>The model with each print's PNG reduced to its width and height.</summary>
    private static Model WithoutPixels(Model model)
    {
        var copy = RecordJson.Read<Model>(RecordJson.Write(model))!;
        copy.Textures = copy.Textures.ConvertAll(SizeOfPng);
        return copy;

        static string SizeOfPng(string print)
        {
            // The header's first chunk gives the width and height as big-endian numbers from byte 16 on.
            var bytes = print.Length == 0 ? [] : Convert.FromBase64String(print);
            if (bytes.Length < 24)
            {
                return print;
            }

            var width = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16));
            return $"{width}x{BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20))}";
        }
    }

    private static IEnumerable<string> CoinsDiffer(long coins, long expected, long forgone, long redrawn, string what) =>
        coins > expected + redrawn ? [$"{coins - expected} {what} paid twice"]
        : expected - coins > forgone + redrawn ? [$"{expected - coins} {what} lost"]
        : [];
}
