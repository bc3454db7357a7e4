/*
 * Lists the items with their names and works out how the player comes by each one. Regulars become
 * starters or rewards, depending on whether a case in Campaign gives them away; Specials stay
 * special. Items joins the two tables, ById indexes the result, and Of and OfKind answer lookups
 * from them. The static members are set from top to bottom, so the tables must stay above Items,
 * and Items above ById.
 */
using Kestrow;
using static Kestrow.SkinItem;

namespace Truffeline.Content;

/// <summary>Every item in the game. Selectors, achievements and the item list are all derived from it.</summary>
public static class Catalogue
{
    /// <summary>
    /// The source isn't written here but derived: chocolate_ruby is the first case's reward and
    /// becomes a Reward, while chocolate_dark is won by no case and becomes a Starter. An item's
    /// kind comes from the number of its id, so the grouping of these rows affects the order in
    /// lists but not the kind.
    /// </summary>
    private static readonly (SkinItem Id, string Name)[] Regulars =
    [
        (chocolate_dark, "Dark"), (chocolate_milk, "Milk"), (chocolate_white, "White"), (chocolate_brown, "Caramel"),
        (chocolate_ruby, "Ruby"), (chocolate_mint, "Mint"), (chocolate_purple, "Lavender"), (chocolate_yellow, "Lemon"),
        (chocolate_bule, "Blueberry"),

        (marble_white_dark, "Tuxedo"), (marble_dark_milk, "Mocha Swirl"), (marble_white_milk, "Latte Swirl"),
        (marble_yellow_pink_purple, "Sunset Swirl"),

        (dip_strawberry, "Strawberry"), (dip_banana, "Banana"), (dip_doughnut, "Doughnut"), (dip_cookie, "Cookie"),
        (dip_apple, "Apple"), (dip_orange, "Orange"), (dip_pretzel, "Pretzel"), (dip_waffle, "Waffle"),
        (dip_softcream, "Soft Serve"),

        (dip_unicorn, "Unicorn"), (dip_guitar, "Guitar"), (dip_shark, "Shark"), (dip_highheel, "High Heel"),
        (dip_car, "Sports Car"), (dip_trex, "T-Rex"),

        (topping_spray, "Sprinkles"), (topping_almond, "Almonds"), (topping_coconuts, "Coconut"), (topping_heart, "Hearts"),
        (topping_star_color, "Candy Stars"), (topping_marble, "Candy Drops"), (topping_silverDragees, "Silver Pearls"),
        (topping_star_gold, "Gold Stars"), (topping_snowflake, "Snowflakes"),

        (choco_normal_heart, "Heart"), (choco_normal_cube500, "Cube"), (choco_normal_square, "Praline"),
        (choco_flat_square, "Square"), (choco_flat_circle, "Coin"), (choco_flat_diamond, "Diamond"),
        (choco_flat_ellipse, "Oval"), (choco_flat_heart, "Thin Heart"), (choco_flat_octagon, "Octagon"),
        (choco_flat_retangle, "Bar"),

        (choco_vip_unicorn, "Grand Unicorn"), (choco_vip_guitar, "Grand Guitar"), (choco_vip_shark, "Grand Shark"),
        (choco_vip_highheel, "Grand High Heel"), (choco_vip_scuderia_E40, "Grand Sports Car"), (choco_vip_trex, "Grand T-Rex"),
        (choco_vip_gorila, "Grand Gorilla"),

        (sheet_heart_001, "Sweethearts"), (sheet_stripe_001, "Stripes"), (sheet_color_001, "Polka Dots"),
        (sheet_flower_001, "Daisies"), (sheet_flower_002, "Blossom"), (sheet_ichimatu_001, "Checks"), (sheet_line_001, "Lines"),
        (sheet_wave_001, "Waves"), (sheet_boxel_001, "Blocks"), (sheet_stripe_002, "Ribbons"), (sheet_galaxy_001, "Galaxy"),
        (sheet_galaxy_002, "Nebula"),

        (box_none, "Unboxed"), (box_normal_solo, "Gift Box"), (box_normal_multi, "Party Box"),
    ];

    /// <summary>
    /// These skip the reward check, so naming one as a case's reward would not change its source.
    /// They follow the regular items in Items, which puts topping_star_silver after
    /// topping_snowflake.
    /// </summary>
    private static readonly (SkinItem Id, string Name)[] Specials =
    [
        (marble_white_ruby, "Berry Cream"), (marble_mint_dark, "Midnight Mint"), (marble_mint_milk, "Mint Mocha"),
        (marble_mint_ruby, "Watermelon"), (marble_ruby_dark, "Black Forest"), (marble_ruby_milk, "Berry Mocha"),
        (marble_white_mint, "Peppermint"), (marble_white_pink_purple, "Fairy Floss"), (marble_white_pink_yellow, "Sherbet"),
        (marble_yellow_blue_green, "Lagoon"), (marble_yellow_pink_green, "Tutti Frutti"),

        (topping_star_silver, "Silver Stars"),

        (sheet_boxel_002, "Mosaic"), (sheet_color_002, "Confetti"), (sheet_flower_003, "Meadow"), (sheet_flower_004, "Roses"),
        (sheet_heart_002, "Love Letter"), (sheet_line_002, "Lattice"), (sheet_stripe_003, "Zigzag"),
        (sheet_chrismas_001, "Holiday"), (sheet_emoji_001, "Smiles"),
    ];

    /// <summary>In the order in which lists show them.</summary>
    public static IReadOnlyList<Item> Items { get; } =
    [
        .. Regulars.Select(item => new Item(item.Id, item.Name, IsReward(item.Id) ? ItemSource.Reward : ItemSource.Starter)),
        .. Specials.Select(item => new Item(item.Id, item.Name, ItemSource.Special)),
    ];

    /// <summary>
    /// An id listed twice, in one table or across both, makes ToDictionary throw, and the class
    /// then fails to initialise.
    /// </summary>
    private static Dictionary<SkinItem, Item> ById { get; } = Items.ToDictionary(item => item.Id);

    /// <summary>
    /// Throws KeyNotFoundException for an id that is in neither table, so a new id needs a row
    /// before a recipe that uses it is asked for its kind.
    /// </summary>
    public static Item Of(SkinItem id) => ById[id];

    /// <summary>
    /// Keeps the order of Items, whatever the order of the arguments, and makes a new array on each
    /// call. No kinds give an empty array.
    /// </summary>
    public static SkinItem[] OfKind(params ItemKind[] kinds) =>
        [.. Items.Where(item => kinds.Contains(item.Kind)).Select(item => item.Id)];

    /// <summary>
    /// The first use of Campaign here sets up its cases, in the middle of this class's own setup.
    /// </summary>
    private static bool IsReward(SkinItem id) => Campaign.Cases.Any(plan => plan.Reward == id);
}
