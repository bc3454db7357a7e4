/*
 * Builds the press out of meshes shaped in code and hands its moving parts to a Presser. Lever,
 * bed and head hang from the press node, while blank and coin hang from the anvil, so that they go
 * wherever it goes. Heights are measured from the worktop and share the constants below, which
 * keeps the die, the blank and the finished coin touching at both stops of the stroke.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>A lever press that stamps a gilt heart on a chocolate coin. Its origin is on the worktop, under the die.</summary>
internal static class CoinPress
{
    private const float AnvilTop = 0.72f;
    /// <summary>
    /// How far the anvil sinks under the die: its top goes from 0.72 to 0.64.
    /// </summary>
    private const float Give = 0.08f;
    private const float BlankHeight = 0.5f;
    private const float CoinHeight = 0.2f;
    private const float OpenHeight = 2.35f;

    /// <summary>
    /// The housing, its heart and the lever take their height from here, but the pillar's height is
    /// written out and has to be changed with it.
    /// </summary>
    private static readonly Vector3 Axle = new(0, 3.35f, 0.2f);

    private static readonly Mesh Frame = new(() => Meshes.Join(
        Meshes.RoundedBox(new(2.9f, 0.36f, 3.7f), 0.17f).Moved(0, 0.18f, 0.45f).Tinted(Palette.Ruby),
        Meshes.RoundedBox(new(1.1f, 3.4f, 0.85f), 0.3f, 4).Moved(0, 1.8f, 1.65f).Tinted(Palette.Ruby),
        Meshes.RoundedBox(new(1.3f, 1, 2.75f), 0.38f, 5).Moved(0, Axle.Y, 0.75f).Tinted(Palette.Ruby),
        Meshes.Extrude(Outline.Heart(0.46f), 0.08f, 0.03f).Turned(-90, 0, 0).Moved(0, Axle.Y, -0.63f).Tinted(Palette.Cream),
        Meshes.Cylinder(1.2f, 0.14f, 0.06f, 40).Moved(0, 0.4f, 0).Tinted(Palette.Cream)));

    private static readonly Mesh Anvil = new(() => Meshes.Cylinder(1.05f, 0.34f, 0.07f, 40).Moved(0, -0.17f, 0));

    /// <summary>
    /// Its origin is the die's face. The shaft is 2.4 long so that at the lowest stop, 0.84, it
    /// still ends at 3.24, inside the housing that starts at 2.85.
    /// </summary>
    private static readonly Mesh Head = new(() => Meshes.Lathe(
        Polyline.Rounded(
            [new(0, 0), new(0.92f, 0), new(0.92f, 0.24f), new(0.3f, 0.38f), new(0.24f, 0.5f), new(0.24f, 2.3f), new(0, 2.4f)],
            0.06f),
        36));

    /// <summary>
    /// Modelled about the hub, because the lever's node sits on the axle and turning that node must
    /// swing the arm round it.
    /// </summary>
    private static readonly Mesh Arm = new(() => Meshes.Join(
        Meshes.Extrude(Outline.Star(10, 0.44f, 0.34f).Smoothed(), 0.2f, 0.04f).Turned(0, 0, 90).Moved(0.76f, 0, 0),
        Meshes.Tube([new Vector3(0.6f, 0, 0), new(1.1f, 0, 0)], 0.15f, 12),
        Meshes.Tube([new Vector3(1.08f, 0, 0), new(1.35f, 1.6f, 0)], 0.08f, 10)));

    private static readonly Mesh Knob = new(() => Meshes.Sphere(0.28f, 20).Moved(1.36f, 1.68f, 0).Tinted(Palette.Cream));

    private static readonly Mesh Blank = new(() => Meshes.Cylinder(0.58f, BlankHeight, 0.2f, 32).Moved(0, BlankHeight / 2, 0));

    private static readonly Mesh Coin = new(() => Meshes.Lathe(
        Polyline.Rounded(
            [new(0, 0), new(0.87f, 0), new(0.87f, CoinHeight), new(0.72f, CoinHeight), new(0.69f, 0.11f), new(0, 0.11f)], 0.04f),
        40));

    private static readonly Mesh Emblem =
        new(() => Meshes.Extrude(Outline.Heart(0.95f), 0.16f, 0.06f).Moved(0, CoinHeight - 0.08f, 0));

    public static Presser Add(StageBuilder stage, Node parent)
    {
        var node = parent.AddChild("Press");
        node.AddMesh("Frame", Frame, Materials.Glazed);
        var lever = node.AddMesh("Lever", Arm, Materials.Gold, Axle).Node;
        lever.AddMesh("Knob", Knob, Materials.Glazed);

        var bed = node.AddChild("Bed");
        bed.Add(new PresserBottomManager());
        var anvil = bed.AddMesh("Anvil", Anvil, Materials.Silver, new(0, AnvilTop, 0)).Node;
        var coins = anvil.AddChild("Coins");
        var coin = stage.OfChocolate(coins.AddMesh("Coin", Coin, Materials.Glazed)).Node;
        coin.AddMesh("Emblem", Emblem, Materials.Gold, angles: new(0, -30, 0));
        // The die meets the blank at 0.72 + 0.5 = 1.22 and stops on the coin's rim at 0.72 - 0.08
        // + 0.2 = 0.84. The blank's scale ends it at the coin's size: 0.58 * 1.5 = 0.87 across the
        // radius and 0.5 * 0.4 = 0.2 high.
        return node.Add(new Presser
        {
            top = node.AddMesh("Head", Head, Materials.Gold, new(0, OpenHeight, 0)).Node.Add(new PressorTop
            {
                middlePos = new(0, AnvilTop + BlankHeight, 0),
                bottomPos = new(0, AnvilTop - Give + CoinHeight, 0),
            }),
            bottom = anvil.Add(new PressBottom { movePos = new(0, AnvilTop - Give, 0) }),
            lever = lever.Add(new PresserLever()),
            coin = coins.Add(new PresserCoin
            {
                beforeCoin = stage.OfChocolate(coins.AddMesh("Blank", Blank, Materials.Glazed)).Node
                    .Add(new PresserBeforeCoin { movedScale = new(1.5f, CoinHeight / BlankHeight, 1.5f) }),
                afterCoin = coin,
            }),
        });
    }
}
