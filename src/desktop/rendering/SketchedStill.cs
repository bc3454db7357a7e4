namespace Truffeline.Desktop;

/// <summary>
/// A still shown from the pixels that its sketch stood for in an earlier launch, before its meshes were built. Once they
/// are, its own name tells whether those pixels were its own.
/// </summary>
/// <param name="name">The name of the pixels shown.</param>
/// <param name="parts">The model's enabled mesh views.</param>
internal sealed class SketchedStill(ModelPicture still, string sketch, string name, List<MeshView> parts)
{
    private Task<string?>? digest;

    public ModelPicture Still => still;

    public string Sketch => sketch;

    /// <summary>Whether the pixels shown are the picture's own; null until its meshes are built and digested.</summary>
    public bool? IsOwn()
    {
        if (digest is null)
        {
            foreach (var part in parts)
            {
                if (part.Mesh is { IsBuilt: false } mesh)
                {
                    mesh.Prepare();
                    return null;
                }
            }

            var view = new View();
            foreach (var part in parts)
            {
                part.Draw(view);
            }

            // Digesting the triangles of a case's still takes milliseconds, which a picture would wait for. The digest
            // touches nothing of a runtime, so none goes with it.
            using (ExecutionContext.SuppressFlow())
            {
                digest = Task.Run(() => StillDigest.Of(still, view.Meshes));
            }
            return null;
        }

        return digest.IsCompleted ? digest.IsCompletedSuccessfully && digest.Result == name : null;
    }
}
