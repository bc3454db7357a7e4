namespace Truffeline.Platform;

/// <summary>Data that belongs to no node. Copies of a node refer to the same asset.</summary>
[Shared]
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;
}
