/*
 * Tests a storable lookup, which groups several elements under a key, and a storable tuple. The
 * random test keeps a plain list of added pairs and builds a standard lookup from it after each
 * operation to compare groups, order and counts. Groups and Four close the generic types for JSON.
 */
using CsCheck;
using Kestrow.Collections;

namespace Truffeline.Tests;

public class SerializableLookupTests
{
    [Fact]
    public void AgreesWithTheStandardLookupAcrossStoringAndLoading() =>
        Gen.Select(Gen.Int[0, 29], Gen.Int[0, 9].Select(number => $"key{number}")).Array[0, 150].Sample(operations =>
        {
            var actual = new Groups();
            var added = new List<(string Key, int Element)>();
            foreach (var (operation, key) in operations)
            {
                switch (operation)
                {
                    case 0:
                        actual.Clear();
                        added.Clear();
                        break;
                    case < 3:
                        actual.TrimExcess();
                        break;
                    case < 6:
                        actual = RecordJson.Read<Groups>(RecordJson.Write(actual))!;
                        break;
                    default:
                        // The operation number, at least 6 here, doubles as the element, so a 0
                        // from a lookup can only mean that the key is absent.
                        actual.Add(key, operation);
                        added.Add((key, operation));
                        break;
                }

                var model = added.ToLookup(pair => pair.Key, pair => pair.Element);
                Assert.Equal(added.Count, actual.Count);
                Assert.Equal(model.Select(Describe), actual.Select(Describe));
                // TryGetValue yields the element added last under the key, and 0 when there is
                // none.
                Assert.Equal((model.Contains(key), model[key].LastOrDefault()), (actual.TryGetValue(key, out int last), last));
            }
        });

    [Fact]
    public void AKeysElementsCannotBeReadOnceTheirSlotsHaveChanged()
    {
        // Adding under an unrelated key is enough to invalidate elements fetched earlier; their
        // count stays readable, but enumerating them throws.
        Assert.All<Action<Groups>>([groups => groups.Add("c", 4), groups => groups.TrimExcess()], change =>
        {
            var groups = new Groups { { "a", 1 }, { "b", 2 }, { "a", 3 } };
            var elements = groups["a"];

            change(groups);

            Assert.Equal(2, elements.Count);
            Assert.Throws<InvalidOperationException>(() => elements.First());
        });
    }

    [Fact]
    public void TuplesCompareHashAndStoreByItem()
    {
        var loaded = RecordJson.Read<Four>("""{"item1":1,"item2":2,"item3":3,"item4":4}""")!;

        Assert.Equal(new Four(1, 2, 3, 4), loaded);
        Assert.NotEqual(new Four(1, 2, 3, 5), loaded);
        // The hash combines pairs as 33 * a ^ b: 1 and 2 give 35, 3 and 4 give 103, and those two
        // give 1252.
        Assert.Equal((1252, "(1, 2, 3, 4)"), (loaded.GetHashCode(), loaded.ToString()));
    }

    private static string Describe(IGrouping<string, int> group) => $"{group.Key}: {string.Join(' ', group)}";

    internal sealed class Groups : SerializableLookup<string, int>;

    internal sealed class Four(int a, int b, int c, int d) : SerializableTuple<int, int, int, int>(a, b, c, d);
}
