/// <summary>The blade's trigger. Every surface and spill that it touches goes along with its parent.</summary>
public sealed class SpatulaTop : Behaviour
{
    /// <summary>The angles that are given to whatever is picked up.</summary>
    public static readonly Vector3 AgainstBlade = new(0, 0, 90);

    protected override void OnTriggerBegin(Collider other)
    {
        switch (other.Node.Tag)
        {
            case Tags.MassCentor:
                other.Node.Parent!.Get<Mass>().OnSpatulaCollide(Node.Parent!);
                break;
            case Tags.MoldSurface:
                other.Node.Get<MoldSurfaceCollider>().OnSpatulaCollide(Node.Parent!);
                break;
        }
    }
}
