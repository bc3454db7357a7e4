/*
 * Plays the topping step of a dipping game with simulated touches and checks where the chips land
 * and how the shaker and its ring behave. Most tests call Begin with an item, play on until the
 * step runs or a topping is picked, then press or drag with Hand and read the outcome from
 * Shaking, Shaker and Dipped. The last two skip that flow and build nodes by hand to check how a
 * Chip lands and turns. Shaking and Shaker depend on the running step, so they are of use only
 * after Begin.
 */
using Kestrow;
using Truffeline.Content;
using static Kestrow.SkinItem;

namespace Truffeline.Tests;

public sealed class ShakerTests : DipBench
{
    private ToppingTM Shaking => (ToppingTM)Topping.topping!;

    /// <summary>
    /// Looked up again at each read, so it follows the current topping; the cast throws if that
    /// topping is of another kind than ToppingChips.
    /// </summary>
    private ToppingChips Shaker => (ToppingChips)Shaking.CurrentTopping;

    [Fact]
    public void AfterARestartTheStoredChipsSitOnTheRebuiltItemWhereTheyFell()
    {
        Begin(dip_unicorn, topping_star_color);
        PlayUntilOnStand();
        Wait(2);
        // Looks builds its list at once, so these values are read before Restart and don't depend
        // on the old nodes afterwards.
        var fallen = Looks(Dipped.toppingParent, Dipped.ToppingsList.Select(chip => chip.Node));
        Assert.Equal(3, Stars(RatingType.Topping));
        Player.PlayStage();

        Restart();
        // The new run uses another item, so chips that lie on a unicorn's coat must come from what
        // was stored.
        Begin(dip_strawberry);
        var rebuilt = ModelManager.Instance.GetModel(Node(), 0, 0, isEnableStick: false)!;
        var stored = Looks(rebuilt, rebuilt.Children.Where(child => child.Name == $"{topping_star_color}"));

        Assert.False(rebuilt.Get<StickSwitcher>().stick.Active);
        // This also compares the counts, which the Zip below would not: it stops at the end of the
        // shorter list.
        Assert.Equal(fallen.Select(chip => chip.Mesh), stored.Select(chip => chip.Mesh));
        Assert.All(fallen.Zip(stored), pair => Assert.Equal(0, Vector3.Distance(pair.First.Corner, pair.Second.Corner), 0.01f));
        Assert.All(stored, chip => Assert.InRange(DipModels.Of(dip_unicorn).CoatField.Distance(chip.Middle), 0, 0.05f));

        // Positions are taken in the item's own space, so it doesn't matter where the item stands.
        // Corner is the chip's local point (1, 2, 3); as it lies off the axes, a turn about X, Y
        // or Z or a change of scale moves it too, and one distance compares the whole pose.
        static List<(Mesh? Mesh, Vector3 Middle, Vector3 Corner)> Looks(Node item, IEnumerable<Node> chips) =>
        [
            .. chips.Select(chip =>
                (chip.Get<MeshView>().Mesh, item.ToLocal(chip.Position), item.ToLocal(chip.ToWorld(new(1, 2, 3))))),
        ];
    }

    [Fact]
    public void AShortTouchDropsNothingALongOneKeepsCoatingAndChipsThatMissOrFindTheItemFullAreDestroyed()
    {
        Begin(dip_strawberry);
        Player.PlayUntil(() => Topping.CurrentStep is not null);
        Player.TryPick(Shaking.uI.selector, topping_spray);
        Wait(1);

        Hand.Hold(Middle, frames: 8);
        Wait(1);
        Assert.False(Shaker.IsEmitted());

        Hand.Hold(Middle, frames: 900);
        // The upper bound shows that the item still had room, so the next part fills it only by
        // lowering the capacity.
        Assert.InRange(Dipped.ToppingsList.Count, 150, Dipped.capacity - 1);

        // With the capacity cut to the present count the item is full, and further chips can no
        // longer be added to it.
        Dipped.capacity = Dipped.ToppingsList.Count;
        Hand.Hold(Middle, frames: 120);
        // Chips must exist here, or the empty check after the wait would pass without anything
        // having been destroyed.
        Assert.NotEmpty(Shaking.chipParent.Children);
        Wait(2);
        Assert.Empty(Shaking.chipParent.Children);
        Assert.Equal(Dipped.capacity, Dipped.ToppingsList.Count);
    }

    [Fact]
    public void TheShakerStaysOverThePlateAndSettlesWhenTheFingerLifts()
    {
        Begin(dip_cookie);
        PlayUntilToppingIsPicked();
        Wait(1);
        var rest = Shaker.container.LocalAngles;

        // The target is next to the screen's corner, far outside the allowed range, so the shaker
        // ends exactly on the limit and can be compared without a tolerance.
        Hand.Drag(Middle, Vector2.One, frames: 45);
        Assert.Equal(Shaker.moveRangeMin, Shaker.Node.LocalPosition.ToXZVector2());
        Wait(1);

        Assert.Equal(0, Vector3.Distance(rest, Shaker.container.LocalAngles), 0.1f);
    }

    [Fact]
    public void BesideTheItemTheRingGoesOnUnderTheShakerAtTheHeightItLastHad()
    {
        Begin(dip_cookie);
        PlayUntilToppingIsPicked();
        Wait(1);
        var ring = Shaker.emitCircle;
        Hand.Press(Middle);
        Hand.Wait(3);
        Assert.True(ring.Node.Active);

        // A whole screen width to the left takes the shaker clear of the item while the finger
        // stays down.
        Hand.MoveTo(Middle - new Vector2(Display.Size.X, 0), frames: 20);
        var height = ring.Node.Position.Y;
        Hand.Wait(5);
        // Confirms the premise: nothing of the chocolate lies within 30 units below the shaker, so
        // the ring's height cannot come from a hit.
        Assert.False(Physics.Cast(new(Shaker.effectPos.Position, -Vector3.UnitY), out _, LayerSet.Of(Layers.Chocolate), 30));
        Assert.True(ring.Node.Active && ring.Node.Get<MeshView>().Enabled);
        Assert.Equal((Shaker.effectPos.Position.ToXZVector2(), height), (ring.Node.Position.ToXZVector2(), ring.Node.Position.Y));
        Assert.InRange(height, Shaking.tray.Node.Position.Y, Shaker.effectPos.Position.Y);

        Hand.Release();
        Hand.Wait(2);
        Assert.False(ring.Node.Active);
    }

    [Fact]
    public void AStepThatEndsUnderAHeldFingerStopsTheRocking()
    {
        Begin(dip_strawberry);
        PlayUntilToppingIsPicked();
        Hand.Press(Middle);
        // Waits for the first knock, so that the rocking is under way when the step ends.
        StepUntil(() => Knocks() > 0);

        Topping.NextState();
        var knocks = Knocks();
        // Three shake times are long enough for more knocks to be logged if the rocking went on.
        Wait(3 * Shaker.shakeTime);
        Assert.Equal(knocks, Knocks());

        int Knocks() => Logged(LogLevel.Info).Count(line => line == "Vibration");
    }

    [Fact]
    public void AToppingThatWasNotOrderedEarnsTwoStarsAndAGlitteringOneLightsTheCoatOnce()
    {
        Begin(dip_strawberry, topping_star_gold, () => Shaking.toppingsParent.Children[0].Get<ToppingChips>().isSpecial = false);
        PlayUntilOnStand();

        Assert.Equal(2, Stars(RatingType.Topping));
        // Inactive emitters are counted as well, so a second one that was merely switched off
        // would fail the test.
        Assert.Single(Dipped.Node.AllBelow<ParticleEmitter>(includeInactive: true));
    }

    [Fact]
    public void WhileTheSelectorStaysToppingsCanBeMixed()
    {
        // The selector has to stay on screen, since the second pick in the loop goes through it
        // again.
        Begin(dip_strawberry, alter: () => Shaking.enableHideUI = false);
        Player.PlayUntil(() => Topping.CurrentStep is not null);
        SkinItem[] mix = [topping_almond, topping_spray];
        foreach (var topping in mix)
        {
            Assert.True(Player.TryPick(Shaking.uI.selector, topping));
            Wait(0.6f);
            Hand.Hold(Middle, frames: 90);
        }

        // Distinct yields items in the order first met, so this checks the order of pouring as
        // well as the mix.
        Assert.Equal(mix, Dipped.ToppingsList.Select(chip => chip.Item).Distinct());
        Assert.Single(Shaking.toppingsParent.Children, shaker => shaker.Active);
    }

    [Fact]
    public void SteeredByPointingTheShakerHoversOverTheTouchedPlaceAndEmitsAfterItsWait()
    {
        Begin(dip_strawberry);
        Player.PlayUntil(() => Topping.CurrentStep is not null);
        var place = Camera.Main!.ScreenToWorld(Middle, depth: 8);
        var tray = Node();
        (tray.Position, tray.Layer) = (place, Layers.Tray);
        // Gives the pointing ray a small target on the tray layer, at a known place under the
        // middle of the screen.
        tray.Add(new SphereCollider { Radius = 0.05f });
        var height = Shaker.Node.Position.Y;

        Hand.Press(Middle);
        // The condition also does the steering: it points the shaker once per step before asking
        // whether it has emitted. The returned frame count times the frame time gives the wait.
        var frames = StepUntil(() =>
        {
            Shaker.Topping_TapPos();
            return Shaker.IsEmitted();
        });

        Assert.Equal(Shaker.waitTimeForEmit, frames * GameTime.Delta, 0.05f);
        // A point on the small sphere is 0.05 from its centre, which the tolerance of 0.06 allows
        // for. The height is the shaker's own from before the touch.
        Assert.Equal(0, Vector3.Distance(place with { Y = height }, Shaker.Node.Position), 0.06f);
    }

    [Fact]
    public void AStepThatTheStageLacksIsSkipped()
    {
        Begin(dip_strawberry, alter: () => Topping.topping = null);
        PlayUntilOnStand();

        Assert.Empty(Dipped.ToppingsList);
    }

    [Fact]
    public void EveryChipWithChocolateUnderItSticksWhereTheRayMeetsIt()
    {
        var ball = Node("Coat");
        (ball.Tag, ball.Layer) = (Tags.Chocolate, Layers.Chocolate);
        ball.Add(new SphereCollider { Radius = 0.5f });
        var parent = Node("Chips");

        // Side by side, and over the ball's steep flank, where the coat falls away under a chip.
        float[] places = [0, 0.01f, 0.46f];
        var chips = places.Select(x =>
        {
            var opening = Node("Opening");
            opening.Position = new(x, 1, 0);
            var chip = opening.AddChild("Chip");
            chip.Add(new SphereCollider { Radius = 0.03f, IsTrigger = true, Meets = LayerSet.Of(Layers.Chocolate) });
            chip.Add(new Body());
            var behaviour = chip.Add(new Chip { normalDirection = ObjectNormalDirection.Up });
            behaviour.Init(Vector2.Zero, 0, 0, parent, null);
            return behaviour;
        }).ToList();

        // A chip that has stuck no longer has its Body, so this waits until the three have landed.
        StepUntil(() => chips.All(chip => chip.Node.Find<Body>() is null), limit: 120);

        Assert.All(chips.Zip(places), pair =>
        {
            var (chip, x) = pair;
            // The ball is centred on the origin, so the direction to a point on it is also the
            // surface normal there.
            var normal = Vector3.Normalize(chip.Node.Position);
            // A chip falls straight down, so it keeps x and lands at the root of 0.25 - x²; for x
            // = 0.46 that is a height of about 0.196.
            Assert.Equal(0, Vector3.Distance(new(x, MathF.Sqrt(0.25f - x * x), 0), chip.Node.Position), 0.01f);
            Assert.InRange(Vector3.Dot(chip.Node.Up, normal), float.CosPi(40 / 180f) - 0.01f, 1.001f);
        });
    }

    /// <summary>
    /// The last number is the tilt in degrees that a direction may keep: 0 demands a dot product of
    /// at least 0.999, 40 about 0.765 and 70 about 0.341.
    /// </summary>
    [Theory]
    [InlineData(ObjectNormalDirection.Left, -1, 0, 0, 0)]
    [InlineData(ObjectNormalDirection.Right, 1, 0, 0, 0)]
    [InlineData(ObjectNormalDirection.Down, 0, -1, 0, 0)]
    [InlineData(ObjectNormalDirection.Up, 0, 1, 0, 40)]
    [InlineData(ObjectNormalDirection.Forward, 0, 0, 1, 70)]
    public void AChipTurnsItsAxisToTheSurface(ObjectNormalDirection direction, float x, float y, float z, float mostTilt)
    {
        // No component is zero, so the chip has to turn for each direction in the table.
        var normal = Vector3.Normalize(new(1, 2, -3));
        var chip = Node().Add(new Chip { normalDirection = direction });

        chip.LookAt(normal);

        var axis = Vector3.Transform(new Vector3(x, y, z), chip.Node.Rotation);
        Assert.InRange(Vector3.Dot(axis, normal), float.CosPi(mostTilt / 180) - 0.001f, 1.001f);
    }
}
