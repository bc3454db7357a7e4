/*
 * Builds a model for each topping item once, in a static table, and hands it out by item. An entry
 * pairs a shape function with a material and colours; Chips turns these into one mesh for each
 * colour and has PressedIn lower the pivot. The shape functions only build geometry around the
 * origin, so size and thickness are settled there and the pivot afterwards.
 */
using Kestrow;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

public static class ToppingModels
{
    /// <summary>
    /// Must stay above Models: static initialisers run in textual order, and a null palette would
    /// make Array.ConvertAll throw while the table is built.
    /// </summary>
    private static readonly Color[] Candy =
        [Color.Hex(0xFF6FA5), Color.Hex(0xFFD23F), Color.Hex(0x58BDF0), Color.Hex(0xFFFAF2), Color.Hex(0x7FD66B)];

    private static readonly Color[] Bright =
        [Color.Hex(0xF03E3E), Color.Hex(0xFFD23F), Color.Hex(0x3F97EC), Color.Hex(0x4FC15A), Color.Hex(0xFF8E2B)];

    private static readonly Dictionary<SkinItem, ToppingModel> Models = new()
    {
        // Almonds are so large that as many of them as of the rest would bury the chocolate.
        [SkinItem.topping_almond] =
            Chips(Almond, Materials.Matte, Color.Hex(0xC9803F), Color.Hex(0xDA9A58), Color.Hex(0xB86E33)) with
            {
                StickingChance = 0.26f,
            },
        [SkinItem.topping_coconuts] = Chips(Shred, Materials.Matte, Color.White, Color.Hex(0xFFF6E4), Color.Hex(0xF3DDB4)),
        [SkinItem.topping_heart] = Chips(Heart, Materials.Satin, Color.Hex(0xF2385A), Color.Hex(0xFF8FB8), Color.Hex(0xFFE3EC)),
        [SkinItem.topping_star_color] = Chips(Star, Materials.Satin, Candy),
        [SkinItem.topping_silverDragees] = Chips(() => Meshes.Sphere(0.055f, 10), Materials.Silver, Color.White),
        [SkinItem.topping_spray] = Chips(Sprinkle, Materials.Satin, Candy),
        [SkinItem.topping_marble] = Chips(() => Meshes.Sphere(0.085f, 12).Scaled(1, 0.52f, 1), Materials.Glazed, Bright),
        [SkinItem.topping_star_gold] = Chips(Star, Materials.Gold, Color.White),
        [SkinItem.topping_star_silver] = Chips(Star, Materials.Silver, Color.White),
        [SkinItem.topping_snowflake] =
            Chips(Snowflake, Materials.Satin, Color.White, Color.Hex(0xBFE6FF)) with { Glitters = true },
    };

    public static IReadOnlyCollection<SkinItem> Items => Models.Keys;

    /// <summary>
    /// Throws KeyNotFoundException for an item that is not among Items.
    /// </summary>
    public static ToppingModel Of(SkinItem item) => Models[item];

    /// <summary>How deep below its pivot a chip lies, in shares of its thickness.</summary>
    private const float Sunk = 0.85f;

    /// <summary>
    /// Calls the shape function anew for each colour, so no two variants share mesh data, and
    /// Variants and Colors match index for index.
    /// </summary>
    private static ToppingModel Chips(Func<MeshData> chip, Material material, params Color[] colors) =>
        new(Array.ConvertAll(colors, color => new Mesh(() => PressedIn(chip().Tinted(color)))), material, colors);

    /// <summary>
    /// The chip with its pivot near its top, so that where it sticks it is pressed into the coat, and a tilted one dips an edge
    /// under the coat rather than standing up off it.
    /// </summary>
    private static MeshData PressedIn(MeshData chip)
    {
        var bounds = chip.Measure();
        // Puts the underside at -0.85 of the thickness and the top at 0.15: a chip 0.1 thick then
        // spans y = -0.085 to 0.015.
        return chip.Moved(0, -bounds.Min.Y - Sunk * bounds.Size.Y, 0);
    }

    /// <summary>
    /// The profile stands along y, so it is turned onto its side before y is squashed; the other
    /// way round, its length would shrink instead of its thickness. The absolute cosine gives
    /// alternating dark and light streaks.
    /// </summary>
    private static MeshData Almond() =>
        Meshes.Lathe(
                [
                    new(0, -0.115f), new(0.035f, -0.106f), new(0.062f, -0.075f), new(0.072f, -0.03f), new(0.062f, 0.035f),
                    new(0.032f, 0.1f), new(0, 0.135f),
                ],
                12)
            .Select(vertex => vertex with { Color = Color.White.Darker(0.16f * Math.Abs(float.CosPi(vertex.Uv.X * 6))) })
            .Turned(90, 0, 0).Scaled(1, 0.55f, 1);

    private static MeshData Shred() =>
        Meshes.Tube(
            [new(-0.1f, 0, -0.02f), new(-0.04f, 0.02f, 0.02f), new(0.04f, 0.02f, 0.025f), new(0.1f, 0, -0.01f)], 0.027f, 5)
            .Scaled(1, 0.6f, 1);

    private static MeshData Sprinkle() => Meshes.Tube([new(-0.065f, 0, 0), new(0.065f, 0, 0)], 0.026f, 6);

    private static MeshData Heart() => Meshes.Extrude(Outline.Heart(0.18f, 1), 0.05f, 0.014f, 1);

    private static MeshData Star() => Meshes.Extrude(Outline.Star(5, 0.115f, 0.058f), 0.045f, 0.014f, 1);

    private static MeshData Snowflake()
    {
        // Runs out along one edge and back along the other, so that six turned copies join into
        // one outline that never crosses itself.
        Vector2[] arm =
        [
            new(0.028f, -0.014f), new(0.06f, -0.012f), new(0.088f, -0.042f), new(0.088f, -0.012f), new(0.135f, 0),
            new(0.088f, 0.012f), new(0.088f, 0.042f), new(0.06f, 0.012f),
        ];
        var face = Meshes.Fill(new([
            .. from turn in Enumerable.Range(0, 6)
               from point in arm
               select Vector2.Transform(point, Matrix3x2.CreateRotation(turn * MathF.Tau / 6)),
        ])).Moved(0, 0.012f, 0);
        // The hub reaches 0.032 * 0.8 = 0.0256 from the middle plane and so stands out of both
        // faces, which lie at 0.012.
        return Meshes.Join(face, face.Scaled(1, -1, 1), Meshes.Sphere(0.032f, 6).Scaled(1, 0.8f, 1));
    }
}
