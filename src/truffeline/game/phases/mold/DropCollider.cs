/// <summary>Where the stream lands.</summary>
public enum DropCollideState
{
    None = 0,
    OutSide = 1,
    Hole = 2,
}

/// <summary>The stream's trigger. It tells what the stream touched in the last physics step.</summary>
public sealed class DropCollider : Behaviour
{
    private readonly List<Collider> objs = [];

    public bool IsCollideHole { get; set; }

    public bool IsCollideOutside { get; set; }

    protected override void OnTriggerStay(Collider other) => objs.Add(other);

    protected override void OnPhysics()
    {
        IsCollideHole = objs.Exists(static other => other.Node.Tag == Tags.Hole);
        IsCollideOutside = objs.Exists(static other => other.Node.Tag == Tags.Mold);
        objs.Clear();
    }
}
