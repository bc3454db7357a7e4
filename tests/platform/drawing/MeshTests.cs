/*
 * Checks when a mesh builds, keeps and lets go of its triangles. A mesh is made either from ready
 * data, which it must keep, or from a recipe, which it can run again. Prepare has the recipe run
 * ahead on another thread through the shared Groundwork, while reading Data builds at once if
 * nothing is ready. The recipes here count their runs or release a semaphore, so the tests can
 * tell a build from an answer that was remembered.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Tests;

public sealed class MeshTests
{
    [Fact]
    public void AMeshFromARecipeLetsGoOfItsTrianglesAndBuildsThemAgainWhenAsked()
    {
        var builds = 0;
        var mesh = new Mesh(() =>
        {
            builds++;
            return Meshes.Slots(Meshes.Quad(2, 2), Meshes.Quad(1, 1).Moved(0, 3, 0));
        });
        var (indices, bounds) = (mesh.Data.Indices.Count, mesh.Data.Measure());

        mesh.ForgetData();
        // Slot count, index count and bounds are remembered from the first build, so neither this
        // call nor the reads below run the recipe again. Only the read of Data does, which makes
        // two builds.
        mesh.Prepare();
        Assert.True(mesh.IsBuilt);
        Assert.Equal((2, indices, bounds), (mesh.SlotCount, mesh.IndexCount, mesh.Bounds));
        Assert.Equal(1, builds);

        Assert.Equal(indices, mesh.Data.Indices.Count);
        Assert.Equal(2, builds);
    }

    [Fact]
    public void TrianglesBuiltAheadAndLetGoUnusedAreBuiltAheadAgainWhenAsked()
    {
        // Released once per run of the recipe, which may happen on another thread; the long wait
        // is a limit for slow machines, not an expected time.
        using var built = new SemaphoreSlim(0);
        var mesh = new Mesh(() =>
        {
            built.Release();
            return Meshes.Quad(2, 2);
        });
        mesh.Prepare();
        Assert.True(built.Wait(TimeSpan.FromSeconds(30)));
        Assert.Equal(6, mesh.Data.Indices.Count);

        // Without this the second Prepare could count the mesh as dealt with and the recipe would
        // not run again.
        mesh.ForgetPrepared();
        mesh.Prepare();
        Assert.True(built.Wait(TimeSpan.FromSeconds(30)));
        Assert.Equal(6, mesh.IndexCount);
    }

    // A launch holds the groundwork back while it makes its first screen, which builds what it shows itself.
    [Fact]
    public void AMeshPreparedWhileTheGroundworkIsHeldIsBuiltOnceItIsReleasedOrByWhoeverNeedsItSooner()
    {
        using var built = new SemaphoreSlim(0);
        Mesh Counted() => new(() =>
        {
            built.Release();
            return Meshes.Quad(2, 2);
        });
        var (later, sooner) = (Counted(), Counted());

        Groundwork.Hold();
        try
        {
            later.Prepare();
            sooner.Prepare();
            Assert.Equal(6, sooner.Data.Indices.Count);
            // Data returns after the recipe has run on this thread, so its release is already
            // there and no waiting is needed. The wait that follows shows that the other mesh is
            // still held back.
            Assert.True(built.Wait(0));
            Assert.False(built.Wait(TimeSpan.FromMilliseconds(300)));
            Assert.False(later.IsBuilt);
        }
        finally
        {
            // The hold is shared by the whole process, so it must be given back even when an
            // assertion fails, or later tests would wait for builds that do not come.
            Groundwork.Release();
        }

        Assert.True(built.Wait(TimeSpan.FromSeconds(30)));
        Assert.Equal(6, later.IndexCount);
        // Sooner was queued too, but it is already built, so its turn must pass without a second
        // run.
        Assert.False(built.Wait(TimeSpan.FromMilliseconds(100)));
    }

    [Fact]
    public void AnEditedMeshKnowsTheBoxOfEachSlotAsItStands()
    {
        var data = Meshes.Slots(Meshes.Grid(2, 2), Meshes.Grid(1, 1).Moved(4, 0, 0), new MeshData());
        var mesh = new Mesh(data);
        // Until the mesh is marked as changed, one made from ready data answers for a slot with
        // the box of the whole.
        Assert.Equal(mesh.Bounds, mesh.SlotBounds(1));

        var (start, count) = data.Slot(1);
        // Triangles share corners, so Distinct keeps a shared corner from being raised twice; the
        // slot then lies at exactly Y = 1.
        foreach (var corner in data.Indices.GetRange(start, count).Distinct())
        {
            data.Vertices[corner] = data.Vertices[corner] with { Position = data.Vertices[corner].Position + Vector3.UnitY };
        }

        mesh.MarkChanged();
        Assert.Equal(new Bounds(new(-1, 0, -1), new(1, 0, 1)), mesh.SlotBounds(0));
        Assert.Equal(new Bounds(new(3.5f, 1, -0.5f), new(4.5f, 1, 0.5f)), mesh.SlotBounds(1));
        // The third slot has no triangles, and its box must be empty rather than a point at the
        // origin.
        Assert.True(mesh.SlotBounds(2).IsEmpty);
        Assert.Equal(mesh.Bounds, mesh.SlotBounds(0).Including(mesh.SlotBounds(1)));

        // One from a recipe knows them once built.
        var built = new Mesh(() => Meshes.Slots(Meshes.Grid(2, 2), Meshes.Grid(1, 1).Moved(4, 0, 0)));
        _ = built.Data;
        Assert.Equal(new Bounds(new(3.5f, 0, -0.5f), new(4.5f, 0, 0.5f)), built.SlotBounds(1));

        // A mesh of one slot has only the box of the whole.
        var single = new Mesh(Meshes.Grid(2, 2));
        single.MarkChanged();
        Assert.Equal(single.Bounds, single.SlotBounds(0));
    }

    [Fact]
    public void AMeshThatIsEditedOrHasChangedKeepsItsTriangles()
    {
        var edited = new Mesh(Meshes.Quad(2, 2));
        var data = edited.Data;
        // There is no recipe to build from again, so this must leave the data in place.
        edited.ForgetData();
        Assert.Same(data, edited.Data);

        var changed = new Mesh(() => Meshes.Quad(2, 2));
        changed.Data.Append(Meshes.Quad(1, 1).Moved(3, 0, 0));
        changed.MarkChanged();
        // Running the recipe again would lose the appended quad, so a changed mesh keeps its data:
        // 6 + 6 = 12 indices, reaching to X = 3 + 0.5.
        changed.ForgetData();
        Assert.Equal(12, changed.Data.Indices.Count);
        Assert.Equal(12, changed.IndexCount);
        Assert.Equal(3.5f, changed.Bounds.Max.X);
    }

    [Fact]
    public void ADigestTellsTrianglesApartAndOutlivesThemOnceLetGo()
    {
        var builds = 0;
        var mesh = new Mesh(() =>
        {
            builds++;
            return Meshes.Quad(2, 2);
        });
        var digest = mesh.Digest();
        // The digest is remembered, so asking again leaves the count at one build.
        mesh.ForgetData();

        Assert.Equal(digest, mesh.Digest());
        Assert.Equal(1, builds);
        Assert.Equal(digest, new Mesh(Meshes.Quad(2, 2)).Digest());
        Assert.NotEqual(digest, new Mesh(Meshes.Quad(2, 2.01f)).Digest());
        // An added empty slot changes no triangle, yet it must change the digest.
        Assert.NotEqual(digest, new Mesh(Meshes.Slots(Meshes.Quad(2, 2), new MeshData())).Digest());

        var changed = new Mesh(Meshes.Quad(2, 2));
        changed.Data.Append(Meshes.Quad(1, 1));
        changed.MarkChanged();
        Assert.NotEqual(digest, changed.Digest());
    }
}
