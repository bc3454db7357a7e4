/*
 * Tests tables that hold their rows as a list and build a dictionary from them on the first
 * GetTable call. The tests look at when that dictionary is kept, and that it neither follows a
 * copied node nor enters the stored form.
 */
using Kestrow;

namespace Truffeline.Tests;

public sealed class TableTests : Sandbox
{
    [Fact]
    public void TheDictionaryIsBuiltOnceAndNeverFromDuplicateKeys()
    {
        var table = new NodeTable { { "a", Node() } };
        var built = table.GetTable();
        table.Add("b", Node());
        Assert.Same(built, table.GetTable());
        Assert.Equal(["a"], built.Keys);

        var faulty = new NodeTable { { "a", Node() }, { "a", Node() } };
        Assert.Throws<ArgumentException>(faulty.GetTable);
        // The second call must fail as well, so a failed build leaves no half-filled dictionary
        // behind.
        Assert.Throws<ArgumentException>(faulty.GetTable);
    }

    [Fact]
    public void ACopiedTableLeadsToTheCopiedNodesEvenWhenTheOriginalWasRead()
    {
        var root = Node();
        // Building the dictionary before the copy matters: if it were carried over, "lid" would
        // lead to the original's node.
        root.Add(new Owner { table = { { "lid", root.AddChild("Lid") } } }).table.GetTable();

        var copy = root.Copy();

        Assert.Same(copy.Children[0], copy.Get<Owner>().table.GetTable()["lid"]);
    }

    [Fact]
    public void ATableIsStoredAsItsRows()
    {
        var flags = new MyABTestManager.BoolTable { { "on", true } };
        flags.GetTable();

        Assert.Equal("""{"list":[{"Key":"on","Value":true}]}""", RecordJson.Write(flags));
        Assert.True(MyLib.DeepClone(flags).GetTable()["on"]);
    }

    internal sealed class NodePair : KeyAndValue<string, Node>;

    internal sealed class NodeTable : TableBase<string, Node, NodePair>;

    internal sealed class Owner : Behaviour
    {
        public NodeTable table = [];
    }
}
