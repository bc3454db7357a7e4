/*
 * Maps each figure's item to its sculpture and to the angles at which it is displayed. Each entry
 * is lazy, so a figure is sculpted when Of first asks for it, and later calls return the same
 * model.
 */
using Kestrow;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The figures that VIP customers order.</summary>
public static class VipModels
{
    private static readonly Dictionary<SkinItem, Lazy<VipModel>> Models = new()
    {
        [SkinItem.choco_vip_gorila] = new(() => new(Gorilla.Sculpt(), new(0, -48, 0))),
        [SkinItem.choco_vip_guitar] = new(() => new(Guitar.Sculpt(), new(-4, -18, -24))),
        [SkinItem.choco_vip_highheel] = new(() => new(HighHeel.Sculpt(), new(-14, -18, 0))),
        [SkinItem.choco_vip_scuderia_E40] = new(() => new(SportsCar.Sculpt(), new(-12, -28, 4))),
        [SkinItem.choco_vip_shark] = new(() => new(Shark.Sculpt(), new(-2, -18, -10))),
        [SkinItem.choco_vip_trex] = new(() => new(Trex.Sculpt(), new(-6, -20, 0))),
        [SkinItem.choco_vip_unicorn] = new(() => new(Unicorn.Sculpt(), new(-6, -20, 0))),
    };

    /// <summary>
    /// Reads only the keys, so listing the figures sculpts none of them.
    /// </summary>
    public static IReadOnlyCollection<SkinItem> Items => Models.Keys;

    public static VipModel Of(SkinItem item) => Models[item].Value;
}
