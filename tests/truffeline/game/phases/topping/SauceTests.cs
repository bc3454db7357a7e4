/*
 * Checks the sauce step, where a nozzle pipes lines over the chocolates of a marbled order. Begin
 * sets up a short stage whose molds are already filled, HoldAt brings the nozzle to a place and
 * waits for the flow, and Steer then draws with it. Nozzle and Lines are looked up anew at each
 * use, so they follow the step and the sauce that are current. The first test plays a full stage
 * instead, as far as the box and the rebuilt model, and the last piping test feeds points to a
 * line directly to check its mesh.
 */
using Kestrow;
using Truffeline.Content;
using Truffeline.Platform.Services;
using Truffeline.Playtest;
using static Kestrow.SkinItem;
using static ToppingPhase.ToppingState;

namespace Truffeline.Tests;

public sealed class SauceTests : StageBench
{
    /// <summary>Of the round pieces, which lie 0.65 either side of the tray's middle.</summary>
    private const float Radius = 0.48f;
    private const float Row = 0.65f;

    private ToppingPhase phase = null!;

    /// <summary>
    /// Follows the topping that is picked now, so a test that needs the earlier bag after another
    /// pick has to keep it beforehand.
    /// </summary>
    private ToppingSauce Nozzle => phase.CurrentStep!.CurrentTopping.Node.FindBelow<ToppingSauce>()!;

    private static List<BaseTubeSauce> Lines => [.. Scenes.FindAll<BaseTubeSauce>()];

    [Theory]
    [InlineData(choco_flat_circle, box_normal_solo)]
    [InlineData(choco_normal_heart, box_normal_multi)]
    public void AMarbledOrderIsPipedInsteadOfPrintedAndItsSauceRidesIntoTheBox(SkinItem shape, SkinItem box)
    {
        var recipe = Recipe.Boxed(box, shape, marble_white_dark);
        Rehearse(recipe);
        // Records each phase that is entered; the list checked below has no sheet phase between
        // the topping and the way out, because marble is piped and not printed.
        List<PhaseState?> road = [];
        Player.PhaseChanged += next => road.Add(next?.ThisPhase);
        Player.PlayUntil(() => Player.Phase is ClearEffectPhase);
        Wait(1.5f);

        Assert.Equal(
            [PhaseState.Melt, PhaseState.Mold, PhaseState.Topping, PhaseState.GetOut, PhaseState.Packing, PhaseState.ClearEffect],
            road);
        // A piece may carry several lines, so it is the distinct parents that must match the
        // number of pieces.
        Assert.Equal(GiftBox.PiecesFor(recipe), Lines.Select(line => line.Node.Parent).Distinct().Count());
        Assert.All(Lines, line =>
        {
            var piece = line.Node.Parent!;
            Assert.True(piece.Get<Chocolate>().IsSucked && piece.Up.Y > 0.9f);
            // Distances are measured from the shape's surface in the piece's own space: sauce may
            // sink in by 0.08 or stand off by 0.04.
            Assert.All(line.Points, point => Assert.InRange(
                PieceModels.Of(shape).Field.Distance(piece.ToLocal(line.Node.ToWorld(point.centerPos))), -0.08f, 0.04f));
        });

        Assert.Equal(2, Stars(RatingType.Topping));
        // Measured before the restart, which clears the scene that these lines belong to.
        var piped = Piped(Lines);
        Player.PlayStage();

        Restart();
        Rehearse(recipe);
        var rebuilt = Piped(ModelManager.Instance.GetModel(Node(), 0, 0, isEnableStick: false)!.AllBelow<BaseTubeSauce>());
        Assert.Equal(piped.Count, rebuilt.Count);
        // The order of the lines may differ after rebuilding, so each one looks for any line with
        // as many points that lie within 0.001 of its own.
        Assert.All(piped, line => Assert.Contains(rebuilt, other =>
            other.Count == line.Count && line.Zip(other).All(pair => Vector3.Distance(pair.First, pair.Second) < 0.001f)));

        // Each line as it lies on its piece, wherever the piece is.
        static List<List<Vector3>> Piped(IEnumerable<BaseTubeSauce> lines) =>
        [
            .. lines.Select(line =>
                line.Points.Select(point => line.Node.Parent!.ToLocal(line.Node.ToWorld(point.centerPos))).ToList()),
        ];
    }

    /// <summary>
    /// The stroke crosses two round pieces, from -1.13 to -0.17 and from 0.17 to 1.13, with bare
    /// tray before, between and after them. Even when one frame covers the whole way, it has to
    /// break into two lines, one on each piece.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(12)]
    [InlineData(1)]
    public void AStrokeAtAnySpeedLeavesALineFromEdgeToEdgeOnEachPiece(int frames)
    {
        Begin();
        HoldAt(-1.4f, Row);
        // The sauce is flowing by now, but the tip stands at -1.4, off the piece, where no line
        // may begin.
        Assert.Empty(Lines);

        Steer(1.4f, Row, frames);
        Hand.Wait(3);

        Assert.Equal(2, Lines.Count);
        Assert.All(Lines, line =>
        {
            var middle = line.Node.Parent!.Position;
            // A stroke of a single frame is allowed a looser start, 0.11 off the edge in place of
            // 0.02.
            Assert.Equal(middle.X - Radius, line.Points[0].centerPos.X, frames == 1 ? 0.11f : 0.02f);
            Assert.Equal(middle.X + Radius, line.GetPrevPos().X, 0.02f);
            // Points must run forward without gaps wider than two spans; the step from the first
            // point to the second is left out.
            Assert.All(line.Points.Skip(1).Zip(line.Points.Skip(2)), pair =>
                Assert.InRange(pair.Second.centerPos.X - pair.First.centerPos.X, 0, 2 * Nozzle.sauseSpan));
        });
    }

    [Fact]
    public void ALineBeginsUnderTheTipAndEndsWithTheTouch()
    {
        Begin();
        HoldAt(Row, Row);
        Steer(Row + 0.2f, Row, frames: 10);
        Hand.Release();
        Hand.Wait(2);

        var line = Assert.Single(Lines);
        Assert.Equal(Row, line.Points[0].centerPos.X, 0.02f);
        var bead = line.Node.Children.First(child => child.Name == "Head").Get<MeshView>().Mesh!;
        // The rounded start of the line must look smooth, with no fold sharper than 20.
        Assert.InRange(Creases.SharpestFold(bead.Data), 0, 20);
        // Counted after the release, so that the next touch can be shown to open a second line and
        // leave this one as it is.
        var length = line.Points.Count;

        HoldAt(Row, Row - 0.2f);
        Assert.Equal((2, length), (Lines.Count, line.Points.Count));
    }

    [Fact]
    public void ALongMoveIsFilledInOnTheSurfaceAndItsEndIsLiftedUnderTheTip()
    {
        Begin();
        // Set before the sauce flows, so that the first points are already piped with this lift.
        Nozzle.cleamOffsetY = 0.02f;
        HoldAt(Row, Row);
        var line = Assert.Single(Lines);
        // The line's end is lifted by the offset, so taking it off gives the height of the piece's
        // surface.
        var (points, top) = (line.Points.Count, line.GetPrevPos().Y - Nozzle.cleamOffsetY);

        Steer(Row + 0.12f, Row, frames: 1);
        Hand.Wait(2);

        // A single move of 0.12 adds two points: one halfway, flat on the surface, and the new
        // end, lifted under the tip. If the end reaches 0.77, the one between lies at 0.71.
        Assert.Equal(points + 2, line.Points.Count);
        var (between, end) = (line.Points[^2].centerPos, line.Points[^1].centerPos);
        Assert.Equal(top, between.Y, 0.001f);
        Assert.Equal(top + Nozzle.cleamOffsetY, end.Y, 0.001f);
        Assert.Equal((Row + end.X) / 2, between.X, 0.01f);
    }

    [Fact]
    public void AShortTapPipesNothingAndLeavesNoRing()
    {
        Begin();
        Hand.Press(Display.Size / 2);
        // Five frames are enough to show the ring but too few for the sauce to flow, which takes
        // HoldAt's longer wait.
        Hand.Wait(5);
        Assert.True(Nozzle.emitCircle.Node.Active);

        Hand.Release();
        Wait(1);

        Assert.False(Nozzle.emitCircle.Node.Active);
        Assert.False(Nozzle.IsEmitted());
    }

    [Fact]
    public void TheRingShowsFromTheWaitAndLiesOnThePieceUnderTheTip()
    {
        Begin();
        var ring = Nozzle.emitCircle;
        Assert.False(ring.Node.Active);
        Hand.Press(AutoPlayer.Aim(Nozzle.Node.Position));
        // Just two frames after the touch the ring has to be there, well before any sauce.
        Hand.Wait(2);
        Assert.True(ring.Node.Active && ring.Node.Get<MeshView>().Enabled);

        Steer(Row, Row, frames: 10);
        // The ring lies on whichever piece is nearest, so its height is checked against that
        // piece's surface in the piece's own space.
        var piece = Scenes.FindAll<Chocolate>().MinBy(near => Vector3.Distance(near.Node.Position, ring.Node.Position))!.Node;
        Assert.Equal(Nozzle.emitPos.Position.ToXZVector2(), ring.Node.Position.ToXZVector2());
        Assert.InRange(PieceModels.Of(choco_flat_circle).Field.Distance(piece.ToLocal(ring.Node.Position)), 0, 0.03f);
        Assert.True(ring.Node.Up.Y > 0.9f);
    }

    [Fact]
    public void PipingIsFeltTenTimesASecondAndEndsWithItsRingWhenTheBagIsSentAway()
    {
        Begin();
        HoldAt(Row, Row);
        var vibrator = (LocalVibrator)Runtime.Services.Vibrator;
        // Drops the pulses felt while the nozzle was brought here, so that the 60 frames of the
        // next line, one second, are counted alone.
        vibrator.Clear();
        Hand.Wait(60);
        Assert.InRange(vibrator.Recent.Count(pulse => pulse.Kind != PulseKind.Cancel), 9, 11);

        // Sent away in the middle of piping, with the finger still down, the bag must stop by
        // itself and take its ring along.
        Nozzle.SwitchOFF(null);
        Assert.False(Nozzle.IsEmitting || Nozzle.IsDrawing || Nozzle.emitCircle.Node.Active);
    }

    [Fact]
    public void AnotherSauceSendsTheFirstBagAwayAndTheNozzleStaysOverTheTray()
    {
        Begin();
        // Kept now, because after the next pick Nozzle gives the other bag.
        var first = Nozzle;
        Player.TryPick(phase.cleam!.uI.selector, chocolate_dark);
        Wait(1);
        HoldAt(-Row, Row);
        // A place at -3 lies far outside the range, so the nozzle has to stop at moveRangeMin.
        Steer(-3, Row, frames: 5);

        Assert.Equal(first.beforeAppearPos, first.Node.LocalPosition);
        Assert.Equal(Nozzle.moveRangeMin.X, Nozzle.Node.LocalPosition.X);
        Assert.Same(Chocolates.Of(chocolate_dark).Melted, Assert.Single(Lines).Node.Get<MeshView>().Material);
    }

    /// <summary>
    /// A second step is put together by hand, with two nozzles side by side that share a button and
    /// move as one group. The listed DipTopping does not hold up the way: a single tap on End leads
    /// from the sauce to this step.
    /// </summary>
    [Fact]
    public void StepsRunInTheirListedOrderAndAGroupOfNozzlesPipesAsOne()
    {
        MultiToppings group = null!;
        Begin((stage, rig) =>
        {
            var node = phase.Node.AddChild(new Node("Twin step") { Active = false });
            var screen = stage.AddScreen(node);
            var strip = ItemStrip.Add(screen, "Twin", [chocolate_milk], null);
            var button = strip.Buttons[0].Node.Get<Button>();
            var tools = node.AddChild("Tools");
            group = tools.AddChild("Twin")
                .Add(new MultiToppings { button = button, moveRangeMin = new(-1), moveRangeMax = new(1) });
            foreach (var z in new[] { -Row, Row })
            {
                // The members stand Row to either side of the group's middle, so that one stroke
                // passes over both rows of pieces.
                var member = SauceStation.AddNozzle(group.Node, rig, chocolate_milk, button);
                (member.isMultiMode, member.Node.LocalPosition) = (true, new(0, 0, z));
                group.toppings.Add(member);
            }

            phase.topping = node.Add(new ToppingManager
            {
                toppingsParent = tools,
                uI = screen.Add(new TPUIBase { selector = strip.Selector }),
                endButton = screen.AddEndButton(),
                movedCameraPos = phase.cleam!.movedCameraPos,
            });
            phase.stateList = [Cleam, DipTopping, Topping];
        });

        Assert.True(Player.TryTap("End"));
        StepUntil(() => phase.CurrentStep == phase.topping);
        Assert.False(phase.cleam!.Node.Active);
        Pick(chocolate_milk);
        Assert.False(group.IsEmitted());

        Hand.Press(Display.Size / 2);
        Hand.Wait(20);
        // The move is longer than the group's range, so the group stops at its limit of 1. The
        // members keep their place within it, which shows that the group is steered and not the
        // nozzles themselves.
        Hand.MoveTo(Hand.Position + new Vector2(Display.Size.X * 0.4f, 0), frames: 30);
        Hand.Release();

        Assert.True(group.IsEmitted());
        Assert.Equal(new(1, 0, 0), group.Node.LocalPosition);
        Assert.All(group.toppings, member => Assert.Equal(0, member.Node.LocalPosition.X));
        // The lines may be found in any order, so their ends are sorted: one lies in each row.
        Assert.Equal([-Row, Row], Lines.Select(line => MathF.Round(line.GetPrevPos().Z, 2)).Order());

        Assert.True(Player.TryTap("End"));
        // The stage was begun with GameOver to follow the topping, and after the last step no
        // phase is left.
        StepUntil(() => Player.Phase is null, limit: 60);
        Assert.Contains(RatingType.Topping, UserData.Instance.Ratings.Keys);
    }

    [Fact]
    public void ALinesSectionsAreJoinedIntoAStripThatFacesOutwards()
    {
        var view = Node().Add(new MeshView());
        var line = view.Node.Add(new BaseTubeSauce());

        var ribbon = Draw(BaseTubeSauce.GlueType.Plane);
        // Two sections of two points each make one quad, split into the triangles 0, 2, 1 and 2,
        // 3, 1.
        Assert.Equal([0, 2, 1, 2, 3, 1], ribbon.Indices);
        // A width of 0.3 puts the second section's two sides at 0.15 either way.
        Assert.Equal([(-0.15f, 1), (0.15f, 0.51f)], ribbon.Vertices[2..].Select(v => (Round(v.Position.X), Round(v.Uv.X))));

        var arch = Draw(BaseTubeSauce.GlueType.Semicircle);
        // Two sections of 10 points make 20 vertices; the 9 gaps between neighbours give two
        // triangles each, so 9 times 6 is 54 indices.
        Assert.Equal((20, 54), (arch.Vertices.Count, arch.Indices.Count));
        // The heights fit steps of 18 degrees around a radius of 0.15: point 5 stands at 90
        // degrees, on top, and point 9 at 162, where 0.15 times the sine is 0.046.
        Assert.Equal([0, 0.15f, 0.046f], new[] { 0, 5, 9 }.Select(i => Round(arch.Vertices[i].Position.Y)));
        // A triangle faces the way its corners are wound, so the cross product of two sides has to
        // point along the normal.
        Assert.All(arch.Indices.Select(i => arch.Vertices[i]).Chunk(3), v => Assert.True(
            Vector3.Dot(Vector3.Cross(v[1].Position - v[0].Position, v[2].Position - v[0].Position), v[0].Normal) > 0));

        Assert.Empty(Draw(BaseTubeSauce.GlueType.Box).Vertices);

        static float Round(float value) => MathF.Round(value, 3);

        MeshData Draw(BaseTubeSauce.GlueType type)
        {
            line.type = type;
            // The same line is used for each type, and Init lets it start over, so the mesh holds
            // just the two sections added here.
            line.Init(0.3f);
            line.AddFirstPoint(Vector3.Zero, Vector3.UnitZ);
            line.AddPoint(new(0, 0, 0.05f), Vector3.UnitZ);
            return view.Mesh!.Data;
        }
    }

    /// <summary>Begins over four filled molds, with the white sauce picked.</summary>
    private void Begin(Action<StageBuilder, MoldRig>? alter = null)
    {
        Rehearse(Recipe.Boxed(box_normal_solo, choco_flat_circle, marble_white_dark), stage =>
        {
            var rig = MoldStation.Add(stage, PhaseState.Topping, PhaseState.Topping);
            // This takes the place of the digging and pouring, so that the test starts with full
            // molds and goes straight on to the topping.
            stage.Phases.digPhase = stage.Root.Add(new AlreadyPoured(rig) { nextPhase = PhaseState.Topping });
            phase = SauceStation.Add(stage, rig, PhaseState.GameOver);
            // Runs last, when phase is already set, so that a change can reach into the finished
            // sauce step.
            alter?.Invoke(stage, rig);
        });
        StepUntil(() => phase.CurrentStep is not null);
        Pick(chocolate_white);
    }

    private void Pick(SkinItem sauce)
    {
        Wait(1);
        // Asserted here, so that a sauce that cannot be picked fails at once and not later as a
        // missing line.
        Assert.True(Player.TryPick(phase.CurrentStep!.uI.selector, sauce));
        Wait(1.5f);
    }

    /// <summary>Takes the nozzle to a place before the sauce flows, and waits until it does.</summary>
    private void HoldAt(float x, float z)
    {
        Hand.Press(AutoPlayer.Aim(Nozzle.Node.Position));

        // A touch's first movement is taken for noise.
        Hand.MoveTo(Hand.Position + Vector2.One);
        Steer(x, z, frames: 2);
        // Held still long enough for the sauce to flow. Steering came first, so nothing is piped
        // on the way here.
        Hand.Wait(20);
    }

    /// <summary>
    /// The nozzle follows the finger's movement, not its place, so the way is taken from where the
    /// nozzle is now and turned from world units into pixels. With a height of 1000 and a moveVel
    /// of 1, a way of 0.2 becomes 100 pixels. World z runs along the screen's y.
    /// </summary>
    private void Steer(float x, float z, int frames)
    {
        var way = new Vector2(x - Nozzle.Node.Position.X, z - Nozzle.Node.Position.Z);
        Hand.MoveTo(Hand.Position + way * Display.Height / 2 / Nozzle.moveVel, frames);
    }

    /// <summary>
    /// Stands in for the Dig phase: it shows the tray and fills the molds on entry, and its first
    /// update already hands over to nextPhase.
    /// </summary>
    internal sealed class AlreadyPoured(MoldRig rig) : PhaseBase<PhaseState>
    {
        public override PhaseState ThisPhase => PhaseState.Dig;

        public override void OnPhaseStart()
        {
            rig.Tray.Active = true;
            foreach (var mold in rig.Molds.Molds)
            {
                mold.Fill();
            }
        }

        public override PhaseState MyUpdate() => nextPhase;
    }
}
