namespace Truffeline.Content;

public static class VipStage
{
    /// <summary>The stand turns all the while, and should bring the figure's best side round as it finishes popping in.</summary>
    private static readonly Vector3 HeadStart = new(0, -100, 0);

    public static Node Build(Recipe recipe)
    {
        var stage = new StageBuilder(recipe);
        DigStation.Add(stage, PhaseState.Melt);
        MeltStation.Add(stage, PhaseState.Mold);
        var figure = DockingStation.Add(stage, PhaseState.ClearEffect);
        var height = StandingHeight(VipModels.Of(recipe.Base));
        ClearStand.Add(stage, figure.Node, new VipSaver(), height, HeadStart, viewWidth: 4.6f);
        return stage.Root;
    }

    /// <summary>How far above the stand a figure's middle is when, turned for display, it rests on it.</summary>
    private static float StandingHeight(VipModel figure)
    {
        var up = Vector3.Transform(Vector3.UnitY, Quaternion.Conjugate(Euler.ToRotation(figure.DisplayAngles)));
        return -figure.Whole.Data.Vertices.Min(vertex => Vector3.Dot(vertex.Position, up));
    }
}
