/*
 * Checks the game's collections against known behaviour. ArrayList and PriorityQueue run random
 * operation sequences side by side with a standard .NET model and are compared after each
 * operation, so a failure shows at the step that causes it. ObjectPool and the order of ties use
 * fixed cases. The pool tests open a Sandbox because they count logged errors.
 */
using CsCheck;
using DavodEdiraz.Collections;
using DavodEdiraz.UI;

namespace Truffeline.Tests;

public class CollectionTests
{
    /// <summary>
    /// Rolls run from 0 to 2 and anything above 0 adds, so about two in three operations add and
    /// the collections tend to grow.
    /// </summary>
    private static readonly Gen<(bool Adds, int Number)[]> Operations =
        Gen.Select(Gen.Int[0, 2].Select(roll => roll > 0), Gen.Int[0, 50]).Array[0, 200];

    [Fact]
    public void TheArrayListAgreesWithAList() => Operations.Sample(operations =>
    {
        var actual = new ArrayList<int>(1);
        var model = new List<int>();
        foreach (var (adds, number) in operations)
        {
            if (adds || model.Count == 0)
            {
                // The modulus Count + 1 also allows insertion at the end: with 3 elements, number
                // 3 gives index 3 and number 50 gives index 2. The model must change second, since
                // both calls take the index from its Count.
                actual.Insert(number % (model.Count + 1), number);
                model.Insert(number % (model.Count + 1), number);
            }
            else
            {
                actual.Erase(number % model.Count);
                model.RemoveAt(number % model.Count);
            }
            Assert.Equal(model, actual);
        }
    });

    [Fact]
    public void TheQueueAgreesWithTheStandardOne() => Operations.Sample(operations =>
    {
        var actual = new PriorityQueue<int>(1);
        var model = new PriorityQueue<int, int>();
        foreach (var (adds, number) in operations)
        {
            if (adds || !actual.Any())
            {
                actual.Enqueue(number);
                // The standard queue releases the lowest priority first, so the negated number
                // makes the largest leave first.
                model.Enqueue(number, -number);
            }
            else
            {
                Assert.Equal(model.Dequeue(), actual.Dequeue());
            }
            Assert.Equal(model.Count, actual.Count);
        }
    });

    [Fact]
    public void EqualElementsLeaveInHeapOrder()
    {
        var queue = new PriorityQueue<Tied>();
        Array.ForEach(["A", "B", "C"], name => queue.Push(new Tied(name)));

        // A binary heap moves its last leaf, C, to the root when A leaves, and a tie does not swap
        // it with B.
        Assert.Equal("ACB", queue.Dequeue().Name + queue.Dequeue().Name + queue.Dequeue().Name);
        Assert.Throws<InvalidOperationException>(queue.Pop);
    }

    [Fact]
    public void ThePoolReusesItsObjectsAndReportsADoubleRelease()
    {
        using var box = new Sandbox();
        var pool = new ObjectPool<List<int>>(list => list.Add(1), list => list.Clear());

        var first = pool.Get();
        pool.Release(first);
        // A count of 1 shows that the release callback cleared the list before the get callback
        // added to it again.
        Assert.Same(first, pool.Get());
        Assert.Equal((1, 1, 1), (first.Count, pool.CountAll, pool.CountActive));

        pool.Release(first);
        pool.Release(first);
        Assert.Equal((1, 1), (box.ExpectError("already released to pool"), pool.CountInactive));
    }

    [Fact]
    public void AnObjectReleasedTwiceUnderAnotherIsReportedAndHandedOutOnce()
    {
        using var box = new Sandbox();
        var pool = new ObjectPool<List<int>>(null, null);
        var (a, b) = (pool.Get(), pool.Get());

        pool.Release(a);
        pool.Release(b);
        // Here a lies beneath b, so looking at the last released object alone would miss the
        // duplicate. The third Get below must then create a new object.
        pool.Release(a);

        Assert.Equal(1, box.ExpectError("already released to pool"));
        Assert.Same(b, pool.Get());
        Assert.Same(a, pool.Get());
        Assert.NotSame(a, pool.Get());
    }

    private sealed record Tied(string Name) : IComparable<Tied>
    {
        public int CompareTo(Tied? other) => 0;
    }
}
