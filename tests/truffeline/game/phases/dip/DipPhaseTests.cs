/*
 * Checks dipping an item in the pot, from the choice of the item to the coat and the toppings. The
 * bench's Begin sets up the order and takes changes to the phase, which tests use to shift its
 * timing or speed. Selection, coating and the automatic rise follow one another, and the tests
 * stop at these points to look at the item.
 */
using Kestrow;
using Truffeline.Content;
using static Kestrow.SkinItem;

namespace Truffeline.Tests;

public sealed class DipPhaseTests : DipBench
{
    /// <summary>Every item, with the toppings taking turns.</summary>
    public static IEnumerable<object[]> Orders
    {
        get
        {
            // Special toppings are left out, and the rest are dealt in turn: with five of them,
            // the item at index 7 would get the one at index 2.
            List<SkinItem> toppings =
                [.. ToppingModels.Items.Where(topping => Catalogue.Of(topping).Source != ItemSource.Special)];
            return DipModels.Items.Select((item, i) => new object[] { item, toppings[i % toppings.Count] });
        }
    }

    /// <summary>
    /// This is the target on the chosen item itself, while Dip.dipTarget is the group that has the
    /// items as children.
    /// </summary>
    private DipTarget Target => Dipped.Node.Get<DipTarget>();

    [Theory]
    [MemberData(nameof(Orders))]
    public void EveryItemIsCoatedUnderTheSurfaceAndTakesPlentyOfTopping(SkinItem item, SkinItem topping)
    {
        Begin(item, topping);
        Player.PlayUntil(() => Dip.dipTarget.IsSelected);
        Hand.Press(Middle);
        StepUntil(() => Target.after.Active);
        var surface = Dip.dipTarget.magnet.Node.Position.Y;
        // The coat appears at this moment, so its upper edge has to lie below the chocolate's
        // surface, where the change can't be seen.
        Assert.InRange(surface - Dipped.toppingParent.ToWorld(new(0, DipModels.Of(item).CoatLine, 0)).Y, 0.05f, 0.4f);
        Hand.Release();

        PlayUntilOnStand();

        Assert.Equal(item, Dipped.Item);
        Assert.Equal((1, 3), (UserData.Instance.Score, Stars(RatingType.Dip)));
        var coat = Target.Node.FindBelow<ChocolateEffectSetter>(includeInactive: true)!.mesh;
        Assert.Same(Chocolates.Of(chocolate_milk).Set, coat.Material);
        Assert.InRange(Dipped.ToppingsList.Count + Target.Node.AllBelow<DipChips>(includeInactive: true).Count(), 40, 160);
    }

    [Fact]
    public void TheItemWaitsForTheFingerUntilItStartsToRiseAndThenFinishesAlone()
    {
        Begin(dip_strawberry);
        Player.PlayUntil(() => Dip.dipTarget.IsSelected);
        // Long enough to start the dip but not to reach the automatic rise, so the item must stop
        // where the finger leaves it.
        Hand.Hold(Middle, frames: 70);
        var place = Target.Node.Position;

        Wait(5);
        Assert.Equal(place, Target.Node.Position);
        Assert.True(Dip.dipPhaseUI.tutorial.Node.IsRunning);
        Assert.False(Dip.dipTarget.dipDrop.Node.Active);

        Hand.Press(Middle);
        StepUntil(() => Dip.dipTarget.IsAutoMove);
        Hand.Release();
        var frames = StepUntil(() => Player.Phase == Topping);

        // From the release on, the remaining time must be that of the dripping alone.
        Assert.Equal(Dip.dipTarget.dipDrop.effectTime, (float)frames / GameTime.FramesPerSecond, 0.1f);
        Assert.Equal(0, Target.Node.LocalPosition.Length(), 0.01f);
    }

    [Fact]
    public void ADipThatJumpsSeveralBordersCatchesUpOnItsTicks()
    {
        // At this speed one step passes several borders at once, and each of them must still count
        // for the full rating.
        Begin(dip_strawberry, alter: () => Dip.dipTarget.Node.Children[0].Get<DipTarget>().moveVel = 100);
        Player.PlayUntil(() => Player.Phase == Topping);

        Assert.Equal(3, Stars(RatingType.Dip));
    }

    [Fact]
    public void APickMadeWhileThePotArrivesCountsAndAnItemThatWasNotOrderedScoresNothing()
    {
        Begin(dip_strawberry, alter: () => Dip.dipBowl.waitTime = 2);
        Wait(0.7f);

        // The order is for a strawberry, so this pick is valid but can't score.
        Assert.True(Player.TryPick(Dip.dipPhaseUI.selector, dip_doughnut));
        Assert.False(Dip.dipTarget.IsSelected);
        StepUntil(() => Dip.dipTarget.IsSelected, limit: 180);

        Assert.Equal((dip_doughnut, 0), (Dipped.Item, UserData.Instance.Score));
        Assert.Same(Target.Node, Assert.Single(Dip.dipTarget.Node.Children, child => child.Active));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithoutAChoiceTheOrderedItemIsTakenOrElseTheDefaultOne(bool hasOrderedItem)
    {
        // The default index differs from the ordered item's index 0, so the two cases can't be
        // confused.
        Begin(dip_strawberry, alter: () =>
        {
            (Dip.enableSelect, Dip.dipTarget.defaultTargetNum) = (false, 1);
            if (!hasOrderedItem)
            {
                // Moving the ordered item out of the group leaves the default as the way out. The
                // index 1 then counts among the children that remain.
                Dip.Node.AddChild(Dip.dipTarget.Node.Children[0]);
            }
        });
        StepUntil(() => Dip.dipTarget.IsSelected);

        Assert.Same(Dip.dipTarget.Node.Children[hasOrderedItem ? 0 : 1], Target.Node);
        Assert.True(Target.Node.IsRunning);
    }
}
