namespace Truffeline.Content;

/// <summary>A piece of a square, modelled around its own middle.</summary>
/// <param name="Place">Where that middle lies in the whole square.</param>
internal sealed record Shard(Mesh Mesh, Vector3 Place, Vector3 Size);
