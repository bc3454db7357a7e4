using Kestrow;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The foods and the sugar figures that can be dipped.</summary>
public static class DipModels
{
    private static readonly Dictionary<SkinItem, Lazy<DipModel>> Models = new()
    {
        [SkinItem.dip_apple] = new(() => new(Fruit.Apple(), 0, 0.2f, new(-14, 0, 0), Materials.Glazed) { OnStick = true }),
        [SkinItem.dip_banana] = new(() => new(Fruit.Banana(), 180, -0.02f, new(-8, 0, -14), Materials.Satin)),
        [SkinItem.dip_doughnut] = new(() => new(Bakes.Doughnut(), 180, -0.1f, new(-36, 0, 0), Materials.Satin)
        {
            StickFoot = new(0.63f, 0, 0),
        }),
        [SkinItem.dip_orange] = new(() => new(Fruit.Orange(), 0, -0.02f, new(-8, -16, 24), Materials.Glazed)),
        [SkinItem.dip_pretzel] = new(() => new(Bakes.Pretzel(), 0, 0, new(-6, -10, 8), Materials.Satin)
        {
            StickFoot = new(0, 0.15f, 0),
        }),
        [SkinItem.dip_strawberry] = new(() => new(Fruit.Strawberry(), 0, 0.18f, new(-14, 0, -12), Materials.Glazed)
        {
            OnStick = true,
        }),
        [SkinItem.dip_cookie] = new(() => new(Bakes.Cookie(), 0, 0, new(-8, -16, 24), Materials.Matte)),
        [SkinItem.dip_softcream] = new(() => new(Bakes.SoftCream(), 180, -0.1f, new(-8, 0, -10), Materials.Matte)),
        [SkinItem.dip_waffle] = new(() => new(Bakes.Waffle(), 25, 0, new(-10, -16, 10), Materials.Matte)),
        [SkinItem.dip_guitar] = new(() => Figure(Guitar.Sculpt(), 0, -0.36f, new(-4, -18, -28))),
        [SkinItem.dip_highheel] = new(() => Figure(HighHeel.Sculpt(), 0, -0.02f, new(-14, -18, 0), new(0, -0.42f, 0))),
        [SkinItem.dip_car] = new(() => Figure(SportsCar.Sculpt(), -70, 0.1f, new(-12, -28, 4))),
        [SkinItem.dip_shark] = new(() => Figure(Shark.Sculpt(), -70, 0.05f, new(-2, -18, -10))),
        [SkinItem.dip_trex] = new(() => Figure(Trex.Sculpt(), -25, -0.02f, new(-6, -20, 0))),
        [SkinItem.dip_unicorn] = new(() => Figure(Unicorn.Sculpt(), -22, 0.05f, new(-6, -20, 0))),
    };

    public static IReadOnlyCollection<SkinItem> Items => Models.Keys;

    public static DipModel Of(SkinItem item) => Models[item].Value;

    private static DipModel Figure(Sculpture sculpture, float roll, float coatLine, Vector3 shownFrom, Vector3 foot = default) =>
        new(sculpture, roll, coatLine, shownFrom, Materials.Glazed) { OnStick = true, StickFoot = foot };
}
