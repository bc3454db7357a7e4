/// <summary>A splash on a rising surface. It is gone once it has spread.</summary>
public sealed class SurfaceMass : Blob
{
    public void Expand() => Spread().Call(() => Node.Active = false);
}
