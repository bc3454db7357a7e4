namespace Truffeline.Platform;

/// <summary>A behaviour that shows something in the world while it runs.</summary>
public abstract class Drawable : Behaviour
{
    [Transient]
    private LinkedListNode<Drawable>? entry;

    [Transient]
    private SightGroup? group;

    [Transient]
    private int groupFoundAt;

    /// <summary>Adds what there is to see to the view of a camera that looks at this node's layer.</summary>
    public abstract void Draw(View view);

    /// <param name="sighting">The same for all that is asked while nothing moves.</param>
    internal bool MayShowTo(Camera camera, long sighting)
    {
        // Changing parents counts as a move.
        if (groupFoundAt != Node.PoseVersion)
        {
            (group, groupFoundAt) = (Node.FindAbove<SightGroup>(), Node.PoseVersion);
        }

        return camera.Layers.Contains(Node.Layer) && (group?.IsInSightOf(camera, sighting) ?? true);
    }

    protected override void OnEnable() => Runtime.Current.Get<Scenery>().Drawables.AddLast(entry ??= new(this));

    protected override void OnDisable() => entry?.List?.Remove(entry);
}

/// <summary>A runtime's running cameras and drawables.</summary>
internal sealed class Scenery
{
    public List<Camera> Cameras { get; } = [];

    public LinkedList<Drawable> Drawables { get; } = new();

    /// <summary>Counts the times that the drawables were gathered for a picture.</summary>
    public long Sightings { get; set; }
}
