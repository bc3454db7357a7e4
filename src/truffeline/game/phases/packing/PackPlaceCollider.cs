using DavodEdiraz.Vibration;

/// <summary>A place's trigger. It pulls in the first piece of its kind to touch it, which becomes its only child.</summary>
public sealed class PackPlaceCollider : Behaviour
{
    /// <summary>The mark that shows while the place is free.</summary>
    public required Node moldBase;

    private string targetID = "";
    private Node pos = null!;
    private float moveTime;
    private ObjectIdentifer? taken;

    /// <summary>Whether its piece has arrived.</summary>
    public bool IsSucked { get; set; }

    public void Init(string id, Node pos, float moveTime) => (targetID, this.pos, this.moveTime) = (id, pos, moveTime);

    public void MyReset() => (moldBase.Active, taken, IsSucked) = (true, null, false);

    public void PackEnd() => taken?.SetIsKinematic(true);

    public Chocolate? GetChocolate() => Node.Children is [var piece, ..] ? piece.Find<Chocolate>() : null;

    protected override void OnTriggerBegin(Collider other)
    {
        if (taken is null && other.Node.Find<ObjectIdentifer>() is { } id && id.ID == targetID)
        {
            Take(id);
        }
    }

    private void Take(ObjectIdentifer id)
    {
        (taken, id.ID, moldBase.Active) = (id, ObjectIdentifer.Taken, false);
        id.SetParent(Node);
        id.SetLayer();
        id.Move(pos, moveTime, null).Call(() =>
        {
            IsSucked = true;
            VibrationManager.Instance.Vibrate(VibrationManager.VibrationType.NotificationSuccess);
        });
    }
}
