using Kestrow;

namespace Truffeline.Content;

/// <summary>Fits a gift box with its grid of places, a paper cup in each.</summary>
public static class BoxPlaces
{
    /// <param name="fitOut">Adds to each place, as it is built, what it needs to be packed by hand.</param>
    public static Box Build(SkinItem item, Action<PackPlace>? fitOut = null)
    {
        var model = GiftBox.Of(item);
        var node = model.Build($"{item}");
        var places = node.AddChild("Places", model.FirstPlace);
        var table = new PackPlaceManager.NodeTable();
        foreach (var shape in PieceModels.Items)
        {
            table.Add(shape, new(() => Place(shape, fitOut)));
        }

        return node.Add(new Box
        {
            item = item,
            packPlace = places.Add(new PackPlaceManager
            {
                packPlaceTable = table,
                placeNum = model.Grid,
                placeSize = new(GiftBox.Pitch),
                packPlaceParent = places,
            }),
        });
    }

    /// <summary>By this a place knows the pieces that belong in it.</summary>
    public static string IdOf(SkinItem shape) => $"{shape}";

    private static Node Place(SkinItem shape, Action<PackPlace>? fitOut)
    {
        var node = new Node("Place");
        PaperCups.Add(node, shape);
        var place = node.Add(new PackPlace
        {
            targetID = IdOf(shape),
            position = node.AddChild("Rest", new(0, PaperCups.Floor + PieceModels.Of(shape).Height / 2, 0)),
            placeCollider = node.AddChild("Catch").Add(new PackPlaceCollider { moldBase = node.AddChild("Mark") }),
        });
        fitOut?.Invoke(place);
        return node;
    }
}
