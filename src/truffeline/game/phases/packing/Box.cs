/*
 * Moves a gift box in and out of view and passes all questions about its places to packPlace. Init
 * must come first, because it records the node's current pose as the one that Appear returns to.
 * MyReset then hides the box at its starting point, and Appear shows it and brings it back.
 */
using Kestrow;

/// <summary>A gift box with its places, whether it is being packed or put on show.</summary>
public sealed class Box : Behaviour
{
    public SkinItem item;
    public required PackPlaceManager packPlace;
    public Vector3 beforeAppearPos;
    public float appearTime = 0.5f;
    public Vector3 disAppearPos;
    public float disAppearTime = 0.5f;

    private Vector3 defaultPos;
    private Vector3 defaultRotation;

    public SkinItem Item => item;

    public void Init(List<SkinItem> orderList)
    {
        packPlace.Init(orderList);
        (defaultPos, defaultRotation) = (Node.LocalPosition, Node.LocalAngles);
    }

    public void InitBoxWithIndividualOrder(List<SkinItem> orderList) => packPlace.InitBoxWithIndividualOrder(orderList);

    /// <summary>Keeps a place for each of these pieces, and none for a piece that was never made.</summary>
    public void KeepPlacesFor(List<Chocolate> pieces)
    {
        var ids = new List<string>(pieces.Count);
        foreach (var piece in pieces)
        {
            // The search includes inactive nodes, so a piece that is hidden at this moment still
            // counts. Repeated ids are kept: three pieces with the same ID give three entries.
            if (piece.Node.FindBelow<ObjectIdentifer>(includeInactive: true) is { } id)
            {
                ids.Add(id.ID);
            }
        }

        packPlace.KeepPlacesFor(ids);
    }

    public void MyReset()
    {
        packPlace.MyReset();
        (Node.LocalPosition, Node.LocalAngles, Node.Active) = (beforeAppearPos, defaultRotation, false);
    }

    public Sequence Appear(Sequence? seq)
    {
        Node.Active = true;
        // A given sequence is extended, so the box moves after the steps already in it; null
        // starts a new one.
        return (seq ?? new Sequence())
            .Then(Node.MoveLocalTo(defaultPos, appearTime))
            .With(Node.TurnLocalTo(defaultRotation, appearTime));
    }

    /// <summary>
    /// Leaves the node active at the end; MyReset is what hides it.
    /// </summary>
    public Sequence DisAppear(Sequence? seq) => (seq ?? new Sequence()).Then(Node.MoveLocalTo(disAppearPos, disAppearTime));

    public bool IsPackEnd() => packPlace.IsSucked();

    public void PackEnd() => packPlace.PackEnd();

    public void SetPlace(Node transform, int index) => packPlace.SetPlace(transform, index);

    public List<Chocolate> GetChocolate() => packPlace.GetChocolate();
}
