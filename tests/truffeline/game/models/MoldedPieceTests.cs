/*
 * Wears pieces out of their upturned molds and checks how they slide, fall, land, break and are
 * recorded. BeginUnboxed builds a stage in which the Wear phase stands in for the get-out phase
 * and takes one hit point from the molds each frame. Its frame count therefore equals the hit
 * points taken, which lets the tests say when a piece must fall. Fallen pieces move under the
 * rig's Released node, from which the clear stand saves what is left.
 */
using Kestrow;
using Truffeline.Content;

namespace Truffeline.Tests;

/// <summary>What becomes of the pieces when their molds are turned over a tray and worn down.</summary>
public sealed class MoldedPieceTests : MoldBench
{
    /// <summary>
    /// Both fields are filled while the stage is being built, so they can be read only after
    /// BeginUnboxed.
    /// </summary>
    private MoldRig rig = null!;
    private Wear wear = null!;

    [Fact]
    public void EachPieceSlidesAndFallsWhenItsOwnHitPointsAreGone()
    {
        // Counts the molds as they are built. Their hit points come out as 40, 10, 30, 20, 70 and
        // 70.
        var built = 0;
        BeginUnboxed((_, mold) =>
        {
            // The fifth mold is past the changer's list, and the sixth has no changer.
            mold.customMaxHP = 70;
            if (++built < 6)
            {
                mold.Node.Add(new MoldHpChanger { hp = [40, 10, 30, 20] });
            }
        });
        var first = Molds[0].chocolate!;
        var seated = first.Node.LocalPosition;
        Player.PlayUntil(() => Phase.spatula.IsMoved);

        StepUntil(() => wear.Frames == 20);
        // At frame 20 the first piece has lost 20 of 40 hit points, yet it is only a quarter of
        // the way to its damaged position: the slide starts slowly. The pieces with 10 and 20 have
        // fallen by now, in that order.
        Assert.Equal(0, Vector3.Distance(Vector3.Lerp(seated, first.damagedPos, 0.25f), first.Node.LocalPosition), 1e-4f);
        Assert.Equal([Molds[1].chocolate!.Node, Molds[3].chocolate!.Node], rig.Released.Children);

        // Four pieces are out by frame 40. The wait ends with the fifth, and as both remaining
        // molds have 70, the count jumps to 6 at frame 70.
        StepUntil(() => rig.Released.Children.Count > 4);
        Assert.Equal((70, 6), (wear.Frames, rig.Released.Children.Count));
    }

    [Fact]
    public void AMoldWithoutHitPointsGivesItsPieceUpAtTheFirstTouch()
    {
        BeginUnboxed();
        var mold = Molds[0];
        mold.OverrideHp(0);
        mold.Fill();

        // A hit of 0 is enough, since no hit points remain to be taken.
        Assert.True(mold.ChocolateRelease(0));
        Assert.Equal(0, Vector3.Distance(mold.Node.Position, mold.GetChocoPos()), 1f);
    }

    [Fact]
    public void FallenPiecesAreSetUprightWhereTheyLeftTheirMolds()
    {
        // Wear has to outlast the test, or the next phase would take over the pieces while they
        // are being set upright.
        BeginUnboxed(endsAfter: 600);
        Player.PlayUntil(() => wear.Frames > 250);

        rig.Molds.ChocolateFixPos();
        Wait(2);

        Assert.All(Molds, mold =>
        {
            var piece = mold.chocolate!.Node;
            Assert.True(piece.Up.Y > 0.99f);
            Assert.Equal(0, Vector3.Distance(mold.Node.Position with { Y = 0.26f }, piece.Position), 0.08f);
        });
    }

    [Fact]
    public void AnUnboxedStageKeepsOnePieceAndRecordsItWithItsSheet()
    {
        BeginUnboxed();
        var print = new Texture(3, 2);
        Assert.False(rig.Molds.IsSheetAvailable(0));
        for (var id = 1; id < rig.Molds.MoldCount; id++)
        {
            // Sheet ids run one ahead of the mold list: id 1 lies over Molds[0]. Only the
            // horizontal place is compared, as the height is taken from the rig.
            Assert.Equal(0, Vector3.Distance(Molds[id - 1].Node.Position, rig.Molds.SheetPos(id) with { Y = rig.Size.Y }), 0.01f);
            rig.Molds.SetSheetTexture(print, id);
        }

        rig.Molds.ShowSheet();
        rig.Molds.SetSheetEffect(new(() => new Node().Add(Effects.Glitter(0.1f)).Node));
        Player.PlayUntil(() => Saved is not null);

        var kept = Assert.Single(rig.Released.Children);
        Assert.True(kept.Children[0].IsRunning);
        Assert.NotNull(kept.FindBelow<ParticleEmitter>());
        // The width of 3 is that of the print set above, which shows that the piece was recorded
        // with its sheet.
        Assert.Equal(
            (SkinItem.box_none, SixHearts.Base, 3), (Saved!.BoxType, Assert.Single(Saved.Shape), Saved.GetTexture(0).Width));
    }

    [Fact]
    public void WithNoPieceLeftAnUnboxedStageRecordsNothing()
    {
        // With a limit of 1, Wear ends in its first frame, before any piece has fallen.
        BeginUnboxed(endsAfter: 1);
        Player.PlayUntil(() => Player.Phase is null);
        Assert.Null(Saved);
    }

    [Fact]
    public void ABreakablePieceHoldsTogetherUntilItLandsOnTheTray()
    {
        BeginUnboxed(BreakablePiece.Fit, endsAfter: 600);
        var crasher = Molds[0].chocolate!.Node.Get<BoxCollider>();
        var fragments = crasher.Node.Get<ChocolateCrasher>().debris;
        Assert.False(rig.Molds.IsSheetAvailable(1));
        Player.PlayUntil(() => Phase.spatula.IsMoved);
        StepUntil(() => crasher.Node.Parent == rig.Released);
        // The piece has left its mold but not landed, so its fragments must still be frozen to it.
        Assert.All(fragments, fragment => Assert.Equal(Freeze.All, fragment.Frozen));

        // The collider turning into a trigger marks the landing. From then on the fragments fly
        // apart and spin, and three seconds later they must lie at tray height, neither through
        // the floor nor over the walls.
        StepUntil(() => crasher.IsTrigger, limit: 30);
        Assert.All(fragments, fragment =>
            Assert.True(fragment.Velocity.ToXZVector2().Length() > 1 && fragment.Spin.Length() > 1));
        Wait(3);
        Assert.All(fragments, fragment => Assert.InRange(fragment.Node.Get<MeshView>().Bounds.Center.Y, 0, 1));
    }

    private void BeginUnboxed(Action<StageBuilder, Mold>? fit = null, int endsAfter = 200) => Begin(SixHearts, stage =>
    {
        rig = MoldStation.Add(stage, PhaseState.GetOut, PhaseState.GetOut);
        // The callback has to be attached before the molds are built, as it is the only chance to
        // fit each one.
        rig.MoldBuilt += mold => fit?.Invoke(stage, mold);
        Walls.AddTray(stage.Root.AddChild(new Node("Tray") { Tag = Tags.Tray }), new(6, 5), height: 8);
        stage.Phases.getOutPhase = wear = stage.Root.Add(new Wear(rig, endsAfter) { nextPhase = PhaseState.ClearEffect });
        rig.Released.Add(new ReleasedChocolate { dustBox = stage.Root.AddChild("Rest") });
        ClearStand.Add(stage, rig.Released, new ReleasedChocolateSaver(), height: 0.3f);
    });

    /// <summary>Holds the molds upside down and takes a hit point a frame.</summary>
    internal sealed class Wear(MoldRig rig, int endsAfter) : PhaseBase<PhaseState>
    {
        public int Frames { get; private set; }

        public override PhaseState ThisPhase => PhaseState.GetOut;

        /// <summary>
        /// The tray is lifted by 3 and turned by 180 degrees, so that loosened pieces drop out.
        /// </summary>
        public override void OnPhaseStart() => (rig.Tray.LocalPosition, rig.Tray.LocalAngles) = (new(0, 3, 0), new(0, 0, 180));

        public override PhaseState MyUpdate()
        {
            // The hit comes before the count, so a test that sees Frames at 20 knows that 20 hits
            // have been dealt.
            rig.Molds.ChocolateRelease(1);
            return ++Frames < endsAfter ? ThisPhase : nextPhase;
        }
    }
}
