namespace Truffeline.Platform;

/// <summary>
/// A still of a model on a transparent ground, framed to fill it. The renderer takes it when it is first shown, and alone
/// holds its pixels.
/// </summary>
/// <param name="build">Builds the model as a dormant tree of nodes with <see cref="MeshView"/>s.</param>
public sealed class ModelPicture(int size, Func<Node> build) : Texture(size, size)
{
    /// <summary>The <see cref="Euler"/> angles of the camera that takes the picture.</summary>
    public Vector3 ViewAngles { get; init; } = new(30, 0, 0);

    public Node BuildModel() => build();
}
