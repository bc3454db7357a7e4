/// <summary>Carries one half of a figure's mold, and turns it about its own origin.</summary>
public sealed class MoldParent : Behaviour
{
    public required Node movedPos;
    public required Node removedPos;
    public float moveTime = 0.5f;
    public float foldTime = 0.5f;
    public float removeTime = 0.7f;

    /// <summary>Added about its own axes.</summary>
    public Vector3 foldedAngle;

    public void Init()
    {
    }

    public void SetPos(Vector3 worldPosition) => Node.Position = worldPosition;

    public void AddChild(Node tf) => tf.Reparent(Node);

    public Sequence MoveMold() => new Sequence().Then(Node.MoveTo(movedPos.Position, moveTime, Ease.OutCubic));

    public Sequence Fold() => new Sequence().Then(Node.TurnBy(foldedAngle, foldTime, Ease.InCubic));

    public Sequence RemoveMold() => new Sequence().Then(Node.MoveTo(removedPos.Position, removeTime, Ease.InExpo));
}
