/*
 * Turns a shape's distance field into vertices and quads. The constructor lays a grid of corners
 * around the shape's bounds, and Build searches it as an octree down to single cells. A cell that
 * is reached checks the edges leaving its lowest corner, and a crossed edge asks for the vertices
 * of the four cells around it, made on first request. Corner distances and cell vertices are
 * cached under one flat corner index. Build hands the rented samples back, so call it once per
 * instance.
 */
using System.Buffers;

namespace Truffeline.Platform.Modelling;

/// <summary>
/// Meshes a shape on a grid, with a vertex in each cell that the surface crosses and a quad around each crossed edge.
/// Only cells near the surface are ever sampled.
/// </summary>
internal sealed class SurfaceNet
{
    private const int MostCorners = 1 << 25;

    private readonly Shape shape;
    private readonly float cell;
    private readonly float creaseShade;
    private readonly Vector3 origin;
    private readonly (int X, int Y, int Z) corners;
    private readonly int[] strides;
    private readonly float[] samples;
    private readonly Dictionary<int, int> vertexOfCell = [];
    private readonly MeshData mesh = new();

    public SurfaceNet(Shape shape, float cell, float creaseShade)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cell);
        // Five extra corners leave nearly two spare cells on each side, so the surface stays off
        // the grid's rim. Size 1 with cell 0.1 gives 15 corners along an axis. A negative size, as
        // from solids that don't meet, counts as zero.
        var counts = Vector3.Round(Vector3.Max(shape.Bounds.Size, Vector3.Zero) / cell) + new Vector3(5);
        // Multiplied as floats, since an int product could wrap round and pass the check.
        if (counts.X * counts.Y * counts.Z > MostCorners)
        {
            throw new ArgumentException($"A shape of size {shape.Bounds.Size} is too large for cells of {cell}.");
        }

        this.shape = shape;
        this.cell = cell;
        this.creaseShade = creaseShade;
        corners = ((int)counts.X, (int)counts.Y, (int)counts.Z);
        strides = [1, corners.X, corners.X * corners.Y];

        // Slightly off centre, so that flat faces at round coordinates don't pass exactly through the grid's corners.
        origin = shape.Bounds.Center - (counts - new Vector3(1.02f)) * cell / 2;
        samples = ArrayPool<float>.Shared.Rent(strides[2] * corners.Z);
        // A rented array may hold old values and be longer than asked; NaN marks a corner not yet
        // sampled.
        samples.AsSpan(0, strides[2] * corners.Z).Fill(float.NaN);
    }

    public MeshData Build()
    {
        Search(0, 0, 0, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(corners.X, Math.Max(corners.Y, corners.Z))));
        ArrayPool<float>.Shared.Return(samples);
        return mesh;
    }

    /// <summary>Splits a cube of cells until it is clear of the surface or small enough to go through.</summary>
    private void Search(int x, int y, int z, int size)
    {
        if (x >= corners.X - 1 || y >= corners.Y - 1 || z >= corners.Z - 1)
        {
            return;
        }

        if (size == 1)
        {
            // The quads reach back to cells one step lower on two axes, which the first layers
            // lack.
            if (x > 0 && y > 0 && z > 0)
            {
                JoinAroundEdges(x + y * strides[1] + z * strides[2]);
            }

            return;
        }

        // Half the cube's diagonal, with room for fields that overstate their distance.
        var reach = size * cell * 1.35f;
        var half = size / 2;
        if (Math.Abs(shape.Distance(origin + new Vector3(x + half, y + half, z + half) * cell)) > reach)
        {
            return;
        }

        for (var i = 0; i < 8; i++)
        {
            Search(x + (i & 1) * half, y + (i >> 1 & 1) * half, z + (i >> 2) * half, half);
        }
    }

    private void JoinAroundEdges(int corner)
    {
        var inside = Sample(corner) < 0;
        for (var axis = 0; axis < 3; axis++)
        {
            if (inside != Sample(corner + strides[axis]) < 0)
            {
                var (u, v) = (strides[(axis + 1) % 3], strides[(axis + 2) % 3]);
                (u, v) = inside ? (u, v) : (v, u);
                AddQuad(VertexIn(corner), VertexIn(corner - u), VertexIn(corner - u - v), VertexIn(corner - v));
            }
        }
    }

    /// <summary>Folds along the diagonal whose ends face most alike, which follows ridges instead of notching them.</summary>
    private void AddQuad(int a, int b, int c, int d)
    {
        var vertices = mesh.Vertices;
        if (Vector3.Dot(vertices[a].Normal, vertices[c].Normal) >= Vector3.Dot(vertices[b].Normal, vertices[d].Normal))
        {
            mesh.AddQuad(a, b, c, d);
        }
        else
        {
            // Starting one vertex later moves the fold but keeps the winding.
            mesh.AddQuad(b, c, d, a);
        }
    }

    private int VertexIn(int corner)
    {
        if (!vertexOfCell.TryGetValue(corner, out var index))
        {
            vertexOfCell[corner] = index = mesh.AddVertex(Settle(PositionOf(corner) + MeanCrossing(corner) * cell));
        }

        return index;
    }

    private Vector3 MeanCrossing(int corner)
    {
        Span<float> values = stackalloc float[8];
        for (var i = 0; i < 8; i++)
        {
            values[i] = Sample(corner + (i & 1) + (i >> 1 & 1) * strides[1] + (i >> 2) * strides[2]);
        }

        var (sum, count) = (Vector3.Zero, 0);
        for (var from = 0; from < 7; from++)
        {
            // Setting a bit that is already set gives the same corner and no crossing, so each of
            // the 12 edges counts once.
            for (var bit = 1; bit < 8; bit *= 2)
            {
                var to = from | bit;
                if (values[from] < 0 != values[to] < 0)
                {
                    // Values of -0.2 and 0.6 cross at 0.25 of the way. The signs differ, so the
                    // divisor is never zero.
                    sum += Vector3.Lerp(UnitCorner(from), UnitCorner(to), values[from] / (values[from] - values[to]));
                    count++;
                }
            }
        }

        // Only cells beside a crossed edge get here, so the count is at least one.
        return sum / count;

        static Vector3 UnitCorner(int i) => new(i & 1, i >> 1 & 1, i >> 2);
    }

    private Vertex Settle(Vector3 guess)
    {
        var (normal, slope) = shape.Probe(guess, cell * 0.25f);
        // Dividing by the slope corrects fields that aren't true distances; the clamp stops a poor
        // estimate from throwing the vertex far from its cell.
        var position = guess - normal * Math.Clamp(shape.Distance(guess) / slope, -cell / 2, cell / 2);
        var color = shape.ColorAt(position);
        if (creaseShade > 0)
        {
            var reach = cell * 2.5f;
            // Over a flat face this is 1 and nothing darkens; a distance of one cell at slope 1
            // gives 0.4, so 0.6 of the shade.
            var openness = shape.Distance(position + normal * reach) / (reach * Math.Min(slope, 1));
            color = color.Darker(creaseShade * Math.Clamp(1 - openness, 0, 1));
        }

        return new(position, normal, new(position.X, position.Z), color);
    }

    private float Sample(int corner)
    {
        ref var sample = ref samples[corner];
        return float.IsNaN(sample) ? sample = shape.Distance(PositionOf(corner)) : sample;
    }

    private Vector3 PositionOf(int corner)
    {
        // Undoes x + y * strides[1] + z * strides[2].
        var (z, inLayer) = Math.DivRem(corner, strides[2]);
        var (y, x) = Math.DivRem(inLayer, strides[1]);
        return origin + new Vector3(x, y, z) * cell;
    }
}
