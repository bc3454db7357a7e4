/*
 * Checks how the two halves of a figure are closed, opened by a tap and saved. One test plays a
 * whole VIP order, while the others use BeginFigure, which builds a stage of molds and docking
 * only. After the pour, the docking phase joins the halves, waits for a tap and then shows the
 * figure.
 */
using Kestrow;
using Truffeline.Content;
using Truffeline.Playtest;

namespace Truffeline.Tests;

public sealed class DockingPhaseTests : MoldBench
{
    private DockingPhase docking = null!;

    public static TheoryData<SkinItem> Figures => [.. VipModels.Items];

    private Node Figure => docking.dockedChocolate.Node.Children[0];

    [Fact]
    public void AVipOrderIsPlayedFromTheBarToTheSave()
    {
        var recipe = Recipe.Figure(SkinItem.choco_vip_unicorn, SkinItem.chocolate_milk);
        var player = Rehearsal.Start(Runtime, recipe);
        player.PlayUntil(() => player.Phase is ClearEffectPhase);
        var figure = Scenes.Find<DCAngleSetter>()!;
        Assert.Equal(Euler.Wrap(figure.angle), figure.Node.LocalAngles);
        Assert.Equal(Chocolates.Of(recipe.Chocolate).Set, figure.Node.Get<MeshView>().Material);
        player.PlayStage();

        // After the restart the model has to come from the save, not from the stage just played.
        Restart();
        Rehearsal.Start(Runtime, recipe);
        Assert.Equal(
            (Model.ModelType.Mold, SkinItem.box_none, recipe.Chocolate), (Saved!.Type, Saved.BoxType, Saved.ChocoMaterials));
        Assert.Equal([recipe.Base], Saved.Shape);
    }

    [Theory]
    [MemberData(nameof(Figures))]
    public void TheHalvesMeetExactlyAndTheFigureAppearsUprightInTheirCavity(SkinItem shape)
    {
        BeginFigure(shape);
        Player.PlayUntil(() => Player.Phase == docking, frameLimit: 900);
        StepUntil(() => docking.IsWaitingForTap);

        var (left, right) = (docking.modelL.Children[0], docking.modelR.Children[0]);
        // Three points that aren't on one line fix the whole pose, so the halves coincide here.
        // The opposed up vectors then show that they face each other.
        Assert.All([Vector3.UnitX, Vector3.UnitZ, Vector3.Zero], point =>
            Assert.Equal(0, Vector3.Distance(left.ToWorld(point), right.ToWorld(point)), 1e-3f));
        Assert.Equal(0, Vector3.Distance(left.Up, -right.Up), 1e-3f);
        Assert.All(Molds, mold => Assert.Equal((false, null), (mold.chocolate!.Node.Active, mold.chocolate.Node.Find<Body>())));

        // Taken before the tap, while the mold is still closed. Depth along the half's Z becomes
        // height along the figure's Y, hence 0.5 moves from Z to Y.
        var nose = left.ToWorld(new(-1, 0, 0.5f));
        Hand.Tap(Middle);
        StepUntil(() => Figure.IsRunning, limit: 30);
        Assert.Equal(0, Vector3.Distance(nose, Figure.ToWorld(new(-1, 0.5f, 0))), 1e-3f);
        Assert.Equal(1, Figure.Up.Y, 1e-3f);
    }

    [Fact]
    public void OnlyANewTouchOutsideTheInterfaceOpensTheMold()
    {
        BeginFigure(SkinItem.choco_vip_shark);
        Player.TryTap("Next");
        Player.PlayUntil(() => Player.Phase == docking);

        // This touch begins before the phase waits for a tap, so it must not count, however long
        // it lasts.
        Hand.Hold(Middle, frames: 180);
        Assert.True(Player.TryTap(Scenes.Find<SoundButton>()!.Node.FindBelow<Button>()));
        Wait(1);
        Assert.Equal((true, false), (docking.IsWaitingForTap, Figure.Active));

        Hand.Tap(Middle);
        StepUntil(() => Player.Phase is null, limit: 150);
    }

    private void BeginFigure(SkinItem shape) => Begin(Recipe.Figure(shape, SkinItem.chocolate_dark), stage =>
    {
        // This has to provide the mold phase too, since the bench's Begin reads it as soon as this
        // action returns.
        DockingStation.Add(stage, PhaseState.GameClear);
        docking = (DockingPhase)stage.Phases.dockingPhase!;
    });
}
