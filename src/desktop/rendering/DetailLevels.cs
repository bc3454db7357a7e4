using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Truffeline.Platform.Modelling;

namespace Truffeline.Desktop;

/// <summary>Swaps meshes that are seen small for coarser copies, so that a shelf of confections costs what a few do.</summary>
internal sealed class DetailLevels
{
    private const float PixelsPerCell = 3;
    private const int FewestTriangles = 200;

    /// <summary>How many times coarser than the next level a mesh is drawn into the shadows when drawn whole.</summary>
    private const float ShadowCoarsening = 1.45f;

    /// <summary>How many cells span the diagonal of each copy.</summary>
    private static readonly int[] Levels = [9, 14, 20, 30, 44, 64];

    private readonly ConditionalWeakTable<Mesh, Copies> copies = [];

    /// <summary>
    /// Swaps the meshes in <paramref name="draws"/> for the copies that their size in the picture calls for, and lists in
    /// <paramref name="casters"/> what casts shadows, each a level coarser than it is drawn: the shadow filter blurs
    /// over more than a cell's difference, so none of the shapes' shadows shows it.
    /// </summary>
    /// <param name="picture">Counts the pictures, so that a mesh that has stopped changing is told from one that goes on.</param>
    public void Apply(List<MeshDraw> draws, List<MeshDraw> casters, in Lens lens, int pictureHeight, long picture)
    {
        casters.Clear();
        var cellsAtUnitDistance = pictureHeight / (2 * lens.Spread.Y * PixelsPerCell);
        foreach (ref var draw in CollectionsMarshal.AsSpan(draws))
        {
            var caster = draw;
            if (draw.Mesh.IndexCount >= 3 * FewestTriangles && (draw.Texture ?? draw.Material.Texture) is null
                && copies.GetValue(draw.Mesh, static _ => new Copies()) is var made && made.AreUsable(draw.Mesh.Version, picture))
            {
                var (bounds, world) = (draw.Mesh.Bounds, draw.World);
                var scale = Math.Max(world.X.Length(), Math.Max(world.Y.Length(), world.Z.Length()));
                var distance = Vector3.Distance(Vector3.Transform(bounds.Center, world), lens.Position);
                var cells = bounds.Size.Length() * scale / distance * cellsAtUnitDistance;
                var level = LevelFor(cells);

                // A mesh that has changed is copied at once, and one copy of it in a picture is enough.
                var coarser = draw.Mesh.Version > 0 ? level
                    : level < 0 ? LevelFor(cells / ShadowCoarsening) : Math.Max(level - 1, 0);
                if (level >= 0)
                {
                    draw = draw with { Mesh = made.Levels[level] ??= Coarsen(draw.Mesh, Levels[level]) };
                }

                caster = coarser < 0 ? draw : draw with { Mesh = made.Levels[coarser] ??= Coarsen(caster.Mesh, Levels[coarser]) };
            }

            if (caster.CastsShadow)
            {
                casters.Add(caster);
            }
        }
    }

    /// <summary>The coarsest copy with at least so many cells across, or -1 where none has.</summary>
    private static int LevelFor(float cells) => Levels.AsSpan().IndexOfAnyInRange((int)MathF.Ceiling(cells), int.MaxValue);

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
