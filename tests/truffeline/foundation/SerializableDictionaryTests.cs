/*
 * Tests a dictionary that can be stored as JSON by running it beside the standard one, and by
 * pinning its stored layout, growth, error messages and enumerator rules. The random test applies
 * the same operation to both and compares them after each step, order included. Map closes the
 * generic type, so that it can be created and read back from JSON.
 */
using System.Collections;
using CsCheck;
using Kestrow.Collections;

namespace Truffeline.Tests;

public class SerializableDictionaryTests
{
    [Fact]
    public void AgreesWithTheStandardDictionaryInOrderTooAcrossStoringAndLoading() =>
        Gen.Select(Gen.Int[0, 39], Gen.Int[-20, 20]).Array[0, 300].Sample(operations =>
        {
            var actual = new Map<int>();
            var model = new Dictionary<int, string?>();
            foreach (var (operation, key) in operations)
            {
                // The number picks the operation by range: 0 clears, 1 trims, 2 to 4 store and
                // reload, 5 to 17 remove, and 18 to 39 set a value, with 18 setting null.
                switch (operation)
                {
                    case 0:
                        actual.Clear();
                        model.Clear();
                        break;
                    case 1:
                        actual.TrimExcess();
                        // Trimming closes the gaps left by removals, which changes where later
                        // entries go. Rebuilding the model closes its gaps too, so the orders stay
                        // comparable.
                        model = model.ToList().ToDictionary();
                        break;
                    case < 5:
                        actual = RecordJson.Read<Map<int>>(RecordJson.Write(actual))!;
                        break;
                    case < 18:
                        Assert.Equal(model.Remove(key), actual.Remove(key));
                        break;
                    default:
                        actual[key] = model[key] = operation == 18 ? null : $"{operation}";
                        break;
                }
                Assert.Equal(model.ToList(), actual.ToList());
                Assert.Equal(model.ContainsValue(null), actual.ContainsValue(null));
            }
            Assert.All(Enumerable.Range(-20, 41), key => Assert.Equal(model.ContainsKey(key), actual.ContainsKey(key)));
            Assert.Equal(model.Keys.Zip(model.Values), actual.Keys.Zip(actual.Values));
        });

    [Fact]
    public void ItsStoredFormIsTheSameInEveryProcess()
    {
        // The standard string hash differs between processes, so stored buckets would be useless
        // with it; this one must be fixed. 1678518572 leaves 2 when divided by 3, so the third
        // bucket points to entry 0, and -1 marks an empty bucket or the end of a chain.
        const string json = """{"buckets":[-1,-1,0],"count":1,"entriesHashCode":[1678518572,0,0],"entriesNext":[-1,0,0],"""
            + "\"entriesKey\":[\"a\",null,null],\"entriesValue\":[\"dark\",null,null],\"freeCount\":0,\"freeList\":-1}";

        Assert.Equal(json, RecordJson.Write(new Map<string> { ["a"] = "dark" }));
        Assert.Equal("dark", RecordJson.Read<Map<string>>(json)!["a"]);
    }

    /// <summary>
    /// Doubling 3 gives 6 and the next prime is 7; doubling 17 gives 34, then 37. Doubling
    /// 1424142949 overflows an int, so the largest permitted size is used instead.
    /// </summary>
    [Theory]
    [InlineData(3, 7)]
    [InlineData(17, 37)]
    [InlineData(17519, 36353)]
    [InlineData(1424142949, HashHelpers.MaxPrimeArrayLength)]
    public void GrowsToThePrimeAfterTwiceItsSize(int size, int grown) => Assert.Equal(grown, HashHelpers.ExpandPrime(size));

    [Fact]
    public void MisuseIsRefusedByNameAndChangesNothing()
    {
        // Two entries are enough for the size checks below: copying two keys into three places
        // from index 2 leaves room for only one.
        var map = new Map<int> { [1] = "a", [2] = "b" };
        IDictionary untyped = map;
        (string Message, Action Misuse)[] cases =
        [
            ("Argument_AddingDuplicate", () => map.Add(1, "again")),
            ("Arg_WrongType", () => untyped.Add("1", "a")),
            ("Arg_WrongType", () => untyped[3] = 3),
            ("Arg_ArrayPlusOffTooSmall", () => map.Keys.CopyTo(new int[3], 2)),
            ("ArgumentOutOfRange_Index", () => map.Values.CopyTo(new string[3], 4)),
            ("Arg_RankMultiDimNotSupported", () => untyped.CopyTo(new object[2, 2], 0)),
            ("Argument_InvalidArrayType", () => untyped.CopyTo(new string[2], 0)),
            ("Argument_InvalidArrayType", () => untyped.Keys.CopyTo(new long[2], 0)),
            ("NotSupported_KeyCollectionSet", () => ((ICollection<int>)map.Keys).Clear()),
            ("InvalidOperation_EnumOpCantHappen", () => _ = untyped.Values.GetEnumerator().Current),
            ("Arg_HTCapacityOverflow", () => HashHelpers.GetPrime(-1)),
        ];

        Assert.All(cases, each => Assert.StartsWith(each.Message, Assert.ThrowsAny<Exception>(each.Misuse).Message));
        Assert.Throws<KeyNotFoundException>(() => map[3]);
        var entries = new DictionaryEntry[2];
        untyped.CopyTo(entries, 0);
        // The original two entries are still there, so none of the refused calls left a partial
        // change.
        Assert.Equal([new(1, "a"), new DictionaryEntry(2, "b")], entries);

        var keys = map.Keys.GetEnumerator();
        // Overwriting an existing key counts as a change too, so the open enumerator must refuse
        // to go on.
        map[1] = "changed";
        var stale = Assert.Throws<InvalidOperationException>(() => keys.MoveNext());
        Assert.Equal("InvalidOperation_EnumFailedVersion", stale.Message);
    }

    [Fact]
    public void TrimmingStopsAnEnumeratorOnlyWhenEntriesMoveUnderIt()
    {
        var map = new Map<int> { [1] = "a", [2] = "b", [3] = "c", [4] = "d" };
        var keys = map.Keys.GetEnumerator();
        // No slot is free among the four entries, so trimming moves nothing and the enumerator
        // remains valid.
        map.TrimExcess();
        Assert.True(keys.MoveNext());

        // Removing the first entry leaves a hole. Trimming closes it by moving the others, and an
        // enumerator that went on could skip or repeat keys.
        map.Remove(1);
        keys = map.Keys.GetEnumerator();
        keys.MoveNext();
        map.TrimExcess();
        Assert.Throws<InvalidOperationException>(() => keys.MoveNext());
    }

    internal sealed class Map<TKey> : SerializableDictionary<TKey, string?>
        where TKey : notnull;
}
