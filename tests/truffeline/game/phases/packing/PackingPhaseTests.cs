/*
 * Plays the packing step and checks where the pieces come to rest, how a finger picks them up and
 * drops them, and what the saved model rebuilds. The tests call BeginBox first and then go on with
 * PlayToPacking or PlayUntil, since Pieces, Places and Saved belong to the stage in progress. Hand
 * stands for the player's finger, and AutoPlayer.Aim turns world points into the screen points it
 * needs. The last two tests need no packing: one fills a box straight from a list of items, the
 * other has ModelManager build a model made by hand.
 */
using Kestrow;
using Truffeline.Content;
using Truffeline.Playtest;

namespace Truffeline.Tests;

public sealed class PackingPhaseTests : BoxBench
{
    private const SkinItem Heart = SkinItem.choco_normal_heart;
    private const SkinItem Coin = SkinItem.choco_flat_circle;
    private const SkinItem Unplaceable = SkinItem.dip_apple;

    /// <summary>
    /// Pairs each shape with each box, so a newly listed shape or box is tested without a change
    /// here.
    /// </summary>
    public static IEnumerable<object[]> Orders =>
        PieceModels.Items.SelectMany(shape => GiftBox.Items.Select(box => new object[] { shape, box }));

    private IReadOnlyList<PackPlace> Places => Packing.box.packPlace.Places;

    /// <summary>
    /// Subtracting half the canvas moves the origin to its centre, which is where the hint's
    /// positions are measured from.
    /// </summary>
    private static Vector2 OnCanvas(Vector3 point) => Ui.ToCanvas(AutoPlayer.Aim(point)) - Canvas.Size / 2;

    [Theory]
    [MemberData(nameof(Orders))]
    public void EveryShapeEndsFaceUpInEveryPlaceOfEitherBox(SkinItem shape, SkinItem box)
    {
        var recipe = Recipe.Boxed(box, shape, SkinItem.chocolate_dark, SkinItem.sheet_stripe_001);
        BeginBox(recipe);

        // Some idle throws give each order its own wear and tumble.
        _ = Dice.Source.GetItems([0], (int)shape % 100);
        // The reset follows the throws, so that draws made from here on start at another point for
        // shapes whose numbers differ modulo 100.
        Phase.molds.MyReset();
        Player.PlayUntil(() => Player.Phase is ClearEffectPhase, frameLimit: 2400);
        Wait(2);

        Assert.Equal((Model.ModelType.Mold, box, recipe.Chocolate), (Saved!.Type, Saved.BoxType, Saved.ChocoMaterials));
        Assert.Equal(Enumerable.Repeat(shape, GiftBox.PiecesFor(recipe)), Saved.Shape);
        // Seated means on the place's point, top side up and kinematic, so that physics no longer
        // moves the piece. One lying upside down would miss the up check by a distance of 2.
        Assert.All(Places, place =>
        {
            var piece = place.GetChocolate()!.Node;
            Assert.Equal(0, Vector3.Distance(place.position.Position, piece.Position), 1e-3f);
            Assert.Equal(0, Vector3.Distance(Vector3.UnitY, piece.Up), 1e-3f);
            Assert.True(piece.Get<Body>().IsKinematic);
        });
    }

    /// <summary>
    /// The box offers as many places as there are pieces: two poured molds give two places, so
    /// closing does not wait for pieces that never come. Zero is the edge case, where an empty box
    /// must still close, be saved and be rebuilt.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(2)]
    [InlineData(0)]
    public void AMoldLeftEmptyGivesNoPieceAndTheBoxClosesOnThoseThereAre(int poured)
    {
        BeginBox();
        // With the border at zero, Next can be tapped even when no mold has been poured.
        Phase.molds.pourEndBorder = 0;
        foreach (var mold in Molds[..poured])
        {
            PourAt(mold.Node.Position, seconds: 1);
        }

        Hand.Release();
        Assert.True(Player.TryTap("Next"));
        Player.PlayUntil(() => Player.Phase is ClearEffectPhase, frameLimit: 2400);

        Assert.Equal(Enumerable.Repeat(Heart, poured), Saved!.Shape);
        Assert.Equal(poured, Places.Count);
        Assert.All(Places, place => Assert.NotNull(place.GetChocolate()));
        Assert.True(ModelGenerator.CanGenerate(Saved));
        Assert.Equal(poured, ModelManager.Instance.GetModel(Node(), Saved, isEnableStick: false)!.AllBelow<SheetOnChocolate>().Count());
    }

    [Fact]
    public void AHeldPieceStaysUnderThePointerAndFallsWhenTheTouchEndsOverTheInterface()
    {
        BeginBox();
        PlayToPacking();
        var piece = Pieces[0].Node;

        Hand.Press(AutoPlayer.Aim(piece.Position));
        Hand.MoveTo(Display.Size * new Vector2(0.7f, 0.2f), frames: 10);
        // The held piece is carried at the height posY, so it is its projection on the screen, not
        // its world position, that has to match the finger to within a pixel.
        Assert.Equal(0, Vector2.Distance(Hand.Position, AutoPlayer.Aim(piece.Position)), 1f);
        Assert.Equal(Packing.objectPicker.posY, piece.Position.Y, 1e-3f);

        // The touch ends on a button, and the piece must be let go there as well: its body is free
        // of any freeze and can fall.
        Hand.MoveTo(AutoPlayer.FindButton("Sound")!.Node.Get<UiRect>().ScreenBounds.Center);
        Hand.Release();
        Wait(1);
        Assert.Equal(Freeze.None, piece.Get<Body>().Frozen);

        var rest = piece.Position;
        // A new touch that starts near the bottom edge, away from the piece, must not drag it
        // along.
        Hand.Hold(Display.Size * new Vector2(0.5f, 0.02f), frames: 5);
        Assert.Equal(0, Vector3.Distance(rest, piece.Position), 0.1f);
    }

    [Fact]
    public void APlaceTakesOnlyOnePieceOfItsKindAndKeepsItWhenTheFingerLetsGo()
    {
        BeginBox();
        PlayToPacking();
        var (stranger, piece, place) = (Pieces[1], Pieces[3], Places[3]);
        // A place tells pieces apart by this ID, so the changed one is refused although its shape
        // is still the ordered one.
        stranger.Node.FindBelow<ObjectIdentifer>()!.ID = "another";
        Hand.Drag(AutoPlayer.Aim(stranger.Node.Position), AutoPlayer.Aim(Places[1].position.Position), frames: 20);
        Wait(0.5f);
        Assert.Empty(Packing.box.GetChocolate());

        Hand.Press(AutoPlayer.Aim(piece.Node.Position));
        // Each frame covers a twentieth of the remaining way, so after 14 frames about half of it
        // is left. The slow approach lets the finger go in the very frame the pull begins; the
        // count of 200 keeps the loop finite if it never does.
        for (var frame = 0; frame < 200 && !piece.IsSucked; frame++)
        {
            Hand.MoveTo(Vector2.Lerp(Hand.Position, AutoPlayer.Aim(place.position.Position), 0.05f));
        }

        Hand.Release();
        // The piece's own IsSucked turns true when the pull begins, the place's only once the
        // piece has arrived, so just after the release the place still answers false. Its marker
        // is off by then.
        Assert.Equal((false, false), (place.IsSucked(), place.placeCollider.moldBase.Active));
        Wait(1);
        Assert.Equal((true, Freeze.All), (place.IsSucked(), piece.Node.Get<Body>().Frozen));

        // Neither tugging at the seated piece nor dragging another one onto it may change what the
        // place holds.
        Hand.Drag(AutoPlayer.Aim(piece.Node.Position), Middle * 0.5f, frames: 10);
        Hand.Drag(AutoPlayer.Aim(Pieces[2].Node.Position), AutoPlayer.Aim(piece.Node.Position), frames: 20);
        Assert.Equal(piece, place.GetChocolate());
        Assert.Equal(0, Vector3.Distance(place.position.Position, piece.Node.Position), 1e-3f);
    }

    [Fact]
    public void FreePlacesPulseAndTheHintGoesWhenTheBoxIsFull()
    {
        BeginBox();
        PlayToPacking();
        var (mark, hint) = (Scenes.Find<MoldBase>()!, Packing.ui.tutorial.Node);
        var view = mark.Node.Get<MeshView>();
        // Waits for the far end of the colour swing, so that the next line counts just the way
        // back: about 30 steps, or half a second.
        StepUntil(() => view.Tint == Color.Blend(mark.beforeColor, mark.afterColor, 1), limit: 65);
        Assert.InRange(StepUntil(() => view.Tint == mark.beforeColor), 29, 32);

        // The last pull has to be slow enough for the hint to come up meanwhile.
        foreach (var place in Places)
        {
            // A pull of three seconds lasts up to 180 steps, while the hint has to appear within
            // 70, so it is seen before the box is full.
            place.moveTime = 3;
            place.Init();
        }

        // GetChocolate already counts a piece that is still being pulled, so this stops before the
        // last one is seated.
        Player.PlayUntil(() => Packing.box.GetChocolate().Count == Places.Count);
        StepUntil(() => hint.Active, limit: 70);
        StepUntil(Packing.box.IsPackEnd, limit: 180);
        Step();
        Assert.False(hint.Active);
    }

    [Fact]
    public void TheHintLeadsToAFreePlaceEachTimeItComesBack()
    {
        BeginBox();
        PlayToPacking();
        var hint = Packing.ui.tutorial.Node;
        for (var round = 0; round < 3; round++)
        {
            StepUntil(() => hint.Active, limit: 120);
            var shown = hint.AllBelow<TutorialDD>().Single();
            var aim = shown.positions[0].AsVector2();
            // The hint names no place, so the nearest one on the canvas is taken, and the distance
            // check below proves that it is really the one aimed at.
            var place = Places.MinBy(place => Vector2.Distance(aim, OnCanvas(place.position.Position)))!;
            Assert.Null(place.GetChocolate());
            Assert.Equal(0, Vector2.Distance(aim, OnCanvas(place.position.Position)), 2f);

            // Filling that very place, as the hint shows, must send the next hint elsewhere.
            var piece = Pieces.Where(piece => !piece.IsSucked).MinBy(piece => Vector3.Distance(piece.GetPos(), place.Node.Position))!;
            Hand.Drag(AutoPlayer.Aim(piece.GetPos()), AutoPlayer.Aim(place.position.Position), frames: 30);
            Wait(1);
            Assert.Equal(piece, place.GetChocolate());
        }
    }

    [Fact]
    public void PiecesThrownAboutStayWithinReach()
    {
        BeginBox();
        PlayToPacking();
        // One target for each of the six pieces; Zip would leave any further piece where it is.
        Vector2[] edges =
            [new(0.01f, 0.01f), new(0.99f, 0.01f), new(0.01f, 0.6f), new(0.99f, 0.6f), new(0.01f, 0.3f), new(0.5f, 0)];
        foreach (var (piece, edge) in Pieces.Zip(edges))
        {
            Hand.Drag(AutoPlayer.Aim(piece.Node.Position), Display.Size * edge, frames: 12);
        }

        Wait(1);
        // The automatic player has to fetch the thrown pieces itself, so one out of its reach
        // would run into the frame limit.
        Player.PlayUntil(() => Player.Phase is ClearEffectPhase, frameLimit: 1200);
        Assert.Equal(6, Saved!.Shape.Count);
    }

    /// <summary>
    /// Cells read column, then row. An order gives each item a column: in the second case Coin, at
    /// index 1, fills 10 and 11, the unplaceable item leaves column 0 empty, and Heart at index 3
    /// lies past the last column. A saved list gives each item one cell, down a column before the
    /// next: Heart takes 00, 01 stays empty and Coin takes 10.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { Heart, Coin }, "00 Heart, 01 Heart, 10 Coin, 11 Coin")]
    [InlineData(false, new[] { Unplaceable, Coin, Unplaceable, Heart }, "10 Coin, 11 Coin")]
    [InlineData(true, new[] { Heart, Unplaceable, Coin }, "00 Heart, 10 Coin")]
    public void ABoxHasAColumnPerOrderedItemOrACellPerSavedPiece(bool isSaved, SkinItem[] order, string cells)
    {
        var box = BoxPlaces.Build(SkinItem.box_normal_multi);

        (isSaved ? box.InitBoxWithIndividualOrder : (Action<List<SkinItem>>)box.Init)([.. order]);

        Assert.Equal(cells, string.Join(", ", box.packPlace.Places.Select(place =>
        {
            // Dividing by the pitch turns a position into whole column and row numbers, and Abs
            // drops the sign of the direction.
            var cell = Vector3.Abs(place.Node.LocalPosition) / GiftBox.Pitch;
            return $"{cell.X}{cell.Z} {Catalogue.Of(Enum.Parse<SkinItem>(place.targetID)).Name}";
        })));
    }

    /// <summary>
    /// The solo box has four places, so five saved pieces show as four, and a single one leaves the
    /// others empty.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 4)]
    public void AModelThatDoesNotFitItsBoxIsStillShown(int pieces, int shown)
    {
        BeginBox();
        var model = new Model
        {
            Type = Model.ModelType.Mold,
            BoxType = SkinItem.box_normal_solo,
            Shape = [.. Enumerable.Repeat(Heart, pieces)],
            ChocoMaterials = SkinItem.chocolate_dark,
        };

        var box = ModelManager.Instance.GetModel(Node(), model, isEnableStick: false)!;

        Assert.Equal(shown, box.AllBelow<SheetOnChocolate>().Count());
    }
}
