using System.Runtime.InteropServices;

namespace Truffeline.Platform.Modelling;

public static class Coarsening
{
    /// <summary>
    /// A copy with fewer triangles, for showing small: all that lies in one cell of a grid is drawn together into a point.
    /// It keeps the slots and opens no cracks, but loses its texture coordinates.
    /// </summary>
    public static MeshData Coarsened(this MeshData fine, float cell)
    {
        // Vertices that meet in a point but face different ways stay separate, so that edges stay crisp.
        var points = new Dictionary<Vector4, Vector4>();
        var corners = new Dictionary<(Vector4 Cell, int Side), Corner>();
        var keys = Cells(fine, cell).Zip(fine.Vertices, (at, vertex) => (Cell: at, Side: Side(vertex.Normal))).ToList();
        for (var i = 0; i < keys.Count; i++)
        {
            CollectionsMarshal.GetValueRefOrAddDefault(points, keys[i].Cell, out _) += new Vector4(fine.Vertices[i].Position, 1);
            CollectionsMarshal.GetValueRefOrAddDefault(corners, keys[i], out _).Add(fine.Vertices[i]);
        }

        var coarse = new MeshData();
        var indices = corners.ToDictionary(
            corner => corner.Key, corner => coarse.AddVertex(corner.Value.At(points[corner.Key.Cell])));
        for (var slot = 0; slot < fine.SlotCount; slot++)
        {
            if (slot > 0)
            {
                coarse.BeginSlot();
            }

            var (start, count) = fine.Slot(slot);
            for (var i = start; i < start + count; i += 3)
            {
                var (a, b, c) = (keys[fine.Indices[i]], keys[fine.Indices[i + 1]], keys[fine.Indices[i + 2]]);
                if (a.Cell != b.Cell && b.Cell != c.Cell && c.Cell != a.Cell)
                {
                    coarse.AddTriangle(indices[a], indices[b], indices[c]);
                }
            }
        }

        return coarse;
    }

    /// <summary>
    /// Each vertex's cell. Every connected part has a grid of its own, told by w, which is finer across a part that is thin:
    /// otherwise a layer would sink into what it lies on.
    /// </summary>
    private static IEnumerable<Vector4> Cells(MeshData mesh, float cell)
    {
        var spots = Parts(mesh).Zip(mesh.Vertices, (part, vertex) => (Part: part, vertex.Position)).ToList();
        var boxes = spots.AggregateBy(spot => spot.Part, Bounds.Empty, (box, spot) => box.Including(spot.Position))
            .ToDictionary();
        return spots.Select(spot =>
        {
            var box = boxes[spot.Part];
            var steps = Vector3.Max(Vector3.Round(box.Size / cell), new Vector3(box.Size.Length() > cell ? 2 : 0));
            return new Vector4(Vector3.Round(Geometry.DivideOr(spot.Position - box.Min, box.Size, default) * steps), spot.Part);
        });
    }

    /// <summary>For each vertex, a number that it shares with all those joined to it by triangles or by lying on it.</summary>
    private static IEnumerable<int> Parts(MeshData mesh)
    {
        var firstAt = new Dictionary<Vector3, int>();
        var links = mesh.Vertices.Select(vertex => Vector3.Round(vertex.Position * 1e4f))
            .Select((spot, i) => firstAt.TryAdd(spot, i) ? i : firstAt[spot]).ToArray();
        for (var i = 0; i < mesh.Indices.Count; i++)
        {
            links[Root(mesh.Indices[i])] = Root(mesh.Indices[i - i % 3]);
        }

        return Enumerable.Range(0, links.Length).Select(Root);

        int Root(int vertex)
        {
            while (links[vertex] != vertex)
            {
                vertex = links[vertex] = links[links[vertex]];
            }

            return vertex;
        }
    }

    private static int Side(Vector3 normal) => Vector3.Abs(normal) switch
    {
        var size when size.X >= size.Y && size.X >= size.Z => normal.X < 0 ? 0 : 1,
        var size when size.Y >= size.Z => normal.Y < 0 ? 2 : 3,
        _ => normal.Z < 0 ? 4 : 5,
    };

    private struct Corner
    {
        private Vector3 normals;
        private Color color;
        private int count;

        public void Add(Vertex vertex)
        {
            normals += vertex.Normal;
            color = Color.Blend(color, vertex.Color, 1f / ++count);
        }

        /// <param name="sum">Positions added up, with their number as w.</param>
        public readonly Vertex At(Vector4 sum) => new(sum.AsVector3() / sum.W, normals.Direction(), default, color);
    }
}
