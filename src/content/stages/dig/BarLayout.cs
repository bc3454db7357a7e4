namespace Truffeline.Content;

/// <summary>Shares the board among as many bars as the chosen chocolate has colours, and drops them onto it.</summary>
internal sealed class BarLayout(Stone stone, Node hammerFace, MaterialSwitcher chocolate) : Behaviour
{
    private static readonly (float X, float Z, float Turn, float Scale)[][] Layouts =
    [
        [(0, 0, -4, 1)],
        [(-0.1f, 1.78f, 87, 0.68f), (0.1f, -1.78f, 92, 0.68f)],
        [(-1.48f, 1.5f, -1, 0.57f), (1.48f, 1.5f, 1, 0.57f), (0, -2.05f, 88, 0.57f)],
    ];

    /// <summary>With more bars a blow reaches further, so that a marble takes little longer than a plain chocolate.</summary>
    private static readonly float[] BlowSizes = [1, 1.5f, 1.7f];

    protected override void OnEnable()
    {
        hammerFace.LocalScale = new(BlowSizes[chocolate.ChocolateNum - 1]);
        var layout = Layouts[chocolate.ChocolateNum - 1];
        foreach (var (bar, (x, z, turn, scale)) in stone.debris.Select(group => group.Node).Zip(layout))
        {
            (bar.LocalPosition, bar.LocalAngles, bar.LocalScale) = (new(x, 0.7f, z), new(0, turn, 0), new(scale));
            bar.MoveLocalTo(new(x, 0, z), 0.14f, Ease.InQuad);
        }
    }
}
