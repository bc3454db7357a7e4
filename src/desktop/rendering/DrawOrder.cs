using System.Runtime.InteropServices;

namespace Truffeline.Desktop;

/// <summary>
/// Remembers the order in which the last picture drew its meshes, to find where it differs in this one: where two meshes
/// that touch meet at the same depth, or one shows through the other, the one drawn last shows, so pixels where both lie
/// may change though neither moved. It knows assets by their numbers, so that it keeps no unloaded scene alive.
/// </summary>
internal sealed class DrawOrder
{
    private Dictionary<Placed, int> before = [];
    private Dictionary<Placed, int> now = [];
    private readonly List<(int Before, PixelBox Box)> drawn = [];

    /// <summary>Forgets the last picture's order.</summary>
    public void Forget() => before.Clear();

    /// <summary>
    /// Marks, in parts of a picture, where each two meshes that were drawn in the last picture too, in the other order,
    /// both lie; and keeps this picture's order for the next.
    /// </summary>
    public void Mark(DrawQueue queue, in Matrix4x4 viewProjection, Vector2 size, PictureParts? parts, int reach)
    {
        now.Clear();
        drawn.Clear();
        var (isInOrder, latest) = (true, -1);
        for (var place = 0; place < queue.Count; place++)
        {
            ref readonly var mesh = ref queue[place];
            var key = Placed.Of(mesh);
            if (!now.TryAdd(key, place))
            {
                // The same mesh drawn twice in one place shows the same whichever comes first.
                continue;
            }

            var then = before.TryGetValue(key, out var at) ? at : -1;
            if (then >= 0)
            {
                (isInOrder, latest) = (isInOrder && then > latest, Math.Max(latest, then));
                drawn.Add((then, PixelBox.Covering(mesh.Bounds, viewProjection, size)));
            }
        }

        (before, now) = (now, before);
        if (isInOrder || parts is null)
        {
            return;
        }

        var span = CollectionsMarshal.AsSpan(drawn);
        for (var later = 1; later < span.Length; later++)
        {
            for (var earlier = 0; earlier < later; earlier++)
            {
                if (span[earlier].Before > span[later].Before)
                {
                    parts.Mark(span[earlier].Box.Within(span[later].Box).Grown(reach));
                }
            }
        }
    }

    private readonly record struct Placed(long Mesh, int Version, int Slot, long Material, long Texture, int TextureVersion, Plane? ClipPlane, MeshInstance Instance)
    {
        public static Placed Of(in QueuedMesh mesh) => new(
            mesh.Batch.Mesh.Serial,
            mesh.Batch.Mesh.Version,
            mesh.Batch.Slot,
            mesh.Batch.Material.Serial,
            mesh.Batch.Texture?.Serial ?? 0,
            mesh.Batch.Texture?.Version ?? 0,
            mesh.Batch.ClipPlane,
            mesh.Instance);
    }
}
