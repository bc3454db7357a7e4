/// <summary>Sits on a child collider of a piece, and tells the places in a box what kind of piece it is.</summary>
public sealed class ObjectIdentifer : Behaviour
{
    /// <summary>The identifier of a piece that has its place, which no other place accepts.</summary>
    public const string Taken = "sucked";

    public required string ID;
    public required Body parentRigidBody;
    public required Node parentTransform;

    /// <summary>Puts the piece out of the picker's reach.</summary>
    public void SetLayer() => parentTransform.Layer = Node.Layer = Layers.Chocolate;

    public Sequence Move(Node target, float moveTime, Sequence? seq)
    {
        SetRigidBodyConstrains(Freeze.All);
        parentTransform.Find<Chocolate>()?.OnSucked();
        return (seq ?? new Sequence())
            .Then(parentTransform.MoveTo(target.Position, moveTime, Ease.InCirc))
            .With(parentTransform.TurnTo(target.Rotation, moveTime));
    }

    public void SetRigidBodyConstrains(Freeze constraints) => parentRigidBody.Frozen = constraints;

    public void SetParent(Node parent) => parentTransform.Reparent(parent);

    public void SetIsKinematic(bool flag) => parentRigidBody.IsKinematic = flag;
}
