using System.Collections.Concurrent;
using Kestrow;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>A piece made of wedges, which fly apart when it lands on the tray. It takes no transfer sheet.</summary>
public static class BreakablePiece
{
    /// <summary>The bearings of the cracks, in degrees.</summary>
    private static readonly float[] Cracks = [10, 85, 140, 225, 300, 370];

    private static readonly ConcurrentDictionary<SkinItem, Mesh[]> Wedges = new();

    /// <summary>Turns a mold's piece into a breakable one.</summary>
    public static void Fit(StageBuilder stage, Mold mold)
    {
        var chocolate = mold.chocolate!;
        var (piece, model) = (chocolate.Node, PieceModels.Of(chocolate.Item));
        chocolate.sheet!.Node.Active = false;
        chocolate.sheet = null;
        chocolate.chocolateRenderer!.Enabled = false;
        piece.Get<HullCollider>().Enabled = false;

        // A little larger than the wedges, so that it meets the tray before they do.
        piece.Add(new BoxCollider { Size = model.Size + new Vector3(0.04f) });
        var wedges = Wedges.GetOrAdd(chocolate.Item, _ => [.. Cracks.Zip(Cracks.Skip(1), (from, to) => Wedge(model, from, to))]);
        piece.Add(new ChocolateCrasher { debris = [.. wedges.Select(AddFragment)] });

        Body AddFragment(Mesh wedge)
        {
            var fragment = stage.OfChocolate(piece.AddMesh("Fragment", wedge, Materials.Glazed)).Node;
            fragment.Add(new HullCollider(wedge));
            return fragment.Add(new Body { SpinDrag = 2 });
        }
    }

    private static Mesh Wedge(PieceModel model, float from, float to) =>
        model.Field.Intersect(Beyond(from, -1), 0.02f).Intersect(Beyond(to, 1), 0.02f).ToMesh(0.035f);

    /// <summary>All that lies on one side of a crack.</summary>
    private static Shape Beyond(float bearing, int side)
    {
        var (sin, cos) = float.SinCosPi(bearing / 180);
        return Shape.HalfSpace(Vector3.Zero, side * new Vector3(-sin, 0, cos));
    }
}
