/*
 * Checks the molds from the first tilt of the jug to the scraped tray: where the stream lands,
 * what it fills or spills, and what the spatula takes away. BeginPouring builds a stage with only
 * this phase after the chocolate, in which a plain chocolate ends in GameClear and a marble in
 * GameOver, so the outcome tells which road was taken. PourAt keeps the finger down, so tests
 * release it themselves when the pour should end. The spatula's turn comes after the pour, either
 * by itself or by the next button.
 */
using Kestrow;
using Truffeline.Content;
using Truffeline.Platform.Services;
using Truffeline.Playtest;

namespace Truffeline.Tests;

public sealed class MoldPhaseTests : MoldBench
{
    public static TheoryData<SkinItem> Shapes => [.. PieceModels.Items];

    /// <summary>
    /// Searches the whole scene, so spills are found both on the molds and on the spatula.
    /// </summary>
    private Mass[] Spills => [.. Scenes.FindAll<Mass>()];

    /// <summary>
    /// The stream is hidden by its scale, so a width of zero means that nothing flows.
    /// </summary>
    private bool IsStreaming => Phase.bowl.drop.Node.LocalScale.X > 0;

    private static GameState Outcome => ((MyGameManager)GameManagerBase.Instance).CurrentState;

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryShapeIsPouredAndScrapedToFlushPiecesOnACleanTray(SkinItem shape)
    {
        // Shapes take turns between the two boxes by their number, so both sizes of tray are
        // covered.
        var box = (int)shape % 2 == 0 ? SkinItem.box_normal_solo : SkinItem.box_normal_multi;
        var recipe = Recipe.Boxed(box, shape, SkinItem.chocolate_ruby);
        BeginPouring(recipe);

        Player.PlayUntil(() => Player.Phase is null, frameLimit: 700);

        Assert.Equal((GameState.GameClear, GiftBox.PiecesFor(recipe)), (Outcome, Molds.Length));
        // What remains visible, apart from satin parts, must be the pieces alone and in the order
        // of the molds. A leftover spill or surface would make the lists differ.
        var shown = Phase.molds.Node.AllBelow<MeshView>()
            .Where(view => view.Node.IsRunning && view.Bounds.Size.Y > 0 && view.Material != Materials.Satin);
        Assert.Equal(Molds.Select(mold => mold.chocolate!.chocolateRenderer), shown);
        Assert.All(shown, view =>
        {
            Assert.Equal(Chocolates.Of(recipe.Chocolate).Set, view.Material);
            // The top of each piece must be level with the tray.
            Assert.Equal(Phase.molds.Node.Position.Y, view.Bounds.Max.Y, 1e-3f);
        });
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ATrayIsWholeAndHollowExactlyWhereItsPieceLies(SkinItem shape)
    {
        var piece = PieceModels.Of(shape);
        Node().Add(new MeshCollider(MoldTray.Of(shape, (1, 1))));
        for (var i = 0; i < 40 * 40; i++)
        {
            // A grid of 40 by 40 rays, 0.04 apart, covers about -0.77 to 0.79 in X. The offsets
            // keep the rays off both axes: the nearest columns lie at -0.012 and 0.028.
            var point = new Vector2(i % 40 - 19.3f, i / 40 - 19.6f) * 0.04f;
            Assert.True(Physics.Cast(new(new(point.X, 1, point.Y), -Vector3.UnitY), out var hit, LayerSet.All));
            var distance = piece.Outline.Distance(point);
            // Points within two grid steps of the outline are skipped, since the wall there is
            // neither floor nor top. Elsewhere a negative distance means inside, where the ray
            // must reach the piece's full depth.
            if (Math.Abs(distance) > 0.08f)
            {
                Assert.Equal(distance < 0 ? -piece.Height : 0, hit.Point.Y, 1e-3f);
            }
        }
    }

    [Fact]
    public void TheJugPoursOnlyAtFullTiltAndKeepsItsStreamUnderTheFingerAndOnTheTray()
    {
        BeginPouring();
        // A third of a second is too short to tilt the jug fully, so nothing may have flowed even
        // after the wait.
        Hand.Hold(Middle, frames: 20);
        Wait(1);
        Assert.Equal((false, false), (IsStreaming, Molds[0].IsPoured));

        PourAt(Molds[0].Node.Position, seconds: 1);
        Assert.Equal((true, true), (IsStreaming, Molds[0].IsPoured));

        var (before, stroke) = (Landing(), new Vector2(0.4f * Display.Width, 0));
        // The finger is still down from the pour, so this goes on with the same stroke.
        Hand.MoveTo(Hand.Position + stroke, frames: 30);
        Assert.InRange((Landing() - before).X / stroke.X, 0.85f, 1.15f);

        // The finger goes to the screen's edge, but the jug has to stop at its limit, from where
        // the stream misses the cavities.
        Hand.MoveTo(new(0, 0.2f * Display.Height), frames: 10);
        Hand.Wait(3);
        Assert.Equal(Phase.bowl.moveRangeMin, Phase.bowl.Node.LocalPosition.ToXZVector2());
        Assert.Equal(DropCollideState.OutSide, Phase.bowl.GetDropCollideState());

        Hand.Release();
        Wait(0.3f);
        Assert.Equal((false, DropCollideState.None), (IsStreaming, Phase.bowl.GetDropCollideState()));

        // Projects the point on the tray below the spout, so that it can be compared with the
        // finger's way on the screen.
        Vector2 Landing() => AutoPlayer.Aim(Phase.bowl.GetDropPos() with { Y = Phase.molds.Node.Position.Y });
    }

    [Theory]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(-0.71f, 0, true)]
    public void TheStreamSpillsAtAMeasuredRateBesideACavityAndTheSpatulaTakesItAllAway(float x, float z, bool isOnBorder)
    {
        BeginPouring();
        var spot = Molds[0].Node.Position + new Vector3(x, 0, z);
        // The first second includes the tilting of the jug, so the rate is measured in the second
        // one only.
        PourAt(spot, seconds: 1);
        var before = Spills.Length;
        PourAt(spot, seconds: 1);
        Assert.InRange(Spills.Length - before, 8, 10);
        Hand.Release();

        Assert.DoesNotContain(Molds, mold => mold.IsPoured);
        // Spills near a cavity belong to its mold, and those on the border to the dummy.
        Assert.Equal(isOnBorder, Spills[^1].Node.FindAbove<Mold>()!.isDummy);
        Assert.Equal(0, Vector3.Distance(spot, Spills[^1].Node.Position), 0.03f);
        Assert.InRange(Creases.SharpestFold(Spills[^1].Node.FindBelow<MeshView>()!.Mesh!.Data), 0, 20);

        Player.TryTap("Next");
        Player.PlayUntil(() => Phase.spatula.IsMoved);
        Hand.Wait(1);
        // Scraped spills become children of the spatula and move away with it, while the surfaces
        // stay with their molds.
        Assert.All(Spills, spill => Assert.Equal(Phase.spatula.Node, spill.Node.Parent));
        Assert.All(Molds, mold => Assert.Equal(mold.Node, mold.surface!.Node.Parent));
    }

    [Fact]
    public void WhatTheSpatulaTouchesAgainIsNotPickedUpAgain()
    {
        BeginPouring();
        var (mold, blade) = (Molds[0], Phase.spatula.Node);
        mold.massGenerator.GenerateMass(mold.Node.Position);
        var spill = mold.massGenerator.Node.Children[^1].Get<Mass>();
        var vibrator = (LocalVibrator)Runtime.Services.Vibrator;
        var before = vibrator.Recent.Count();

        for (var touch = 0; touch < 2; touch++)
        {
            spill.OnSpatulaCollide(blade);
            mold.surface!.surfaceCollider.OnSpatulaCollide(blade);
            Wait(1);
        }

        // One pulse for the spill and one for the surface, both from the first round. The second
        // round must add none.
        Assert.Equal(before + 2, vibrator.Recent.Count());
    }

    [Fact]
    public void TheLastMoldFillsByItselfButThePourLastsUntilTheFingerLifts()
    {
        BeginPouring(SixHearts with { Base = SkinItem.choco_flat_circle });
        // Leaves the last mold out. It must be empty before each pour and full at the end without
        // having been aimed at.
        foreach (var mold in Molds[..^1])
        {
            Assert.False(Molds[^1].IsPoured);
            PourAt(mold.Node.Position, seconds: 1);
        }

        Hand.Wait(120);
        Assert.Equal((true, true), (Phase.molds.IsPoured(), Phase.ui.pour.Active));
        Hand.Release();
        Hand.Wait(2);
        Assert.False(Phase.ui.pour.Active);
    }

    [Theory]
    [InlineData(false, SkinItem.chocolate_dark, GameState.GameClear)]
    [InlineData(true, SkinItem.marble_white_dark, GameState.GameOver)]
    public void TheNextButtonLeavesTheEmptyMoldsEmptyAndAMarbleTakesItsOwnRoad(
        bool isGradual, SkinItem chocolate, GameState outcome)
    {
        // The handler is added once the station is set up but before the molds are built, so it
        // reaches them all.
        BeginPouring(SixHearts with { Chocolate = chocolate }, rig => rig.MoldBuilt += mold => mold.soloMode = isGradual);
        // A gradual mold isn't full after one second, so this leaves enough time for either kind.
        PourAt(Molds[0].Node.Position, seconds: 2.5f);
        Hand.Release();

        Assert.True(Player.TryTap("Next"));
        Player.PlayUntil(() => Player.Phase is null, frameLimit: 400);

        Assert.Equal(outcome, Outcome);
        // Only the first mold was filled, so the others must not show a piece after the button
        // ends the pour early.
        Assert.Equal([true, false, false, false, false, false], Molds.Select(mold => mold.chocolate!.Node.IsRunning));
        Assert.Equal([Molds[0].chocolate!], Phase.molds.Pieces());
    }

    [Fact]
    public void AGradualMoldRisesAndSplashesOnlyWhileTheStreamIsInIt()
    {
        BeginPouring(alter: rig => rig.MoldBuilt += mold => mold.soloMode = true);
        var (mold, surface) = (Molds[0], Molds[0].surface!);
        var empty = surface.Node.LocalPosition.Y;

        PourAt(mold.Node.Position, seconds: 1);
        Assert.NotEmpty(Scenes.FindAll<SurfaceMass>());
        Hand.Release();
        Wait(0.5f);
        // Read half a second after the release, when the stream has stopped. From then on the
        // level must stay exactly the same.
        var level = surface.Node.LocalPosition.Y;
        Wait(2);
        Assert.InRange(level, empty + 0.1f, surface.movedPos.Y - 0.1f);
        Assert.Equal((level, false, false), (surface.Node.LocalPosition.Y, mold.IsPoured, mold.chocolate!.Node.Active));
        Assert.Empty(Scenes.FindAll<SurfaceMass>());

        // Together with the first second, this is enough to fill the mold, so the level must carry
        // on from where it stopped.
        PourAt(mold.Node.Position, seconds: 1.5f);
        Assert.Equal((surface.movedPos, true, true), (surface.Node.LocalPosition, mold.IsPoured, mold.chocolate.Node.Active));
    }

    [Fact]
    public void TheSpatulaWaitsForTheFingerUntilHalfwayAndThenFinishesAlone()
    {
        BeginPouring();
        Player.TryTap("Next");
        Wait(2.5f);
        var (spatula, start) = (Phase.spatula, Phase.spatula.Node.LocalPosition);
        // The speed is in strokes per second: at 60 frames a second, a speed of 0.5 would give 120
        // frames for a stroke.
        var framesPerStroke = GameTime.FramesPerSecond / spatula.moveVel;
        Assert.True(Phase.ui.cutOffTutorial.Node.IsRunning);

        Hand.Hold(Middle, (int)(0.4f * framesPerStroke));
        Wait(3);
        Assert.Equal(0.4f, (spatula.Node.LocalPosition - start).X / (spatula.movedPos - start).X, 0.03f);

        // Brings the total from 0.4 to about 0.55 of the stroke, just past the half from which the
        // spatula needs no finger.
        Hand.Hold(Middle, (int)(0.15f * framesPerStroke));
        StepUntil(() => Player.Phase is null, limit: 150);
    }
}
