/*
 * Thins a mesh by merging vertices into neighbours: a vertex goes, and its remaining triangles are
 * stretched to one neighbour, its heir, which stays exactly where it was. Thin copies the mesh
 * into a fan of triangles per vertex, sweeps over them a fixed number of times and builds a new
 * mesh, with a single slot, from what is left. Each triangle stands in the fans of all three
 * corners, which Merge has to keep in step, and an empty fan marks a vertex that is gone.
 */
namespace Truffeline.Platform.Modelling;

/// <summary>Takes vertices out of a closed, smooth mesh where it is flat and evenly coloured enough to do without them.</summary>
internal sealed class MeshThinner
{
    private const int Sweeps = 4;
    private const int MostColorStep = 20;
    private const int MostNeighbours = 14;

    private readonly Vertex[] vertices;
    private readonly float mostSag;

    /// <summary>For each vertex, the other two corners of each of its triangles, in order.</summary>
    private readonly List<(int From, int To)>[] fans;

    private MeshThinner(MeshData mesh, float mostSag)
    {
        this.mostSag = mostSag;
        vertices = [.. mesh.Vertices];
        fans = Array.ConvertAll(vertices, _ => new List<(int, int)>(8));
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            AddTriangle(mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
        }
    }

    /// <param name="mostSag">How far a new edge may stray from the curved surface that its ends' normals describe.</param>
    public static MeshData Thin(MeshData mesh, float mostSag)
    {
        var thinner = new MeshThinner(mesh, mostSag);
        for (var sweep = 0; sweep < Sweeps; sweep++)
        {
            thinner.Sweep();
        }

        return thinner.Remainder();
    }

    private void Sweep()
    {
        // A vertex that has taken in a neighbour rests until the next sweep, which keeps the triangles even.
        var resting = new bool[vertices.Length];
        for (var vertex = 0; vertex < vertices.Length; vertex++)
        {
            if (!resting[vertex] && BestHeir(vertex, resting) is { } heir)
            {
                Merge(vertex, heir);
                resting[heir] = true;
            }
        }
    }

    private int? BestHeir(int vertex, bool[] resting)
    {
        var (best, nearest) = (default(int?), float.MaxValue);
        // Round a closed fan each neighbour is From in one triangle and To in another, so From
        // alone visits each once.
        foreach (var (heir, _) in fans[vertex])
        {
            var gap = Vector3.DistanceSquared(vertices[vertex].Position, vertices[heir].Position);
            if (gap < nearest && !resting[heir] && KeepsShape(vertex, heir) && KeepsClosed(vertex, heir))
            {
                (best, nearest) = (heir, gap);
            }
        }

        return best;
    }

    private bool KeepsShape(int vertex, int heir)
    {
        ref var tip = ref vertices[heir];
        foreach (var (from, to) in fans[vertex])
        {
            // Triangles that touch the heir collapse in the merge, so only the others get a new
            // shape to test.
            if (from == heir || to == heir)
            {
                continue;
            }

            var (side, otherSide) = (vertices[from].Position - tip.Position, vertices[to].Position - tip.Position);
            // On a circle of radius R, a chord of length L gives L²/2R with either end's normal
            // and strays by about L²/8R, a quarter of their mean. For R = 1 and L = 0.4 that is
            // (0.08 + 0.08) / 8 = 0.02.
            var sag = (Math.Abs(Vector3.Dot(side, tip.Normal)) + Math.Abs(Vector3.Dot(side, vertices[from].Normal))) / 8;
            if (sag > mostSag || !IsAlike(tip.Color, vertices[from].Color))
            {
                return false;
            }

            var face = Vector3.Cross(side, otherSide);
            var area = face.Length();
            // With equal sides this rejects angles below about 7 or above 173 degrees. The test
            // after it rejects faces tilted more than about 32 degrees from the heir's normal, and
            // so flipped ones too.
            var isSliver = area < 0.06f * (side.LengthSquared() + otherSide.LengthSquared());
            if (isSliver || Vector3.Dot(face, tip.Normal) < 0.85f * area)
            {
                return false;
            }
        }

        return IsAlike(tip.Color, vertices[vertex].Color);
    }

    /// <summary>Two vertices can only become one when they share no neighbours but the two beside their edge.</summary>
    private bool KeepsClosed(int vertex, int heir)
    {
        var shared = 0;
        foreach (var (own, _) in fans[vertex])
        {
            foreach (var (other, _) in fans[heir])
            {
                shared += own == other ? 1 : 0;
            }
        }

        // The two triangles on the merged edge leave both fans, hence the 4: fans of 6 and 6
        // become one of 8.
        return shared == 2 && fans[vertex].Count + fans[heir].Count - 4 is >= 3 and <= MostNeighbours;
    }

    private static bool IsAlike(Pixel a, Pixel b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))) <= MostColorStep;

    private void Merge(int vertex, int heir)
    {
        foreach (var (from, to) in fans[vertex])
        {
            // Remove needs the very pairs that AddTriangle stored, in the same rotation, or a dead
            // triangle would stay behind.
            fans[from].Remove((to, vertex));
            fans[to].Remove((vertex, from));
            if (from != heir && to != heir)
            {
                AddTriangle(heir, from, to);
            }
        }

        fans[vertex].Clear();
    }

    private void AddTriangle(int a, int b, int c)
    {
        fans[a].Add((b, c));
        fans[b].Add((c, a));
        fans[c].Add((a, b));
    }

    private MeshData Remainder()
    {
        var mesh = new MeshData();
        var renumbered = new int[vertices.Length];
        for (var vertex = 0; vertex < vertices.Length; vertex++)
        {
            renumbered[vertex] = fans[vertex].Count > 0 ? mesh.AddVertex(vertices[vertex]) : -1;
            foreach (var (from, to) in fans[vertex])
            {
                // Only a triangle's highest-numbered corner writes it, once the other two have
                // their new numbers: 2, 7, 5 is added at 7.
                if (from < vertex && to < vertex)
                {
                    mesh.AddTriangle(renumbered[vertex], renumbered[from], renumbered[to]);
                }
            }
        }

        return mesh;
    }
}
