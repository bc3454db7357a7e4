using Kestrow;
using Truffeline.Content;
using Truffeline.Playtest;

namespace Truffeline.Tests;

/// <summary>One stage, put together from the stations under test, and a player who knows its order.</summary>
public abstract class StageBench : Sandbox
{
    protected static Vector2 Middle => Display.Size * new Vector2(0.5f, 0.45f);

    protected AutoPlayer Player { get; private set; } = null!;

    protected Hand Hand => Player.Hand;

    /// <summary>The stars that the phase's rating shows.</summary>
    protected static int Stars(RatingType phase) => UserData.Instance.Ratings[phase] + 1;

    /// <summary>Stands in for digging and melting, so that the stage goes straight on with the order's chocolate.</summary>
    protected static void SkipTo(PhaseState phase, StageBuilder stage) =>
        stage.Phases.digPhase = stage.Root.Add(new AlreadyMelted(stage) { nextPhase = phase });

    /// <summary>Begins the stage that the game itself would build for the recipe.</summary>
    protected void Rehearse(Recipe recipe) => Player = Rehearsal.Start(Runtime, recipe);

    /// <summary>Returns once the first phase has begun.</summary>
    protected void Rehearse(Recipe recipe, Action<StageBuilder> addStations) => Player = Rehearsal.Start(Runtime, recipe, _ =>
    {
        var stage = new StageBuilder(recipe);
        addStations(stage);
        return stage.Root;
    });

    internal sealed class AlreadyMelted(StageBuilder stage) : PhaseBase<PhaseState>
    {
        public override PhaseState ThisPhase => PhaseState.Dig;

        public override void OnPhaseStart() => stage.Chocolate.SwitchMaterial(stage.Recipe.Chocolate);

        public override PhaseState MyUpdate() => nextPhase;
    }
}
