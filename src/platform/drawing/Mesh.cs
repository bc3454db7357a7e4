namespace Truffeline.Platform;

/// <summary>
/// A shape to draw or collide with. One made from a recipe is built on first use and never changes, so it may be kept in
/// a static field and serve every runtime; its recipe builds the same triangles each time it runs.
/// </summary>
public sealed class Mesh : Asset
{
    private readonly Func<MeshData>? recipe;
    private readonly Lazy<Bounds> builtBounds;
    private Lazy<MeshData> data;
    private (int Start, int Count)[]? builtSlots;
    private Bounds? measured;
    private Bounds? changedBounds;
    private Bounds[]? changedSlotBounds;
    private Bounds[]? builtSlotBounds;
    private bool isBegun;
    private (int Version, byte[] Digest)? digest;

    /// <param name="recipe">Builds the triangles, on whichever thread needs them first.</param>
    /// <param name="bounds">The box around them, where it is known without building them.</param>
    public Mesh(Func<MeshData> recipe, Bounds? bounds = null)
    {
        this.recipe = recipe;
        data = new(Build);
        builtBounds = new(() => bounds ?? measured ?? Data.Measure());
    }

    /// <summary>A mesh whose owner may go on editing the data, calling <see cref="MarkChanged"/> afterwards.</summary>
    public Mesh(MeshData data)
    {
        this.data = new(data);
        builtBounds = new(data.Measure);
    }

    public MeshData Data => data.Value;

    /// <summary>Whether the triangles have been built; they may since have been let go, to be built again if asked for.</summary>
    public bool IsBuilt => builtSlots is not null || data.IsValueCreated;

    public Bounds Bounds => changedBounds ?? builtBounds.Value;

    /// <summary>
    /// The box around a slot's triangles as they stand: as built, or since the last change. It is the whole mesh's for a mesh
    /// of one slot, and for one not built yet.
    /// </summary>
    public Bounds SlotBounds(int slot) => (Version > 0 ? changedSlotBounds : builtSlotBounds) is { } slots ? slots[slot] : Bounds;

    /// <summary>
    /// Whether nothing but the renderer reads the triangles, so that they can be let go once the driver holds a copy. They
    /// are built again if they are asked for.
    /// </summary>
    public bool IsOnlyDrawn { get; init; }

    /// <summary>Rises with every change, so that copies of the data can tell they are stale.</summary>
    public int Version { get; private set; }

    /// <summary>How many material slots there are. A mesh from a recipe tells without holding its triangles.</summary>
    public int SlotCount => Unchanged is { } slots ? slots.Length : Data.SlotCount;

    /// <summary>The total of the slots' indices, three to a triangle.</summary>
    public int IndexCount => Unchanged is { } slots ? slots[^1].Start + slots[^1].Count : Data.Indices.Count;

    private (int Start, int Count)[]? Unchanged => Version == 0 ? builtSlots : null;

    /// <summary>
    /// Has the mesh built in the background, if it is not built yet, or let go of by <see cref="ForgetPrepared"/>; while
    /// <see cref="Groundwork.Hold"/> holds, once it is released.
    /// </summary>
    public void Prepare()
    {
        if (!data.IsValueCreated && !Interlocked.Exchange(ref isBegun, true))
        {
            // By the time its turn comes the mesh may have been built, and let go of again, which this does not undo.
            var pending = data;
            Groundwork.BeginUnlessHeld(() => _ = pending.Value);
        }
    }

    /// <summary>
    /// A digest of the triangles as they are, the same for the same triangles in every launch. That of triangles let go is
    /// kept, since their recipe would build the same again.
    /// </summary>
    public byte[] Digest()
    {
        if (digest is not { } known || known.Version != Version)
        {
            known = (Version, Data.Digest());
            digest = known;
        }

        return known.Digest;
    }

    public void MarkChanged()
    {
        changedBounds = Data.Measure();
        changedSlotBounds = Data.SlotCount > 1 && changedSlotBounds?.Length != Data.SlotCount ? new Bounds[Data.SlotCount]
            : Data.SlotCount > 1 ? changedSlotBounds : null;
        for (var slot = 0; slot < (changedSlotBounds?.Length ?? 0); slot++)
        {
            changedSlotBounds![slot] = Data.Measure(slot);
        }

        Version++;
    }

    /// <summary>
    /// Lets go of the triangles of a mesh from a recipe that has never changed, to be built again if asked for. They are
    /// not built ahead again: the driver holds them, or whoever let them go knows better.
    /// </summary>
    public void ForgetData()
    {
        if (recipe is not null && Version == 0 && data.IsValueCreated)
        {
            digest ??= (0, data.Value.Digest());
            data = new(Build);
            isBegun = true;
        }
    }

    /// <summary>Lets go of triangles built ahead of a use that did not come, which <see cref="Prepare"/> builds ahead again.</summary>
    public void ForgetPrepared()
    {
        ForgetData();
        isBegun = data.IsValueCreated;
    }

    private MeshData Build()
    {
        var built = recipe!();
        built.Vertices.TrimExcess();
        built.Indices.TrimExcess();
        measured ??= built.Measure();
        builtSlotBounds ??= built.SlotCount > 1 ? [.. Enumerable.Range(0, built.SlotCount).Select(built.Measure)] : null;
        builtSlots = [.. Enumerable.Range(0, built.SlotCount).Select(built.Slot)];
        return built;
    }
}
