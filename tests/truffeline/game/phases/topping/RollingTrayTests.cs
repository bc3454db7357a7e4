/*
 * Checks the step in which a dipped item is pressed into a tray of chopped topping and rolled
 * until pieces stick to it. BeginRolling starts the stage and picks the almonds, and PressIn then
 * holds the item down, after which moves of the finger roll it. The holder's local position shows
 * how far the item has travelled, and the pieces found below the dipped item show what has stuck.
 * One test plays the stage to its end and compares the rebuilt item after a restart.
 */
using Kestrow;
using Truffeline.Content;
using static Kestrow.SkinItem;

namespace Truffeline.Tests;

public sealed class RollingTrayTests : DipBench
{
    private ToppingTargetParent Holder => Topping.dipTopping!.toppingsParent.Children[0].Get<ToppingDip>().toppingTargetParent;

    /// <summary>
    /// Inactive pieces count too, so a piece that is merely hidden is not taken for one that has
    /// fallen off.
    /// </summary>
    private int Stuck => Dipped.Node.AllBelow<DipChips>(includeInactive: true).Count();

    [Fact]
    public void PiecesStickOnlyWhileTheItemIsPressedInAndASweepOfTheTrayEndsTheStepWithItsWholeBonus()
    {
        BeginRolling();
        var endButton = Topping.dipTopping!.endButton.Node;
        Assert.Equal((0, false), (Stuck, endButton.Active));

        PressIn();
        Assert.True(endButton.Active);
        Assert.NotEqual(0, Stuck);

        // At 60 pixels from the left edge the holder has already reached its limit, so the further
        // move to 1 must neither shift nor turn the item. Without that, it would spin on the spot.
        Hand.MoveTo(Middle with { X = 60 }, frames: 30);
        var turn = Dipped.toppingParent.Rotation;
        Hand.MoveTo(Middle with { X = 1 }, frames: 10);
        Assert.Equal((Holder.movePosMinX, turn), (Holder.Node.LocalPosition.X, Dipped.toppingParent.Rotation));
        Assert.Same(Topping, Player.Phase);

        // Crossing the whole width from the left end is the full sweep that ends the step with
        // three stars.
        Hand.MoveTo(Middle with { X = Display.Width - 1 }, frames: 60);
        Hand.Release();
        Assert.NotSame(Topping, Player.Phase);
        Assert.Equal(3, Stars(RatingType.Topping));
    }

    [Fact]
    public void AfterARestartTheRolledPiecesSitOnTheRebuiltItemWhereTheyStuck()
    {
        BeginRolling();
        Player.PlayUntil(() => Player.Phase is ClearEffectPhase, frameLimit: 1500);
        Wait(1);
        // Taken before the stage is finished, since the restart does away with the item that is
        // measured here.
        var kept = Looks(Dipped.toppingParent, Dipped.toppingParent.Children.Where(child => child.Find<DipChips>() is not null));
        Player.PlayStage();

        Restart();
        // The new stage asks for a strawberry, so the banana found below can only come from the
        // saved model.
        Begin(dip_strawberry);
        var rebuilt = ModelManager.Instance.GetModel(Node(), 0, 0, isEnableStick: false)!;
        var stored = Looks(rebuilt, rebuilt.Children.Where(child => child.Name == $"{topping_almond}"));

        Assert.NotEmpty(kept);
        Assert.Equal(kept.Select(piece => piece.Mesh), stored.Select(piece => piece.Mesh));
        Assert.All(kept.Zip(stored), pair => Assert.Equal(0, Vector3.Distance(pair.First.Corner, pair.Second.Corner), 0.01f));
        // Beyond matching the first item, the pieces have to lie at the coat's surface, at most
        // 0.02 inside it or 0.05 outside.
        Assert.All(stored, piece => Assert.InRange(DipModels.Of(dip_banana).CoatField.Distance(piece.Middle), -0.02f, 0.05f));

        // Positions are taken in the item's own space, so the two items may stand and turn
        // differently. The corner is a point off the piece's origin, which makes a wrong turn or
        // scale show as well as a wrong place.
        static List<(Mesh? Mesh, Vector3 Middle, Vector3 Corner)> Looks(Node item, IEnumerable<Node> pieces) =>
        [
            .. pieces.Select(piece =>
                (piece.Get<MeshView>().Mesh, item.ToLocal(piece.Position), item.ToLocal(piece.ToWorld(new(1, 2, 3))))),
        ];
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LoosePiecesFallOffThePickedItemAtTheEndUnlessItHoldsEverything(bool holdsEverything)
    {
        BeginRolling(() => Dip.dipTarget.defaultTargetNum = 1);
        // With the pull curve held at zero, the pieces that are picked up stay loose, and
        // absolutelySucked alone decides whether they remain at the end.
        var pickUp = Dip.dipTarget.DipTargetCollider;
        (pickUp.suckCurve, pickUp.absolutelySucked) = (Curve.Constant(0), holdsEverything);
        PressIn();
        Hand.Release();
        Wait(0.5f);
        var pickedUp = Stuck;

        Assert.True(Player.TryTap(Topping.dipTopping!.endButton));
        Step(2);

        // Without this check, a run that picked up nothing would pass as one that lost everything.
        Assert.NotEqual(0, pickedUp);
        Assert.Equal(holdsEverything ? pickedUp : 0, Stuck);
    }

    /// <summary>
    /// The finger goes a quarter of the screen's height past the edge and comes back by 0.06 of it.
    /// If the surplus were stored, 0.19 would still be left and the holder would stay at the far
    /// edge; instead it must return to 0 at once. A depth of 0 leaves no room to move at all.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    public void SwipingPastTheFarEdgeBuildsUpNoSlackEvenWhereThereIsNoRoomToMove(float depth)
    {
        BeginRolling(() => (Holder.IsMoveZ, Holder.movePosMaxZ, Holder.moveSensivility) = (true, depth, 10));
        PressIn();

        Hand.MoveTo(Middle + new Vector2(0, 0.25f * Display.Height), frames: 20);
        Assert.Equal(depth, Holder.Node.LocalPosition.Z);
        Hand.MoveTo(Hand.Position - new Vector2(0, 0.06f * Display.Height), frames: 10);
        Assert.Equal(0, Holder.Node.LocalPosition.Z);
    }

    [Fact]
    public void TheAutomaticPlayerFinishesARollThatWasLeftAtTheFarEnd()
    {
        BeginRolling();
        PressIn();
        // From the middle to the right edge is half a sweep, which leaves the rest of the rolling
        // to the automatic player.
        Hand.MoveTo(Middle with { X = Display.Width - 1 }, frames: 30);
        Hand.Release();

        Player.PlayUntil(() => Player.Phase != Topping, frameLimit: 600);

        Assert.NotEqual(0, Stuck);
    }

    /// <summary>
    /// What carries the item has to stay on the axis it turns about, or the item would wobble off it as it rolls; and the
    /// scoop left in the dish has to lie where the pressed item never reaches, at either end of its travel.
    /// </summary>
    [Theory]
    [InlineData(dip_banana, true)]
    [InlineData(dip_softcream, true)]
    [InlineData(dip_apple, false)]
    public void TheItemTurnsOnItsForkOrItsOwnStickAndRollsClearOfTheScoop(SkinItem item, bool isForked)
    {
        // A sweep from end to end would end the step, and take the item away, before the far end is looked at.
        BeginRolling(item, () => Holder.toppingEndBorder = 2);
        var fork = Holder.Node.Descendant("Fork");
        var axis = Dipped.Node.Descendant("Axis");
        Assert.Equal(isForked, fork.Active);
        // A dot product of 1 makes the two directions parallel, and a cross product of zero length
        // puts the fork on the axis line itself, not just beside it. An item on its own stick has
        // the fork switched off, so there is nothing to compare.
        if (isForked)
        {
            Assert.Equal(1, Vector3.Dot(fork.Up, axis.Up), 0.001f);
            Assert.Equal(0, Vector3.Cross(fork.Position - axis.Position, axis.Up).Length(), 0.001f);
        }

        var scoop = Holder.Node.Parent!.Descendant("Rolling place/Scoop");
        var scoopBounds = scoop.Get<MeshView>().Mesh!.Bounds;
        PressIn();
        foreach (var (end, travel) in new[] { (1, Holder.movePosMinX), (Display.Width - 1, Holder.movePosMaxX) })
        {
            Hand.MoveTo(Middle with { X = end }, frames: 20);
            Assert.Equal(travel, Holder.Node.LocalPosition.X);
            // The vertices are brought into the scoop's own space, because its mesh bounds are
            // given there; a vertex inside them would mean that the item runs through the scoop.
            var reached = Dipped.toppingParent.AllBelow<MeshView>()
                .SelectMany(view => view.Mesh!.Data.Vertices.Select(vertex => scoop.ToLocal(view.Node.ToWorld(vertex.Position))));
            Assert.DoesNotContain(reached, scoopBounds.Contains);
        }
    }

    private void BeginRolling(Action? alter = null) => BeginRolling(dip_banana, alter);

    /// <summary>
    /// The topping can be picked only once the step has begun, so this waits for CurrentStep first.
    /// Changes passed as alter go in with the start of the stage.
    /// </summary>
    private void BeginRolling(SkinItem item, Action? alter = null)
    {
        Begin(item, topping_almond, alter);
        Player.PlayUntil(() => Topping.CurrentStep is not null);
        Assert.True(Player.TryPick(Topping.dipTopping!.uI.selector, topping_almond));
        Wait(1);
    }

    /// <summary>
    /// The finger stays down when this returns, so that the caller can go on to roll or release;
    /// the 20 frames give the item time to sink in.
    /// </summary>
    private void PressIn()
    {
        Hand.Press(Middle);
        Hand.Wait(20);
    }
}
