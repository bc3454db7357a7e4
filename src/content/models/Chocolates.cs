/*
 * Holds the look of each plain chocolate and marble, built once in a table and read through Of.
 * Plain and Marble both end in Look, which makes one material for set chocolate and one for
 * melted. For a marble, Look calls Plain again for each swirled colour, and stops there because a
 * plain look has no swirl.
 */
using Kestrow;
using static Truffeline.Content.Palette;

namespace Truffeline.Content;

public static class Chocolates
{
    private const float SetGloss = 0.7f;
    private const float MeltedGloss = 1;

    /// <summary>
    /// Go by the colour rather than the key: chocolate_bule is Blueberry, and chocolate_brown is
    /// Caramel.
    /// </summary>
    private static readonly Dictionary<SkinItem, ChocolateLook> Looks = new()
    {
        [SkinItem.chocolate_dark] = Plain(Dark),
        [SkinItem.chocolate_bule] = Plain(Blueberry),
        [SkinItem.chocolate_milk] = Plain(Milk),
        [SkinItem.chocolate_ruby] = Plain(Ruby),
        [SkinItem.chocolate_white] = Plain(White),
        [SkinItem.chocolate_brown] = Plain(Caramel),
        [SkinItem.chocolate_mint] = Plain(Mint),
        [SkinItem.chocolate_purple] = Plain(Lavender),
        [SkinItem.chocolate_yellow] = Plain(Lemon),
        [SkinItem.marble_white_ruby] = Marble(White, Ruby),
        [SkinItem.marble_dark_milk] = Marble(Dark, Milk.Lighter(0.1f)),
        [SkinItem.marble_mint_dark] = Marble(Mint, Dark),
        [SkinItem.marble_mint_milk] = Marble(Mint, Milk),
        [SkinItem.marble_mint_ruby] = Marble(Mint, Ruby),
        [SkinItem.marble_ruby_dark] = Marble(Ruby, Dark),
        [SkinItem.marble_ruby_milk] = Marble(Ruby, Milk),
        [SkinItem.marble_white_dark] = Marble(White, Dark),
        [SkinItem.marble_white_milk] = Marble(White, Milk),
        [SkinItem.marble_white_mint] = Marble(White, Mint),
        [SkinItem.marble_white_pink_purple] = Marble(White, Pink, Lavender),
        [SkinItem.marble_white_pink_yellow] = Marble(White, Pink, Lemon),
        [SkinItem.marble_yellow_blue_green] = Marble(Lemon, Blueberry, Pistachio),
        [SkinItem.marble_yellow_pink_green] = Marble(Lemon, Pink, Pistachio),
        [SkinItem.marble_yellow_pink_purple] = Marble(Lemon, Pink, Lavender),
    };

    public static IReadOnlyCollection<SkinItem> Items => Looks.Keys;

    /// <summary>
    /// Throws a KeyNotFoundException for an item that is neither a flavour nor a marble of the
    /// table.
    /// </summary>
    public static ChocolateLook Of(SkinItem item) => Looks[item];

    private static ChocolateLook Plain(Color color) => Look(color, []);

    /// <summary>
    /// The first colour also becomes the look's own Color, so the order of the arguments matters:
    /// marble_white_ruby counts as White.
    /// </summary>
    private static ChocolateLook Marble(params Color[] colors) => Look(colors[0], colors);

    /// <summary>
    /// A marble of three colours yields four looks and eight materials. Its Flavours are new
    /// objects, not the entries of Looks for the same colours, so they should not be matched by
    /// reference.
    /// </summary>
    private static ChocolateLook Look(Color color, Color[] swirl) =>
        new(color,
            new() { Name = "Set chocolate", Color = color, Marble = swirl, MarbleScale = 2.7f, Gloss = SetGloss },
            new() { Name = "Melted chocolate", Color = color, Marble = swirl, Gloss = MeltedGloss },
            Array.ConvertAll(swirl, Plain));
}
