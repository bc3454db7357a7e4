/*
 * Picks random elements and indices from sequences, names the range a number falls in, and filters
 * out missing or dead nodes and components. The randomness comes from Dice, and the integer form
 * of GetRandomIndex hands over to the float form. Shuffle and the two filters are lazy, while the
 * picking methods read their whole source at once.
 */
using static DavodEdiraz.SettingsCheck;

namespace DavodEdiraz;

public static class EnumerableExtensions
{
    public static int GetRandomIndex(this IEnumerable<int> rates) => rates.Select(rate => (float)rate).GetRandomIndex();

    /// <summary>An index chosen with a chance in proportion to its rate; -1 when no rate is positive.</summary>
    public static int GetRandomIndex(this IEnumerable<float> rates)
    {
        // Index() runs before the filter, so a candidate keeps its position in the source. Rates
        // 1, 0, 3 leave (0, 1) and (2, 3); a share of 0.5 gives the target 2, which the running
        // sum passes at index 2.
        var candidates = rates.Index().Where(rate => rate.Item > 0).ToList();
        if (candidates.Count == 0)
        {
            return -1;
        }

        var target = candidates.Sum(rate => rate.Item) * Dice.Share();
        var reached = 0f;
        foreach (var (index, rate) in candidates)
        {
            reached += rate;
            if (reached >= target)
            {
                return index;
            }
        }

        // Rounding has left the running sum just short of the total.
        return candidates[^1].Index;
    }

    /// <summary>Names the range of ascending bounds that a value falls in: "0~10", "10~20" or "20~".</summary>
    public static string GetGroupName<T>(this IEnumerable<T> groups, T param)
        where T : INumber<T>
    {
        var lower = T.Zero;
        foreach (var bound in groups)
        {
            // A bound belongs to the range below it: with bounds 10 and 20, the value 10 gives
            // "0~10" and 15 gives "10~20".
            if (bound >= param)
            {
                return FormattableString.Invariant($"{lower}~{bound}");
            }

            lower = bound;
        }

        return FormattableString.Invariant($"{lower}~");
    }

    /// <summary>
    /// Each enumeration draws new keys, so call ToList to hold on to one order.
    /// </summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> em) => em.OrderBy(_ => Dice.Share());

    public static T Sample<T>(this IEnumerable<T> em) => Dice.Pick(em.ToList());

    public static T? SampleOrDefault<T>(this IEnumerable<T> em) => em.ToList() is { Count: > 0 } all ? Dice.Pick(all) : default;

    public static IEnumerable<Node> AliveObjects(this IEnumerable<Node?> objects) =>
        objects.OfType<Node>().Where(node => node.IsAlive);

    /// <summary>
    /// A live component on a dead node is dropped too.
    /// </summary>
    public static IEnumerable<T> Alives<T>(this IEnumerable<T?> components)
        where T : Behaviour => components.OfType<T>().Where(component => component is { IsAlive: true, Node.IsAlive: true });

    private static bool IsValidRates(IEnumerable<float> rates) =>
        Holds(!rates.Any(rate => rate < 0), "配列の中に負の値が存在します。");

    private static bool IsValidGroups(IReadOnlyList<float> groups) =>
        IsValidRates(groups)
        && Holds(groups.Distinct().Count() == groups.Count, "配列の中に同じ値が複数存在します。")
        && Holds(groups.SequenceEqual(groups.Order()), "配列が昇順にソートされていません。");
}
