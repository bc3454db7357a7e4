namespace Truffeline.Platform;

/// <summary>
/// A shape to draw or collide with. One made from a recipe is built on first use and never changes, so it may be kept in
/// a static field and serve every runtime.
/// </summary>
public sealed class Mesh : Asset
{
    private readonly Lazy<MeshData> data;
    private readonly Lazy<Bounds> builtBounds;
    private Bounds? changedBounds;
    private bool isBegun;

    /// <param name="recipe">Builds the triangles, on whichever thread needs them first.</param>
    /// <param name="bounds">The box around them, where it is known without building them.</param>
    public Mesh(Func<MeshData> recipe, Bounds? bounds = null)
    {
        data = new(() => Trimmed(recipe()));
        builtBounds = new(() => bounds ?? Data.Measure());
    }

    /// <summary>A mesh whose owner may go on editing the data, calling <see cref="MarkChanged"/> afterwards.</summary>
    public Mesh(MeshData data)
    {
        this.data = new(data);
        builtBounds = new(data.Measure);
    }

    public MeshData Data => data.Value;

    public bool IsBuilt => data.IsValueCreated;

    public Bounds Bounds => changedBounds ?? builtBounds.Value;

    /// <summary>Rises with every change, so that copies of the data can tell they are stale.</summary>
    public int Version { get; private set; }

    /// <summary>Has the mesh built in the background, if it is not built yet.</summary>
    public void Prepare()
    {
        if (!IsBuilt && !Interlocked.Exchange(ref isBegun, true))
        {
            Groundwork.Begin(Build);
        }
    }

    public void MarkChanged()
    {
        changedBounds = Data.Measure();
        Version++;
    }

    private static MeshData Trimmed(MeshData data)
    {
        data.Vertices.TrimExcess();
        data.Indices.TrimExcess();
        return data;
    }

    private void Build() => _ = Data;
}
