using System.Collections.Concurrent;
using Kestrow;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>Turns a confection's best side to the customer and rests it on the doily, one unit below its slot's origin.</summary>
internal static class SlotPoses
{
    private const float BoxTilt = -42;
    private const float BoxWidth = 2.1f;

    /// <summary>Things lean back a little, to meet a camera and a light that are above them.</summary>
    private static readonly Quaternion Lean = Euler.ToRotation(14, 0, 0);

    private static readonly ConcurrentDictionary<SkinItem, (Quaternion Turn, float Depth)> Loose = new();

    public static void Arrange(Node confection, Model model) =>
        Arrange(confection, model.Shape.Count > 0 ? model.Shape[0] : default, model.BoxType);

    public static void Arrange(Node confection, SkinItem shape, SkinItem box)
    {
        if (GiftBox.Items.Contains(box))
        {
            var size = GiftBox.Of(box).Size;
            var halfDepth = size.Y / size.X * BoxWidth / 2;
            confection.LocalScale = new(BoxWidth / size.X);
            confection.LocalAngles = new(BoxTilt, 0, 0);
            confection.LocalPosition = new(0, halfDepth * MathF.Sin(float.DegreesToRadians(-BoxTilt)) - 1, 0.1f);
            return;
        }

        var (turn, depth) = Loose.GetOrAdd(shape, PoseOf);
        (confection.LocalRotation, confection.LocalPosition) = (turn, new(0, depth - 1, 0));
    }

    private static (Quaternion, float) PoseOf(SkinItem shape)
    {
        var (field, angles, coat) = Catalogue.Of(shape).Kind switch
        {
            ItemKind.VipShape => (VipModels.Of(shape).Field, VipModels.Of(shape).DisplayAngles, 0),
            ItemKind.Shape => (PieceModels.Of(shape).Field, new Vector3(BoxTilt, 0, 0), 0),
            _ => (DipModels.Of(shape).Field, DipModels.Of(shape).DisplayAngles, DipModel.CoatThickness),
        };
        var turn = Lean * Euler.ToRotation(angles);

        // What is dipped upside down stands on its bare end.
        var standsOnCoat = Vector3.Transform(Vector3.UnitY, turn).Y > -0.5f;
        return (turn, DepthOf(field, turn) + (standsOnCoat ? coat : 0));
    }

    // Sounded from below rather than measured on the mesh, which a case that is out of sight never builds.
    private static float DepthOf(Shape field, Quaternion turn)
    {
        const float Start = -1.5f;
        const float Contact = 0.04f;
        var unturn = Quaternion.Conjugate(turn);
        var lowest = 0f;
        foreach (var column in Trims.Scatter(90))
        {
            var point = new Vector3(column.X * 1.15f, Start, column.Y * 0.8f);
            while (point.Y < lowest && field.Distance(Vector3.Transform(point, unturn)) is > Contact and var gap)
            {
                point.Y += gap;
            }

            lowest = Math.Min(lowest, point.Y);
        }

        return -lowest - Contact;
    }
}
