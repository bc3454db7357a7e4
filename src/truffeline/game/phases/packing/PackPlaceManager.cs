using Kestrow;

/// <summary>Builds a box's grid of places, column by column, and speaks for all of them.</summary>
public sealed class PackPlaceManager : Behaviour
{
    public required NodeTable packPlaceTable;

    /// <summary>Columns along x and rows along -z.</summary>
    public (int X, int Y) placeNum = (3, 1);
    public Vector2 placeSize = new(1.2f);
    public required Node packPlaceParent;

    private readonly List<PackPlace> places = [];

    public IReadOnlyList<PackPlace> Places => places;

    /// <summary>Gives each ordered item a whole column.</summary>
    public void Init(List<SkinItem> orderList) =>
        InitBoxWithIndividualOrder([.. orderList.SelectMany(item => Enumerable.Repeat(item, placeNum.Y))]);

    /// <summary>Gives each item one cell, as far as items and grid go. An item without a template leaves a gap.</summary>
    public void InitBoxWithIndividualOrder(List<SkinItem> orderList)
    {
        foreach (var (cell, item) in orderList.Take(placeNum.X * placeNum.Y).Index())
        {
            if (packPlaceTable.GetTable().TryGetValue(item, out var template))
            {
                var (column, row) = Math.DivRem(cell, placeNum.Y);
                var place = template.Spawn(packPlaceParent).Get<PackPlace>();
                (place.Node.LocalPosition, place.Node.Active) = (new(placeSize.X * column, 0, -placeSize.Y * row), true);
                place.Init();
                places.Add(place);
            }
        }
    }

    /// <summary>Lets go of each place that none of the pieces is left to fill, so that the box closes on the pieces there are.</summary>
    /// <param name="pieceIds">The identifier of each piece, once for every piece. The list is used up.</param>
    public void KeepPlacesFor(List<string> pieceIds)
    {
        var i = 0;
        while (i < places.Count)
        {
            if (pieceIds.Remove(places[i].targetID))
            {
                i++;
                continue;
            }

            places[i].Node.Destroy();
            places.RemoveAt(i);
        }
    }

    public void MyReset() => places.ForEach(static place => place.MyReset());

    public bool IsSucked() => places.TrueForAll(static place => place.IsSucked());

    public void PackEnd() => places.ForEach(static place => place.PackEnd());

    public void SetPlace(Node transform, int index) => places[index].SetPlace(transform);

    public List<Chocolate> GetChocolate() => [.. places.Select(place => place.GetChocolate()).OfType<Chocolate>()];

    public sealed class NodePair : KeyAndValue<SkinItem, Template>;

    public sealed class NodeTable : TableBase<SkinItem, Template, NodePair>;
}
