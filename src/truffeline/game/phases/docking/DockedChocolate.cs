/*
 * Chooses the figure for the first item of the order in Init, then brings it in with Activate,
 * hidden at first and shown after a delay. SetPos and SetAngle place the holder, and the figure
 * goes with it. OnStand gives the figure the local angles kept by its DCAngleSetter.
 */
using Kestrow;

/// <summary>Holds the whole figure that takes the place of its two halves.</summary>
public sealed class DockedChocolate : Behaviour, ITurningGoods
{
    public float waitTimeForActivate = 0.5f;
    public required TransformTable dockedChocolate;

    private Node choco = null!;
    private DCAngleSetter chocoAngleSetter = null!;

    public SkinItem Item { get; set; }

    public void Init(List<SkinItem> orderList)
    {
        // The list needs at least one entry, or this throws.
        Item = orderList[0];
        choco = dockedChocolate.GetTable()[Item];
        chocoAngleSetter = choco.Get<DCAngleSetter>();
    }

    public void SetPos(Vector3 worldPosition) => Node.Position = worldPosition;

    public void SetAngle(Vector3 worldAngles) => Node.Angles = worldAngles;

    public void Activate()
    {
        // Comes first, so that the zero local position below means this node's origin.
        choco.Reparent(Node);
        choco.Active = false;
        choco.LocalPosition = Vector3.Zero;
        new Sequence(this).Wait(waitTimeForActivate).Call(() => choco.Active = true);
    }

    public void SetMeshAngle() => chocoAngleSetter.SetAngle();

    void ITurningGoods.OnStand() => SetMeshAngle();

    public sealed class TransformPair : KeyAndValue<SkinItem, Node>;

    public sealed class TransformTable : TableBase<SkinItem, Node, TransformPair>;
}
