/*
 * Holds the campaign as plain data: a fixed list of cases, each with a customer, a line, a reward
 * and the recipes for its slots. Catalogue reads the rewards here while it sets up its own items,
 * and Item finds the case that wins it by position in the list. Because of that, building this
 * list must not read Catalogue: the two would then initialise each other, and one would see the
 * other half made. The recipe factories only store ids, and the checks that look up a kind run
 * later, on demand.
 */
using Kestrow;
using static Kestrow.SkinItem;
using static PersonImage.Type;
using static Truffeline.Content.Recipe;

namespace Truffeline.Content;

/// <summary>The cases in the order they open. An order uses only starter items and the rewards of earlier cases.</summary>
public static class Campaign
{
    /// <summary>
    /// Position matters: dip_unicorn is won at index 2, so its achievement says "Finish case 3",
    /// and moving a case changes that text. A case needs at least one slot, since CasePlan judges
    /// it by the first; a figure there pays 200 coins, while four ordinary slots pay 120. A reward
    /// must come from the catalogue's regular items, as special ones keep their source even when a
    /// case names them. A person may return, as chara_vip_001 does, so don't use one as a key. Give
    /// a boxed chocolate a sheet, but leave it out for a marble.
    /// </summary>
    public static IReadOnlyList<CasePlan> Cases { get; } =
    [
        new(chara_001, "A little something for my best friend, please!", Reward: chocolate_ruby,
        [
            Dipped(dip_strawberry, chocolate_milk, topping_spray),
            Dipped(dip_banana, chocolate_dark, topping_almond),
            Boxed(box_normal_solo, choco_normal_heart, chocolate_milk, sheet_heart_001),
        ]),
        new(chara_002, "It's our anniversary. Make it romantic!", Reward: chocolate_mint,
        [
            Dipped(dip_doughnut, chocolate_ruby, topping_star_color),
            Boxed(box_normal_solo, choco_flat_circle, marble_white_dark),
            Dipped(dip_cookie, chocolate_dark, topping_heart),
        ]),
        new(chara_vip_001, "I have always dreamed of a unicorn. Spare no expense!", Reward: dip_unicorn,
        [
            Figure(choco_vip_unicorn, chocolate_white),
        ]),
        new(chara_003, "Treats for a birthday party. The brighter, the better!", Reward: topping_star_gold,
        [
            Dipped(dip_unicorn, chocolate_ruby, topping_spray),
            Boxed(box_normal_multi, choco_flat_octagon, chocolate_mint, sheet_color_001),
            Dipped(dip_apple, chocolate_brown, topping_marble),
            Dipped(dip_pretzel, chocolate_white, topping_star_color),
        ]),
        new(chara_vip_003, "Tonight's the last show of my tour. I want an encore I can eat.", Reward: dip_guitar,
        [
            Figure(choco_vip_guitar, chocolate_brown),
        ]),
        new(chara_008, "A thank-you for my music teacher.", Reward: chocolate_purple,
        [
            Dipped(dip_guitar, chocolate_milk, topping_star_gold),
            Boxed(box_normal_solo, choco_normal_cube500, chocolate_mint, sheet_stripe_001),
            Dipped(dip_orange, chocolate_dark, topping_coconuts),
            Boxed(box_normal_solo, choco_flat_diamond, marble_dark_milk),
        ]),
        new(chara_vip_004, "Something with bite, for the deck of my yacht.", Reward: dip_shark,
        [
            Figure(choco_vip_shark, marble_white_milk),
        ]),
        new(chara_005, "We're off to the seaside with the whole family!", Reward: sheet_galaxy_001,
        [
            Dipped(dip_shark, chocolate_mint, topping_silverDragees),
            Boxed(box_normal_multi, choco_flat_ellipse, chocolate_purple, sheet_wave_001),
            Dipped(dip_softcream, chocolate_milk, topping_spray),
            Dipped(dip_waffle, chocolate_dark, topping_almond),
        ]),
        new(chara_vip_005, "The centrepiece of my fashion show, darling.", Reward: dip_highheel,
        [
            Figure(choco_vip_highheel, chocolate_ruby),
        ]),
        new(chara_006, "We're dancing under the stars on Saturday.", Reward: chocolate_yellow,
        [
            Boxed(box_normal_solo, choco_flat_square, chocolate_dark, sheet_galaxy_001),
            Dipped(dip_highheel, chocolate_purple, topping_silverDragees),
            Boxed(box_normal_multi, choco_flat_heart, chocolate_ruby, sheet_flower_001),
            Dipped(dip_strawberry, chocolate_white, topping_star_gold),
        ]),
        new(chara_vip_002, "One more for my collection. This one won't need a garage.", Reward: dip_car,
        [
            Figure(choco_vip_scuderia_E40, chocolate_yellow),
        ]),
        new(chara_004, "My brother won his very first race!", Reward: chocolate_bule,
        [
            Dipped(dip_car, chocolate_ruby, topping_star_color),
            Boxed(box_normal_solo, choco_flat_retangle, chocolate_dark, sheet_ichimatu_001),
            Dipped(dip_pretzel, chocolate_yellow, topping_marble),
            Dipped(dip_doughnut, marble_white_dark, topping_almond),
        ]),
        new(chara_vip_006, "My museum's new hall needs a magnificent beast.", Reward: dip_trex,
        [
            Figure(choco_vip_trex, chocolate_mint),
        ]),
        new(chara_007, "My grandchildren are coming, and they love dinosaurs.", Reward: marble_yellow_pink_purple,
        [
            Dipped(dip_trex, chocolate_brown, topping_marble),
            Boxed(box_normal_multi, choco_normal_square, chocolate_bule, sheet_flower_002),
            Dipped(dip_cookie, chocolate_yellow, topping_spray),
            Dipped(dip_banana, chocolate_bule, topping_star_color),
        ]),
        new(chara_vip_001, "The unicorn was a triumph. Now I want a gorilla!", Reward: topping_snowflake,
        [
            Figure(choco_vip_gorila, chocolate_milk),
        ]),
        new(chara_009, "It's the winter festival, and the whole town is coming!", Reward: sheet_galaxy_002,
        [
            Dipped(dip_doughnut, chocolate_bule, topping_snowflake),
            Boxed(box_normal_multi, choco_normal_heart, marble_yellow_pink_purple),
            Dipped(dip_apple, chocolate_dark, topping_heart),
            Dipped(dip_unicorn, marble_yellow_pink_purple, topping_star_gold),
        ]),
    ];
}
