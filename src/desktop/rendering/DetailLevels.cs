using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Truffeline.Platform.Modelling;

namespace Truffeline.Desktop;

/// <summary>Swaps meshes that are seen small for coarser copies, so that a shelf of confections costs what a few do.</summary>
internal sealed class DetailLevels
{
    private const float PixelsPerCell = 3;
    // Small pieces are few triangles already, and copies a few cells across would take the arms off a snowflake.
    private const int FewestTriangles = 200;

    /// <summary>How many cells span the diagonal of each copy. A bead of sauce a few pixels across takes 48 triangles at 3.</summary>
    private static readonly int[] Levels = [3, 5, 9, 14, 20, 30, 44, 64];

    private readonly ConditionalWeakTable<Mesh, Copies> copies = [];

    /// <param name="picture">Counts the pictures, so that a mesh that has stopped changing is told from one that goes on.</param>
    public void Apply(List<MeshDraw> draws, in Lens lens, int pictureHeight, long picture)
    {
        var cellsAtUnitDistance = pictureHeight / (2 * lens.Spread.Y * PixelsPerCell);
        foreach (ref var draw in CollectionsMarshal.AsSpan(draws))
        {
            if (draw.Mesh.IndexCount < 3 * FewestTriangles || (draw.Texture ?? draw.Material.Texture) is not null)
            {
                continue;
            }

            var made = copies.GetValue(draw.Mesh, static _ => new Copies());
            if (!made.AreUsable(draw.Mesh.Version, picture))
            {
                continue;
            }

            var (bounds, world) = (draw.Mesh.Bounds, draw.World);
            var scale = Math.Max(world.X.Length(), Math.Max(world.Y.Length(), world.Z.Length()));
            var distance = Vector3.Distance(Vector3.Transform(bounds.Center, world), lens.Position);
            var cells = bounds.Size.Length() * scale / distance * cellsAtUnitDistance;
            var level = Levels.AsSpan().IndexOfAnyInRange((int)MathF.Ceiling(cells), int.MaxValue);
            if (level >= 0)
            {
                draw = draw with { Mesh = made.Levels[level] ??= Coarsen(draw.Mesh, Levels[level]) };
            }
        }
    }

    // A mesh that changes is copied at once, since it may change again while a copy made later read it. Should the copy
    // be made again, the mesh is as it was: it is drawn only while it has not changed.
    private static Mesh Coarsen(Mesh fine, int cells)
    {
        var cell = fine.Bounds.Size.Length() / cells;
        var first = fine.Version > 0 ? fine.Data.Coarsened(cell) : null;
        return new(() => Interlocked.Exchange(ref first, null) ?? fine.Data.Coarsened(cell), fine.Bounds) { IsOnlyDrawn = true };
    }

    /// <summary>The coarser copies of one version of a mesh.</summary>
    private sealed class Copies
    {
        /// <summary>How many pictures a mesh that has changed must go unchanged before it is worth copying.</summary>
        private const int SteadyPictures = 2;

        private int version;
        private long since;

        public Mesh?[] Levels { get; } = new Mesh?[DetailLevels.Levels.Length];

        public bool AreUsable(int meshVersion, long picture)
        {
            if (meshVersion != version)
            {
                (version, since) = (meshVersion, picture);
                Array.Clear(Levels);
            }

            return version == 0 || picture - since >= SteadyPictures;
        }
    }
}
