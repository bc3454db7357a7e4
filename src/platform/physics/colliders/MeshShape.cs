using System.Runtime.CompilerServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Truffeline.Platform;

/// <summary>What colliders need to know of a mesh, worked out on first use and shared by all of them, in every runtime.</summary>
internal sealed class MeshShape(Mesh mesh)
{
    /// <summary>The hull is sampled towards the grid points on a cube this many steps out: 98 directions.</summary>
    private const int GridReach = 2;

    private static readonly ConditionalWeakTable<Mesh, MeshShape> Known = [];

    private readonly Lazy<VertexSupportMap> hull = new(() => new(OutermostPoints(mesh)));
    private readonly Lazy<TriangleTree> triangles = new(() => new(mesh.Data));

    public TriangleTree Triangles => triangles.Value;

    public static MeshShape Of(Mesh mesh) => Known.GetValue(mesh, key => new(key));

    public Vector3 Furthest(Vector3 direction)
    {
        hull.Value.SupportMap(direction, out var point);
        return point;
    }

    private static HashSet<JVector> OutermostPoints(Mesh mesh)
    {
        var all = new VertexSupportMap(mesh.Data.Vertices.ConvertAll(vertex => (JVector)vertex.Position));

        // Dividing by the size spreads the samples evenly over a long or flat shape too.
        var size = Vector3.Max(mesh.Bounds.Size, new Vector3(1e-4f));
        var points = new HashSet<JVector>();
        for (var x = -GridReach; x <= GridReach; x++)
        {
            for (var y = -GridReach; y <= GridReach; y++)
            {
                for (var z = -GridReach; z <= GridReach; z++)
                {
                    if (Math.Max(Math.Abs(x), Math.Max(Math.Abs(y), Math.Abs(z))) == GridReach)
                    {
                        all.SupportMap(new Vector3(x, y, z) / size, out var point);
                        points.Add(point);
                    }
                }
            }
        }

        return points;
    }
}
