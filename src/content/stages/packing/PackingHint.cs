namespace Truffeline.Content;

/// <summary>
/// Aims the packing hint, each time it comes on, from a loose piece to the place that is filled next: the free place
/// nearest the front, since a carried piece is taken by the first free place it passes over. A way is drawn once and kept.
/// </summary>
public sealed class PackingHint : Behaviour
{
    public required Box Box { get; init; }

    public required Node Loose { get; init; }

    private readonly Dictionary<(PackPlace, Node), Node> paths = [];

    /// <summary>The free place to fill next, or null when none is left.</summary>
    public static PackPlace? NextPlace(Box box)
    {
        PackPlace? next = null;
        foreach (var place in box.packPlace.Places)
        {
            if (IsFree(place) && (next is null || IsBefore(place.Node.Position, next.Node.Position)))
            {
                next = place;
            }
        }

        return next;
    }

    /// <summary>The loose piece nearest to a place that takes it, or null when there is none.</summary>
    public static Node? PieceFor(PackPlace place, Node loose)
    {
        Node? nearest = null;
        foreach (var piece in loose.Children)
        {
            if (piece.Find<Chocolate>() is { IsSucked: false } chocolate && BoxPlaces.IdOf(chocolate.Item) == place.targetID
                && (nearest is null || Distance(piece, place) < Distance(nearest, place)))
            {
                nearest = piece;
            }
        }

        return nearest;
    }

    protected override void OnEnable()
    {
        foreach (var path in paths.Values)
        {
            path.Active = false;
        }

        if (NextPlace(Box) is not { } place || PieceFor(place, Loose) is not { } piece || Camera.Main is not { } camera)
        {
            return;
        }

        if (!paths.TryGetValue((place, piece), out var way))
        {
            way = paths[(place, piece)] = Node.AddDragPath(OnCanvas(camera, piece.Position), OnCanvas(camera, place.position.Position));
        }

        way.Active = true;
    }

    private static bool IsFree(PackPlace place) => !place.IsSucked() && place.GetChocolate() is null;

    // Front first, then from the left.
    private static bool IsBefore(Vector3 a, Vector3 b) => MathF.Abs(a.Z - b.Z) > 0.01f ? a.Z < b.Z : a.X < b.X;

    private static float Distance(Node piece, PackPlace place) => Vector3.Distance(piece.Position, place.position.Position);

    private static Vector2 OnCanvas(Camera camera, Vector3 point) =>
        Ui.ToCanvas(camera.WorldToScreen(point).AsVector2()) - Canvas.Size / 2;
}
