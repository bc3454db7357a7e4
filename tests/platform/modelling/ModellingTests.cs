/*
 * Checks the two ways of making meshes, and the edits on their data. Shapes are solids described
 * by a distance, negative inside, which Triangulate turns into a mesh; Meshes makes triangles
 * directly. Both are compared with volumes worked out by hand, so a hole, a flipped triangle or a
 * wrong size shows up as a number. The tables at the top feed the theories by name, as the names
 * are simple to list as test data.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Tests;

public class ModellingTests
{
    /// <summary>
    /// The volume of a ball of radius 1; a radius of 0.5 gives an eighth of it.
    /// </summary>
    private const float Ball = 4 * MathF.PI / 3;

    /// <summary>
    /// An L made of a 2 by 2 square without its 1 by 1 corner, so its area is 3: a slab 0.5 thick
    /// holds 1.5. Its inward corner tests concave outlines.
    /// </summary>
    private static readonly Outline Ell = new(new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0));

    /// <summary>
    /// Some of the volumes: hollow is 1 - 0.5³ = 0.875 of a ball. Shell puts its thickness of 0.5
    /// half on either side of radius 0.75, which gives the same radii, 0.5 and 1. The ring is five
    /// balls of radius 0.3 + 0.2. The mirrored one is two balls of an eighth, stretched to twice
    /// the volume: 2 * 2 / 8 = 1/2.
    /// </summary>
    private static readonly Dictionary<string, (Shape Shape, float Volume)> Solids = new()
    {
        ["ellipsoid"] = (Shape.Ellipsoid(new(3, 1, 0), new(1, 0.5f, 0.4f)), Ball * 0.2f),
        ["turned box"] = (Shape.Box(new(1, 0, 0), new(1, 2, 1), 0.05f).Turned(20, 30, 40), 2),
        ["tapered capsule"] = (Shape.Capsule(default, new(0, 1, 0), 0.6f, 0.3f), 1.24f),
        ["torus"] = (Shape.Torus(1, 0.3f), 2 * MathF.PI * MathF.PI * 0.09f),
        ["concave slab"] = (Shape.Slab(Ell, 0.5f, 0.03f), 1.5f),
        ["half"] = (Shape.Sphere(1).Intersect(Shape.Below(0)), Ball / 2),
        ["hollow"] = (Shape.Sphere(1).Cut(Shape.Sphere(0.5f)), Ball * 0.875f),
        ["shell"] = (Shape.Sphere(0.75f).Shell(0.5f), Ball * 0.875f),
        ["grown ring of balls"] = (Shape.Sphere(new(2, 0, 0), 0.3f).Around(5).Offset(0.2f), 5 * Ball / 8),
        ["mirrored and stretched"] = (Shape.Sphere(new(0, 0, 1), 0.5f).MirroredZ().Scaled(2, 1, -1), Ball / 2),
    };

    /// <summary>
    /// The tube is a cylinder of length 2 with half a ball at either end. The mirrored sphere is
    /// scaled by a negative number, so its triangles must be turned round to keep facing outwards.
    /// </summary>
    private static readonly Dictionary<string, (MeshData Mesh, float Volume)> Direct = new()
    {
        ["sphere"] = (Meshes.Sphere(1, 48), Ball),
        ["cylinder"] = (Meshes.Cylinder(1, 2, 0.05f, 48), MathF.Tau),
        ["box"] = (Meshes.RoundedBox(new(1, 2, 3), 0.05f), 6),
        ["concave extrusion"] = (Meshes.Extrude(Ell.Rounded(0.05f), 1, 0.02f), 3),
        ["tube"] = (Meshes.Tube([new(0, 0, 0), new(1, 0, 0), new(2, 0, 0)], 1, 48), Ball + MathF.Tau),
        ["mirrored"] = (Meshes.Sphere(1, 48).Scaled(-2, 1, 1).Placed(new(1, 2, 3), -Vector3.UnitY), 2 * Ball),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    public static TheoryData<string> DirectNames => [.. Direct.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void AShapeMeshesToAClosedSurfaceOfItsVolume(string name)
    {
        var (shape, volume) = Solids[name];
        var mesh = shape.Triangulate(0.05f);

        // In a closed surface whose triangles all wind the same way, every edge is walked once in
        // each direction. An edge without its reverse means a hole or a flipped triangle.
        var edges = mesh.Indices.Chunk(3).SelectMany(t => new[] { (t[0], t[1]), (t[1], t[2]), (t[2], t[0]) }).ToHashSet();
        Assert.DoesNotContain(edges, edge => !edges.Contains((edge.Item2, edge.Item1)));
        Assert.InRange(Volume(mesh) / volume, 0.97f, 1.03f);
        Assert.InRange(mesh.Vertices.Max(vertex => Math.Abs(shape.Distance(vertex.Position))), 0, 0.02f);
    }

    [Theory]
    [MemberData(nameof(DirectNames))]
    public void ADirectMeshHasItsVolumeAndFacesAlongItsNormals(string name)
    {
        var (mesh, volume) = Direct[name];

        Assert.InRange(Volume(mesh) / volume, 0.98f, 1.02f);
        // The cross product of two sides points where the winding faces, and must agree with the
        // stored normal.
        Assert.All(Triangles(mesh), t =>
            Assert.True(
                Vector3.Dot(Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position), t[0].Normal) > 0));
    }

    [Fact]
    public void ABlendFillsTheSeamAndKeepsEachPartsPaint()
    {
        // The balls end at X = -0.02 and 0.02, so a plain union leaves the origin outside; the
        // blend has to fill that gap.
        var left = Shape.Sphere(new(-0.52f, 0, 0), 0.5f).Painted(Color.Black);
        var right = Shape.Sphere(new(0.52f, 0, 0), 0.5f);
        var blend = Shape.Blend(0.2f, left, right).Moved(0, 5, 0);

        Assert.True(Shape.Union(left, right).Distance(default) > 0);
        Assert.True(blend.Distance(new(0, 5, 0)) < 0);
        // Near the seam the colours may mix, so corners within 0.1 of it are left out; beyond it
        // the left is black and the right keeps its unpainted 255.
        Assert.All(
            blend.Triangulate(0.1f).Vertices.Where(vertex => Math.Abs(vertex.Position.X) > 0.1f),
            vertex => Assert.Equal(vertex.Position.X < 0 ? 0 : 255, vertex.Color.R));
    }

    /// <summary>
    /// Everything below a plane has no bounds for Triangulate to fill.
    /// </summary>
    [Fact]
    public void AShapeWithoutEndIsRefused() => Assert.Throws<ArgumentException>(() => Shape.Below(0).Triangulate(0.1f));

    [Fact]
    public void EditsKeepTheSlotsAndLeaveTheOriginalAlone()
    {
        var original = Meshes.Slots(Meshes.Grid(1, 1), Meshes.Grid(1, 1, 2, 1));
        var edited = original.Moved(0, 1, 0).Tinted(Color.Black);

        // A cell is two triangles, so the slots hold 6 and 2 * 6 = 12 indices, given as start and
        // count.
        Assert.Equal([(0, 6), (6, 12)], [edited.Slot(0), edited.Slot(1)]);
        Assert.Equal((0, 1), (original.Measure().Max.Y, edited.Measure().Max.Y));
        Assert.Equal(original.Indices, edited.Indices);
    }

    [Fact]
    public void JoinedPartsKeepTheirOwnCornersEvenAMeshAppendedToItself()
    {
        var (low, high) = (Meshes.Grid(1, 1), Meshes.Grid(1, 1, 2, 1).Moved(0, 1, 0));
        var joined = Meshes.Join(low, high);
        // Join of a single mesh serves as a copy here, so that appending leaves low and high fit
        // for the comparisons below.
        var doubled = Meshes.Join(low).Append(Meshes.Join(low));
        var self = Meshes.Join(high);
        // The source grows while it is being read, so Append has to settle how much to copy before
        // it starts.
        self.Append(self);

        Assert.Equal([.. Triangles(low), .. Triangles(high)], Triangles(joined));
        Assert.Equal([.. Triangles(low), .. Triangles(low)], Triangles(doubled));
        Assert.Equal([.. Triangles(high), .. Triangles(high)], Triangles(self));
    }

    private static IEnumerable<Vertex[]> Triangles(MeshData mesh) => mesh.Indices.Select(i => mesh.Vertices[i]).Chunk(3);

    /// <summary>
    /// Sums the signed volumes of the tetrahedra between the origin and each triangle. The parts
    /// outside the solid cancel out, which holds just for a closed surface, and the sum is positive
    /// when the triangles face outwards.
    /// </summary>
    private static float Volume(MeshData mesh) =>
        Triangles(mesh).Sum(t => Vector3.Dot(t[0].Position, Vector3.Cross(t[1].Position, t[2].Position))) / 6;
}
