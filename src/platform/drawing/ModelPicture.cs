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

    /// <summary>
    /// Tells the model from others that look the same but for their meshes' triangles, such as the same case holding other
    /// confections. A still that has one is found among those kept from an earlier launch before its meshes are built.
    /// </summary>
    public string? SketchName { get; init; }

    public Node BuildModel() => build();
}
