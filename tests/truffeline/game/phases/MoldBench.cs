using Kestrow;
using Truffeline.Content;
using Truffeline.Playtest;

namespace Truffeline.Tests;

/// <summary>A stage that starts at the molds, with its chocolate already melted.</summary>
public abstract class MoldBench : StageBench
{
    protected static readonly Recipe SixHearts =
        Recipe.Boxed(SkinItem.box_normal_multi, SkinItem.choco_normal_heart, SkinItem.chocolate_milk);

    protected MoldPhase Phase { get; private set; } = null!;

    /// <summary>Without the dummy.</summary>
    protected Mold[] Molds => [.. Phase.molds.Molds.Skip(1)];

    protected static Model? Saved => ModelManager.Instance.GetRawModel(0, 0);

    /// <summary>Returns once the jug answers to the finger.</summary>
    protected void Begin(Recipe recipe, Action<StageBuilder> addStations)
    {
        Rehearse(recipe, stage =>
        {
            SkipTo(PhaseState.Mold, stage);
            addStations(stage);
            Phase = (MoldPhase)stage.Phases.moldPhase!;
        });
        Wait(0.6f);
    }

    /// <summary>A plain chocolate clears the stage after the molds; a marble loses it.</summary>
    protected void BeginPouring(Recipe? recipe = null, Action<MoldRig>? alter = null) => Begin(recipe ?? SixHearts, stage =>
    {
        var rig = MoldStation.Add(stage, PhaseState.GameClear, nextOnMarble: PhaseState.GameOver);
        alter?.Invoke(rig);
    });

    /// <summary>Holds the jug over a point, without letting go at the end.</summary>
    protected void PourAt(Vector3 point, float seconds)
    {
        if (!Hand.IsDown)
        {
            Hand.Press(Middle);
        }

        for (var frame = 0; frame < seconds * GameTime.FramesPerSecond; frame++)
        {
            Hand.Steer(Phase.bowl, point);
        }
    }
}
