namespace Truffeline.Content;

/// <summary>Shares the board among as many bars as the chosen chocolate has colours, and drops them onto it.</summary>
internal sealed class BarLayout(Stone stone, MaterialSwitcher chocolate) : Behaviour
{
    private static readonly (float X, float Z, float Turn, float Scale)[][] Layouts =
    [
        [(0, 0, -4, 1)],
        [(-0.1f, 1.72f, 87, 0.68f), (0.1f, -1.72f, 92, 0.68f)],
        [(-1.45f, 1.45f, -2, 0.57f), (1.45f, 1.45f, 3, 0.57f), (0, -2, 88, 0.57f)],
    ];

    protected override void OnEnable()
    {
        if (chocolate.ChocolateNum == 0)
        {
            return;
        }

        foreach (var (bar, (x, z, turn, scale)) in stone.debris.Select(group => group.Node).Zip(Layouts[chocolate.ChocolateNum - 1]))
        {
            (bar.LocalPosition, bar.LocalAngles, bar.LocalScale) = (new(x, 0.7f, z), new(0, turn, 0), new(scale));
            bar.MoveLocalTo(new(x, 0, z), 0.14f, Ease.InQuad);
        }
    }
}
