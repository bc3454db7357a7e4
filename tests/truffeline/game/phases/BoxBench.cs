/*
 * Builds the boxed part of a stage and plays it to the points where tests begin. BeginBox chains
 * the stations: molds, sheet, get-out, packing. A marble goes from the molds straight to get-out.
 * The phase properties are set while the stage is built, so BeginBox must come before either of
 * the play methods.
 */
using Kestrow;
using Truffeline.Content;

namespace Truffeline.Tests;

/// <summary>A boxed stage from the molds to the stand.</summary>
public abstract class BoxBench : MoldBench
{
    protected static readonly Recipe SixDottedHearts =
        Recipe.Boxed(SkinItem.box_normal_multi, SkinItem.choco_normal_heart, SkinItem.chocolate_milk, SkinItem.sheet_color_001);

    protected SheetPhase Sheet { get; private set; } = null!;

    protected GetOutPhase GetOut { get; private set; } = null!;

    protected PackingPhase Packing { get; private set; } = null!;

    /// <summary>
    /// Read from the molds on each call, so it is of use only once they hold their chocolate.
    /// </summary>
    protected Chocolate[] Pieces => [.. Molds.Select(mold => mold.chocolate!)];

    protected void BeginBox(Recipe? recipe = null) => Begin(recipe ?? SixDottedHearts, stage =>
    {
        var rig = MoldStation.Add(stage, PhaseState.Sheet, nextOnMarble: PhaseState.GetOut);
        Sheet = SheetStation.Add(stage, rig, PhaseState.GetOut);
        GetOut = GetOutStation.Add(stage, rig, PhaseState.Packing);
        Packing = PackingStation.Add(stage, rig);
    });

    protected void PlayToPeeling() => Player.PlayUntil(() => Sheet.CurrentState == SheetPhase.State.Move, frameLimit: 1500);

    /// <summary>Returns once the pieces have settled face up.</summary>
    protected void PlayToPacking()
    {
        Player.PlayUntil(() => Packing.CurrentState == PackingPhase.State.Packing, frameLimit: 2500);
        Wait(1);
    }
}
