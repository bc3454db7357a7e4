/// <summary>A mold's trigger. It tells whether the stream is over that mold.</summary>
public sealed class MoldCollider : Behaviour
{
    public bool IsCollide { get; set; }

    protected override void OnTriggerBegin(Collider other) => IsCollide |= other.Node.Tag == Tags.Drop;

    protected override void OnTriggerEnd(Collider other) => IsCollide &= other.Node.Tag != Tags.Drop;
}
