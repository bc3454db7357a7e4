using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Truffeline.Platform.Modelling;

namespace Truffeline.Desktop;

/// <summary>Swaps meshes that are seen small for coarser copies, so that a shelf of confections costs what a few do.</summary>
internal sealed class DetailLevels
{
    private const float PixelsPerCell = 3;
    private const int FewestTriangles = 200;

    /// <summary>How many cells span the diagonal of each copy.</summary>
    private static readonly int[] Levels = [9, 14, 20, 30, 44, 64];

    private readonly ConditionalWeakTable<Mesh, Mesh?[]> copies = [];

    public void Apply(List<MeshDraw> draws, in Lens lens, int pictureHeight)
    {
        var cellsAtUnitDistance = pictureHeight / (2 * lens.Spread.Y * PixelsPerCell);
        foreach (ref var draw in CollectionsMarshal.AsSpan(draws))
        {
            if (draw.Mesh.Version > 0 || draw.Mesh.IndexCount < 3 * FewestTriangles
                || (draw.Texture ?? draw.Material.Texture) is not null)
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
                var made = copies.GetValue(draw.Mesh, static _ => new Mesh?[Levels.Length]);
                draw = draw with { Mesh = made[level] ??= Coarsen(draw.Mesh, Levels[level]) };
            }
        }
    }

    private static Mesh Coarsen(Mesh fine, int cells) =>
        new(() => fine.Data.Coarsened(fine.Bounds.Size.Length() / cells), fine.Bounds) { IsOnlyDrawn = true };
}
