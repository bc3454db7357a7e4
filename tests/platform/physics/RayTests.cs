/*
 * Checks what rays and collider bounds report for boxes, balls, capsules, hulls and meshes that
 * are moved, stretched, turned or hidden. Most tests put shapes around the origin and cast from
 * height 10 straight down with Down, so that expected points and distances follow from simple
 * arithmetic. Make supplies one collider of each kind for the test that runs over all of them.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Tests;

public class RayTests : PhysicsSandbox
{
    private static readonly Mesh Ball = new(() => Meshes.Sphere(0.5f, sides: 64));

    public static TheoryData<string, float> Shapes => new()
    {
        { "box", 0.001f }, { "sphere", 0.001f }, { "capsule", 0.01f }, { "hull", 0.1f }, { "mesh", 0.01f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ARayMeetsAStretchedAndTurnedShapeWhereItIsNow(string shape, float tolerance)
    {
        var node = Put(shape, Vector3.Zero, Make(shape));
        // The step comes before the move and none follows it until the casts are done, so a cast
        // that used the pose of the last step would miss the node at x = 3.
        Step();
        (node.Position, node.LocalScale, node.LocalAngles) = (new(3, 1, 0), new(4, 1, 1), new(0, 0, 90));

        Assert.True(Physics.Cast(Down(3, 0), out var hit, LayerSet.All));

        Assert.Same(node, hit.Node);
        // The turn stands the stretched X axis upright: half a length of 0.5 * 4 = 2 above the
        // centre at 1 puts the top at 3, which is 10 - 3 = 7 from the start.
        AssertNear(new(3, 3, 0), hit.Point, tolerance);
        Assert.Equal(7, hit.Distance, tolerance);
        Assert.True(hit.Normal.Y > 0.7f);
        Assert.False(Physics.Cast(Down(3, 0), out _, LayerSet.All, length: 6.8f));
        // Across the ray the shape is still 0.5 wide to each side, so 0.6 off its axis is a miss.
        Assert.False(Physics.Cast(Down(3.6f, 0), out _, LayerSet.All));
        Assert.False(Physics.Cast(new(node.Position, Vector3.UnitY), out _, LayerSet.All), "It starts inside.");
        Assert.False(Physics.Cast(new(new(3, 10, 0), Vector3.UnitY), out _, LayerSet.All), "It points away.");
        Assert.False(Physics.Cast(new(node.Position, Vector3.Zero), out _, LayerSet.All), "It points nowhere.");

        node.LocalScale = new(4, 0, 1);
        Step();
        Assert.False(Physics.Cast(Down(3, 0), out _, LayerSet.All));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-4)]
    public void PointsAndNormalsFollowTheSurfaceOfAScaledMesh(float width)
    {
        // The ball becomes an ellipsoid with x² / 4 + y² = 1 at z = 0, whose outward normal runs
        // along (x / 4, y). A width of -4 mirrors it onto itself, so the same normals must come
        // out and not point inwards.
        Put("Egg", Vector3.Zero, new MeshCollider(Ball)).LocalScale = new(width, 2, 2);

        for (var x = -1.5f; x <= 1.5f; x += 0.125f)
        {
            var y = MathF.Sqrt(1 - x * x / 4);
            Assert.True(Physics.Cast(Down(x, 0), out var hit, LayerSet.All));
            AssertNear(new(x, y, 0), hit.Point, 0.01f);
            AssertNear(Vector3.Normalize(new(x / 4, y, 0)), hit.Normal, 0.12f);
        }
    }

    [Fact]
    public void ARayPassesThroughAGapInAMeshButNotInItsHull()
    {
        // The balls cover x from -1.5 to -0.5 and from 0.5 to 1.5. A ray at x = 0 finds nothing in
        // the mesh, while the hull, set apart at z = 5, spans the gap.
        var pair = new Mesh(Meshes.Join(Meshes.Sphere(0.5f).Moved(-1, 0, 0), Meshes.Sphere(0.5f).Moved(1, 0, 0)));
        Put("Mesh", Vector3.Zero, new MeshCollider(pair));
        Put("Hull", new(0, 0, 5), new HullCollider(pair));

        Assert.False(Physics.Cast(Down(0, 0), out _, LayerSet.All));
        Assert.True(Physics.Cast(Down(1, 0), out _, LayerSet.All));
        Assert.True(Physics.Cast(Down(0, 5), out _, LayerSet.All));
    }

    [Fact]
    public void HitsComeNearestFirstAndCanBeNarrowedDown()
    {
        Put("Low", Vector3.Zero, new BoxCollider()).Layer = 3;
        Put("Trigger", new(0, 4, 0), new BoxCollider { IsTrigger = true });
        Put("Middle", new(0, 2, 0), new SphereCollider());
        Put("Hidden", new(0, 6, 0), new BoxCollider()).Active = false;
        var hits = new List<RayHit>();

        Assert.Equal(["Trigger", "Middle", "Low"], Names(LayerSet.All));
        Assert.Equal(["Middle", "Low"], Names(LayerSet.All, withTriggers: false));
        // The tops lie at 4.5, 2.5 and 0.5, so at distances 5.5, 7.5 and 9.5; a length of 8 leaves
        // out the last.
        Assert.Equal(["Trigger", "Middle"], Names(LayerSet.All, length: 8));
        Assert.Equal(["Low"], Names(LayerSet.Of(3)));

        IEnumerable<string> Names(LayerSet layers, float length = 30, bool withTriggers = true)
        {
            Physics.CastAll(Down(0, 0), hits, layers, length, withTriggers);
            Physics.Cast(Down(0, 0), out var nearest, layers, length, withTriggers);
            Assert.Equal(hits[0], nearest);
            // The names are read lazily from the shared list, so they must be compared before the
            // next call refills it.
            return hits.Select(hit => hit.Node.Name);
        }
    }

    [Fact]
    public void BoundsAreValidWhileHidden()
    {
        var node = new Node { Active = false, LocalPosition = new(1, 2, 3), LocalScale = new(2), LocalAngles = new(0, 90, 0) };
        var box = node.Add(new BoxCollider { Center = Vector3.UnitY, Size = new(3, 1, 1) });

        // The size doubles to (6, 2, 2) and the quarter turn about Y swaps X and Z. The centre, 1
        // up in the node, lies 2 above it.
        AssertNear(new(2, 2, 6), box.Bounds.Size);
        AssertNear(new(1, 4, 3), box.Bounds.Center);
    }

    private static Ray Down(float x, float z) => new(new(x, 10, z), -Vector3.UnitY);

    private static Collider Make(string shape) => shape switch
    {
        "box" => new BoxCollider(),
        "sphere" => new SphereCollider(),
        "capsule" => new CapsuleCollider { From = new(-0.2f, 0, 0), To = new(0.2f, 0, 0), Radius = 0.3f },
        "hull" => new HullCollider(Ball),
        _ => new MeshCollider(Ball),
    };
}
