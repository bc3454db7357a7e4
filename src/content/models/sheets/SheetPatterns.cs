/*
 * Holds the print of each transfer sheet and turns it into textures. Patterns maps an item to its
 * drawing action, Tiles paints those at full size through PatternPen, and Prints derives the
 * half-size versions. Static fields are initialised from top to bottom, so the colours have to
 * stay above Rainbow, Patterns above Tiles, and Tiles above Prints. The drawing methods work in
 * units of one tile, and what they draw later covers what came before. Layouts and variations
 * follow from indices, not from random numbers, so a print comes out the same each time.
 */
using Kestrow;
using Truffeline.Platform.Modelling;
using static Truffeline.Content.PatternPen;

namespace Truffeline.Content;

/// <summary>The prints of the transfer sheets: tiles on a transparent ground, drawn to cover about one unit each.</summary>
public static class SheetPatterns
{
    /// <summary>
    /// Has to be even, because Halved averages blocks of two by two pixels.
    /// </summary>
    private const int Size = 256;

    // Middle tones, which show on dark and on white chocolate alike.
    private static readonly Color Gold = Color.Hex(0xE9AE35);
    private static readonly Color Rose = Color.Hex(0xFF7FAA);
    private static readonly Color Red = Color.Hex(0xEB3B50);
    private static readonly Color Sky = Color.Hex(0x4FB8EE);
    private static readonly Color Leaf = Color.Hex(0x52BE6E);
    private static readonly Color Violet = Color.Hex(0xA678EA);
    private static readonly Color Coral = Color.Hex(0xFF8A4C);
    private static readonly Color Sun = Color.Hex(0xFFCF33);
    /// <summary>
    /// The patterns pick from this by position: several take an index modulo 6 and one uses a row
    /// number from 0 to 5, so it needs its six entries.
    /// </summary>
    private static readonly Color[] Rainbow = [Rose, Sun, Sky, Leaf, Violet, Coral];

    /// <summary>
    /// An entry here is all that a new print needs, as the tiles, prints and Items follow from it.
    /// Staggered grids have an even number of rows, so that the shift carries on across the top
    /// edge. In sheet_boxel_002 the rows start at colours 0, 1, 5, 4, 0 and 3, so no square matches
    /// the one above it, even over the edge. The zigzag of sheet_stripe_003 has seven points, so it
    /// begins and ends at the same height.
    /// </summary>
    private static readonly Dictionary<SkinItem, SheetPattern> Patterns = new()
    {
        [SkinItem.sheet_boxel_001] = new(Blocks),
        [SkinItem.sheet_boxel_002] = new(pen => Each(Grid(6, 6), cell =>
            pen.Fill(
                Outline.RoundedRect(0.125f, 0.125f, 0.02f),
                cell.At,
                Rainbow[(cell.Column + cell.Row * cell.Row + cell.Row / 2) % 6]))),
        [SkinItem.sheet_color_001] = new(pen => Each(Strewn(21, 8), dot =>
            pen.Dot(dot.At, 0.054f + dot.Index % 4 * 0.009f, Rainbow[dot.Index % 6]))),
        [SkinItem.sheet_color_002] = new(Party),
        [SkinItem.sheet_flower_001] = new(Daisies),
        [SkinItem.sheet_flower_002] = new(Blossom),
        [SkinItem.sheet_flower_003] = new(Meadow),
        [SkinItem.sheet_flower_004] = new(Roses),
        [SkinItem.sheet_heart_001] = new(pen => Each(Grid(3, 4, 0.5f), cell =>
            pen.Fill(Outline.Heart(0.2f), cell.At, cell.Row % 2 == 0 ? Red : Rose.Lighter(0.15f)))),
        [SkinItem.sheet_heart_002] = new(LoveLetter),
        [SkinItem.sheet_ichimatu_001] = new(pen => Each(Grid(3, 6, 0.5f), cell =>
            pen.Fill(Outline.RoundedRect(1 / 6f, 1 / 6f, 0.004f), cell.At, Gold))),
        [SkinItem.sheet_line_001] = new(pen => Each(Grid(1, 12), cell =>
            pen.Line(
                cell.Row % 3 == 0 ? 0.045f : 0.014f,
                cell.Row % 3 == 0 ? Sky : Gold,
                cell.At with { X = 0 },
                cell.At with { X = 1 }))),
        [SkinItem.sheet_line_002] = new(Lattice),
        [SkinItem.sheet_stripe_001] = new(pen => Diagonals(pen, 4, 0.065f, 1, Gold)),
        [SkinItem.sheet_stripe_002] = new(pen => Each(Grid(6, 1), cell =>
            pen.Line(
                cell.Column % 2 == 0 ? 0.14f : 0.035f,
                cell.Column % 2 == 0 ? Rose : Red,
                cell.At with { Y = 0 },
                cell.At with { Y = 1 }))),
        [SkinItem.sheet_stripe_003] = new(pen => Each(Grid(1, 6), cell =>
            pen.Line(
                0.06f, Rainbow[cell.Row], Enumerable.Range(0, 7).Select(i => new Vector2(i / 6f, cell.At.Y + i % 2 * 0.12f))))),
        [SkinItem.sheet_wave_001] = new(pen => Each(Grid(1, 6), cell =>
            pen.Line(0.05f, cell.Row % 2 == 0 ? Color.Hex(0x2F86DB) : Color.Hex(0xBDF3F0), Wave(cell.At.Y)))),
        [SkinItem.sheet_chrismas_001] = new(Holiday) { Sparkles = true },
        [SkinItem.sheet_emoji_001] = new(Smiles) { Sparkles = true },
        [SkinItem.sheet_galaxy_001] = new(Galaxy) { Sparkles = true },
        [SkinItem.sheet_galaxy_002] = new(Nebula) { Sparkles = true },
    };

    /// <summary>
    /// Built once for all items when the class is initialised, then shared by each caller of Of.
    /// </summary>
    private static readonly Dictionary<SkinItem, Texture> Tiles =
        Patterns.ToDictionary(entry => entry.Key, entry => Tile(Size, entry.Value.Draw));

    private static readonly Dictionary<SkinItem, Texture> Prints =
        Tiles.ToDictionary(tile => tile.Key, tile => Halved(tile.Value));

    public static IReadOnlyCollection<SkinItem> Items => Tiles.Keys;

    /// <summary>
    /// An item without a pattern throws KeyNotFoundException, here as in PrintOf and Sparkles.
    /// </summary>
    public static Texture Of(SkinItem item) => Tiles[item];

    /// <summary>The tile at half the size, since the patches that are cut from it go into the save.</summary>
    public static Texture PrintOf(SkinItem item) => Prints[item];

    /// <summary>Whether a print is special enough to sparkle as it is pressed on.</summary>
    public static bool Sparkles(SkinItem item) => Patterns[item].Sparkles;

    private static Texture Halved(Texture tile)
    {
        const int Half = Size / 2;
        // The halved texture has to be marked as repeating again, since it is built from bare
        // pixels.
        return new(Half, Half, () => [.. Enumerable.Range(0, Half * Half).Select(Average)]) { Repeats = true };

        Pixel Average(int index)
        {
            // Dividing first gives the row and the remainder the column, both then doubled. Index
            // 129 is row 1, column 1, so it starts at 514 and averages pixels 514, 515, 770 and
            // 771.
            var at = index / Half * 2 * Size + index % Half * 2;
            return Color.Blend(Pair(at), Pair(at + Size), 0.5f);
        }

        // The callers pass even columns only, so the right-hand neighbour is still in the same
        // row.
        Color Pair(int at) => Color.Blend(tile.Pixels[at], tile.Pixels[at + 1], 0.5f);
    }

    private static void Each<T>(IEnumerable<T> places, Action<T> draw) => places.ToList().ForEach(draw);

    /// <summary>
    /// Three full waves of height 0.04 fit the width, so the line leaves the tile at the height
    /// where it enters.
    /// </summary>
    private static IEnumerable<Vector2> Wave(float y) =>
        Enumerable.Range(0, 49).Select(i => new Vector2(i / 48f, y + 0.04f * float.SinPi(i / 8f)));

    /// <summary>
    /// Each line is centred on y = 0.5 and runs from the bottom edge to the top, shifting sideways
    /// by slope. A whole number for slope makes it meet its own copy: from x = -0.375 to 0.625 is
    /// exactly one tile.
    /// </summary>
    private static void Diagonals(PatternPen pen, int count, float width, float slope, Color color) =>
        Each(Grid(count, 1), cell =>
            pen.Line(width, color, cell.At - new Vector2(slope, 1) / 2, cell.At + new Vector2(slope, 1) / 2));

    private static void Blocks(PatternPen pen)
    {
        // The corner at the origin measures about 120 degrees, so three copies turned by 120
        // degrees close up into a cube seen from a corner.
        var face = new Outline(new(0, 0), new(0.115f, 0.066f), new(0, 0.133f), new(-0.115f, 0.066f));
        foreach (var (at, _, _) in Grid(3, 4, 0.5f))
        {
            pen.Fill(face, at, Sun);
            pen.Fill(face, at, Coral, 120);
            pen.Fill(face, at, Color.Hex(0xD1573A), 240);
        }
    }

    private static void Party(PatternPen pen)
    {
        Outline[] scraps =
            [Outline.Polygon(3, 0.07f), Outline.RoundedRect(0.17f, 0.04f, 0.019f), Outline.Star(5, 0.075f, 0.035f)];
        // Shape repeats every three scraps and colour every five, so a pairing returns only after
        // fifteen. The modulo 5 leaves out Coral, the last colour.
        Each(Strewn(21, 8), scrap => pen.Fill(scraps[scrap.Index % 3], scrap.At, Rainbow[scrap.Index * 2 % 5], scrap.Index * 67));
    }

    private static void Daisies(PatternPen pen)
    {
        foreach (var (at, _) in Strewn(5, 2))
        {
            // The gold flower is slightly larger and plumper and turned the same way, so it shows
            // as an outline round the white one.
            pen.Flower(at, 0.18f, 10, 0.4f, Gold, Gold);
            pen.Flower(at, 0.165f, 10, 0.3f, Color.White, Sun);
        }
    }

    private static void Blossom(PatternPen pen)
    {
        foreach (var (at, index) in Strewn(8, 3))
        {
            var size = index % 2 == 0 ? 0.135f : 0.095f;
            for (var petal = 0; petal < 5; petal++)
            {
                // The heart is moved outwards before it is turned, so the five petals swing round
                // the flower's centre. The index adds 20 degrees per flower, and the star below
                // turns by as much.
                pen.Fill(
                    Outline.Heart(size * 0.8f).Scaled(1, 1.3f).Moved(0, size * 0.55f),
                    at,
                    Rose.Lighter(index % 2 * 0.25f),
                    petal * 72 + index * 20);
            }

            pen.Fill(Outline.Star(5, size * 0.4f, size * 0.15f), at, Red, index * 20);
        }
    }

    private static void Meadow(PatternPen pen)
    {
        Color[] blooms = [Sky, Sun, Violet];
        foreach (var (at, index) in Strewn(13, 5))
        {
            pen.Fill(Outline.Ellipse(0.045f, 0.1f).Moved(0, 0.11f), at, Leaf, index * 83);
            // The flower covers the root of its leaf. Yellow blooms get a coral heart, the others
            // a white one.
            pen.Flower(at, 0.08f, 5, 0.75f, blooms[index % 3], index % 3 == 1 ? Coral : Color.White);
        }
    }

    private static void Roses(PatternPen pen)
    {
        foreach (var (at, index) in Strewn(5, 2))
        {
            pen.Fill(Outline.Ellipse(0.09f, 0.15f).Moved(0, 0.16f), at, Leaf, index * 70);
            // The second leaf always stands 140 degrees from the first, however the pair is
            // turned.
            pen.Fill(Outline.Ellipse(0.08f, 0.13f).Moved(0, 0.15f), at, Leaf, index * 70 + 140);
            pen.Flower(at, 0.14f, 6, 0.95f, Red, Red);
            // A spiral of nearly two and a half turns suggests the folded petals. It ends about
            // 0.103 from the centre, inside the flower's radius of 0.14.
            pen.Line(
                0.016f,
                Rose.Lighter(0.4f),
                Enumerable.Range(0, 44).Select(i => at + Trims.Bearing(i * 20 + index * 50) * i * 0.0024f));
        }
    }

    private static void LoveLetter(PatternPen pen)
    {
        foreach (var (at, index) in Strewn(5, 2))
        {
            // The five letters lean from -50 to 50 degrees in steps of 25, and the outline and the
            // red heart must share the angle to stay nested.
            pen.Trace(Outline.Heart(0.27f), at, 0.024f, Gold, index * 25 - 50);
            pen.Fill(Outline.Heart(0.12f), at, Red, index * 25 - 50);
            pen.Fill(Outline.Heart(0.075f), at + new Vector2(0.3f, 0.1f), Rose, index * 40);
        }
    }

    private static void Lattice(PatternPen pen)
    {
        Diagonals(pen, 4, 0.018f, 1, Gold);
        Diagonals(pen, 4, 0.018f, -1, Gold);
        // The dots fall in the middle of the diamonds, not on the crossings: the first has x - y =
        // 0, while the nearest lines lie at -0.125 and 0.125.
        Each(Grid(4, 4), cell => pen.Dot(cell.At, 0.03f, Rose));
    }

    private static void Holiday(PatternPen pen)
    {
        foreach (var (at, column, row) in Grid(2, 2, 0.5f))
        {
            pen.Fill(Outline.RoundedRect(0.05f, 0.08f, 0.01f), at - new Vector2(0, 0.13f), Coral);
            // The tiers go from the bottom up, each smaller and 0.075 higher, so an upper one
            // overlaps the one below. The trunk is already drawn and disappears behind the lowest.
            for (var tier = 0; tier < 3; tier++)
            {
                pen.Fill(
                    Outline.Polygon(3, 0.15f - tier * 0.033f).Scaled(1, 0.8f), at + new Vector2(0, tier * 0.075f - 0.05f), Leaf);
            }

            pen.Fill(Outline.Star(5, 0.045f, 0.02f), at + new Vector2(0, 0.18f), Sun);
            // The bauble and snowflake stand half a cell to the right, between two trees. In the
            // shifted row this reaches x = 1.25, which the pen brings back to 0.25.
            pen.Dot(at + new Vector2(0.25f, 0.13f), 0.05f, Red);
            pen.Dot(at + new Vector2(0.25f, 0.185f), 0.016f, Gold);
            pen.Flower(at + new Vector2(0.25f, -0.08f), 0.07f, 6, 0.25f, Sky.Lighter(0.3f), Sky);
        }
    }

    private static void Smiles(PatternPen pen)
    {
        foreach (var (at, index) in Strewn(5, 2))
        {
            pen.Dot(at, 0.17f, Gold);
            pen.Dot(at, 0.155f, Sun);
            // Eleven points from 205 to 335 degrees make the arc, kept as an array because both
            // the line and the filling use it.
            var mouth = Enumerable.Range(0, 11).Select(i => Trims.Bearing(205 + i * 13) * 0.1f).ToArray();
            pen.Line(0.02f, Palette.Dark, mouth.Select(point => at + point));
            // Filling closes the arc with a straight edge, which gives the odd faces an open
            // mouth. The clear colour leaves the even ones with just the line.
            pen.Fill(new Outline(mouth), at, index % 2 == 1 ? Palette.Dark : Color.Clear);
            // Faces 0 and 3 get red hearts for eyes. As this goes by threes and the mouth by twos,
            // the combinations vary.
            var eye = index % 3 == 0 ? Outline.Heart(0.085f) : Outline.Ellipse(0.036f, 0.06f);
            pen.Fill(eye, at + new Vector2(-0.058f, 0.04f), index % 3 == 0 ? Red : Palette.Dark);
            pen.Fill(eye, at + new Vector2(0.058f, 0.04f), index % 3 == 0 ? Red : Palette.Dark);
        }
    }

    private static void Galaxy(PatternPen pen)
    {
        // The clouds come first as the ground, wide enough to run into one another; stars and
        // planet go on top.
        Each(Strewn(5, 2), cloud => pen.Glow(cloud.At, 0.5f, Color.Hex(cloud.Index % 2 == 0 ? 0x2B3FB8 : 0x3A86E0, 0.95f)));
        Each(Strewn(34, 13), star => pen.Dot(star.At, 0.006f + star.Index % 3 * 0.003f, Color.White));
        // The other stride and the offset keep the large stars from sitting at the centres of the
        // clouds.
        Each(
            Strewn(5, 3),
            star => pen.Fill(Outline.Star(5, 0.055f, 0.025f), star.At + new Vector2(0.1f, 0.1f), Sun, star.Index * 30));
        pen.Dot(new(0.52f, 0.5f), 0.085f, Coral);
        // The ring shares the planet's centre, so the two have to move together.
        pen.Trace(Outline.Ellipse(0.32f, 0.07f), new(0.52f, 0.5f), 0.016f, Sun, 20);
    }

    private static void Nebula(PatternPen pen)
    {
        Color[] gases = [Color.Hex(0x8A3FE0), Color.Hex(0xF0459C), Color.Hex(0x2FD0D0)];
        Each(Strewn(8, 3), cloud => pen.Glow(cloud.At, 0.36f, gases[cloud.Index % 3] with { A = 0.95f }));
        // The points reach 0.025, 0.049 or 0.073 while the inner radius stays at 0.013, so larger
        // stars look sharper.
        Each(Strewn(13, 5), star => pen.Fill(Outline.Star(4, 0.025f + star.Index % 3 * 0.024f, 0.013f), star.At, Color.White));
    }
}
