/*
 * Sculpts a gorilla facing -x from two painted parts, a furry body and a bare face. Limbs, chest
 * and ears are shaped on the positive z side only and mirrored before they are blended into the
 * trunk and head. Eyes, nostrils and mouth are then seated on the face's own surface, while the
 * fingers are placed by fixed coordinates and must follow the hand if it moves.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

internal static class Gorilla
{
    private static readonly Color Fur = Color.Hex(0x4A4650);

    /// <summary>On all fours, leaning on its knuckles.</summary>
    public static Sculpture Sculpt()
    {
        // Shoulder, upper arm, forearm and hand. The hand's underside is at -0.83 - 0.12 = -0.95,
        // level with the foot's at -0.88 - 0.07, so that the figure stands evenly.
        var arm = Shape.Blend(
            0.05f,
            Shape.Sphere(new(-0.22f, 0.27f, 0.37f), 0.28f),
            Shape.Capsule(new(-0.22f, 0.15f, 0.43f), new(-0.22f, -0.2f, 0.52f), 0.22f, 0.17f),
            Shape.Capsule(new(-0.28f, -0.36f, 0.52f), new(-0.44f, -0.72f, 0.46f), 0.205f, 0.135f),
            Shape.Box(new(-0.47f, -0.83f, 0.45f), new(0.3f, 0.24f, 0.32f), 0.1f));
        var leg = Shape.Blend(
            0.05f,
            Shape.Chain(new(0.62f, -0.22f, 0.22f, 0.27f), new(0.45f, -0.54f, 0.32f, 0.19f), new(0.64f, -0.82f, 0.3f, 0.125f)),
            Shape.Box(new(0.53f, -0.88f, 0.31f), new(0.44f, 0.14f, 0.26f), 0.065f));
        var trunk = Shape.Blend(
            0.15f,
            Shape.Sphere(new(-0.15f, 0.18f, 0), 0.47f),
            Shape.Capsule(new(0.1f, -0.05f, 0), new(0.6f, -0.12f, 0), 0.41f, 0.32f));
        var chest = Shape.Ellipsoid(new(-0.48f, -0.02f, 0.16f), new(0.14f, 0.18f, 0.19f));
        var head = Shape.Blend(
            0.1f, Shape.Sphere(new(-0.6f, 0.52f, 0), 0.28f), Shape.Ellipsoid(new(-0.52f, 0.69f, 0), new(0.23f, 0.21f, 0.18f)));
        var ear = Shape.Ellipsoid(new(-0.58f, 0.56f, 0.29f), new(0.05f, 0.07f, 0.05f));
        // The union is mirrored first, so each limb blends with the trunk but not with its
        // neighbours.
        var body = Shape.Blend(0.05f, trunk, head, Shape.Union(arm, leg, chest, ear).MirroredZ()).Painted(Fur);
        var face = Shape.Blend(
                0.04f,
                Shape.Ellipsoid(new(-0.75f, 0.54f, 0), new(0.13f, 0.17f, 0.2f)),
                Shape.Ellipsoid(new(-0.84f, 0.37f, 0), new(0.18f, 0.16f, 0.2f)),
                Shape.Chain(
                    new(-0.88f, 0.65f, 0.02f, 0.05f), new(-0.86f, 0.68f, 0.11f, 0.055f), new(-0.78f, 0.63f, 0.19f, 0.045f)),
                Shape.Sphere(new(-0.94f, 0.48f, 0.045f), 0.06f))
            .MirroredZ()
            .Painted(Color.Hex(0x9A8C88));
        // The mouth line starts at z = 0 so that it meets its mirror image without a gap.
        return new(body, face)
        {
            Cell = 0.05f,
            Trim = () =>
            [
                Trims.Eyes(face, new(-0.88f, 0.575f, 0.1f), 0.04f),
                Trims.Dot(0.028f, Trims.Ink).On(face, new(-1, 0.475f, 0.055f)).BothSides(),
                Trims.Line(face, 0.013f, Trims.Ink, new(-1.02f, 0.32f, 0), new(-0.98f, 0.32f, 0.11f), new(-0.87f, 0.34f, 0.2f))
                    .BothSides(),
                Meshes.Join(Enumerable.Range(0, 4).Select(i => Finger(0.345f + i * 0.072f))).BothSides(),
            ],
        };

        // With i from 0 to 3, z runs from 0.345 to 0.561, centred on the hand; the 0.072 spacing
        // is less than a finger's 0.084 width, so they touch.
        static MeshData Finger(float z) =>
            Meshes.Tube([new(-0.57f, -0.76f, z), new(-0.62f, -0.85f, z), new(-0.58f, -0.91f, z)], 0.042f, 6);
    }
}
