/*
 * Maps each ordinary mold to one shared PieceModel, made from an outline, a height and a bevel.
 * The models are created together when the class is first used, and PieceModel derives the mesh,
 * the field and the sheet patch from those three values. Paper cups and icons look their shapes up
 * here, and an item without an entry makes Of throw.
 */
using Kestrow;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The shapes of the ordinary molds.</summary>
public static class PieceModels
{
    private const float Flat = 0.27f;
    private const float Bevel = 0.06f;

    private static readonly Dictionary<SkinItem, PieceModel> Models = new()
    {
        [SkinItem.choco_normal_cube500] = new(Outline.RoundedRect(0.76f, 0.76f, 0.14f), 0.68f, 0.1f),
        [SkinItem.choco_normal_heart] = new(Outline.Heart(1), 0.52f, 0.075f),
        [SkinItem.choco_normal_square] = new(Cushion(0.43f), 0.48f, Bevel),
        [SkinItem.choco_flat_square] = new(Outline.RoundedRect(0.88f, 0.88f, 0.09f), Flat, Bevel),
        [SkinItem.choco_flat_circle] = new(Outline.Circle(0.48f), Flat, 0.08f),
        [SkinItem.choco_flat_diamond] = new(
            new Outline(new(0, 0.57f), new(0.42f, 0), new(0, -0.57f), new(-0.42f, 0)).Rounded(0.17f, 6), Flat, Bevel),
        [SkinItem.choco_flat_ellipse] = new(Outline.Ellipse(1, 0.68f), Flat, 0.08f),
        [SkinItem.choco_flat_heart] = new(Outline.Heart(1).Scaled(0.96f, 1.06f), 0.24f, 0.05f),
        [SkinItem.choco_flat_octagon] = new(Outline.Polygon(8, 0.51f).Rounded(0.05f, 3), Flat, Bevel),
        [SkinItem.choco_flat_retangle] = new(Outline.RoundedRect(1, 0.62f, 0.09f), Flat, Bevel),
    };

    public static IReadOnlyCollection<SkinItem> Items => Models.Keys;

    public static PieceModel Of(SkinItem item) => Models[item];

    /// <summary>A square whose sides swell a little into broad, soft corners, as a praline's does.</summary>
    private static Outline Cushion(float radius)
    {
        const int Points = 96;
        const float Squareness = 6;
        return new([
            .. Enumerable.Range(0, Points).Select(i =>
            {
                var way = Trims.Bearing(45 + i * 360f / Points);
                // Scales the direction until |x|^6 + |y|^6 equals radius^6. With a radius of 0.43
                // a side's middle stays at 0.43 and a corner reaches about 0.54, between a
                // circle's 0.43 and a sharp square's 0.61.
                return way * radius / MathF.Pow(
                    MathF.Pow(Math.Abs(way.X), Squareness) + MathF.Pow(Math.Abs(way.Y), Squareness), 1 / Squareness);
            }),
        ]);
    }
}
