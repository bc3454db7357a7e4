using Kestrow;

/// <summary>The one icon of each item that can be ordered. Whoever shows an icon moves it under a node of their own.</summary>
public sealed class ItemIconList : Behaviour
{
    public required ItemIconTable itemIconTable;

    public Node GetTransform(SkinItem key) => itemIconTable.GetTable()[key];

    public sealed class ItemIconPair : KeyAndValue<SkinItem, Node>;

    public sealed class ItemIconTable : TableBase<SkinItem, Node, ItemIconPair>;
}
