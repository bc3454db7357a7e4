namespace Truffeline.Platform;

/// <summary>Data that belongs to no node. Copies of a node refer to the same asset.</summary>
[Shared]
public abstract class Asset
{
    private static long made;

    public string Name { get; set; } = "";

    /// <summary>A number that no other asset of the process has, so that an asset can be recognised without being held.</summary>
    public long Serial { get; } = Interlocked.Increment(ref made);

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;
}
