/*
 * Checks how the hammer breaks a bar, how it follows the finger and when the dig counts as done.
 * Begin builds the stage with its dig and melt phases, and BeginDigging plays on until the hammer
 * can be used. The tests then let the player work, steer the hand themselves or mark packs as hit,
 * and read the outcome from the packs below the stone.
 */
using Kestrow;
using Truffeline.Content;
using Truffeline.Playtest;

namespace Truffeline.Tests;

public sealed class DigPhaseTests : OpeningBench
{
    private Node Hammer => Dig.hanmer.Node;

    /// <summary>
    /// Counts below the whole stone, so extra packs are included, although they don't bring the end
    /// nearer.
    /// </summary>
    private int Broken => Dig.stone.Node.AllBelow<DebriPack>().Count(pack => pack.IsCrashed);

    [Theory]
    [InlineData(SkinItem.chocolate_white, 1, 2)]
    [InlineData(SkinItem.marble_white_ruby, 2, 3)]
    [InlineData(SkinItem.marble_white_pink_purple, 3, 3)]
    public void EverySquareOfEveryBarCanBeBrokenAndAMarbleEarnsTheThirdStar(SkinItem chocolate, int bars, int stars)
    {
        // The border is the number of packs that may be left at the end, so zero demands that the
        // whole bar is broken.
        Begin(chocolate, dig => dig.stone.endBorderDebriNum = [0, 0, 0]);
        Player.PlayUntil(() => Dig.stone.IsEnd, frameLimit: 1800);

        var look = Chocolates.Of(chocolate);
        var shards = Dig.stone.Node.AllBelow<Debri>().Select(shard => shard.Node).ToList();
        Assert.Equal(bars * Dig.stone.debris[0].DebriNum, Broken);
        // Distinct keeps the order of first appearance, so the materials must also come in the
        // order of the flavours.
        Assert.Equal(
            look.IsMarble ? look.Flavours.Select(flavour => flavour.Set) : [look.Set],
            shards.Select(shard => shard.Get<MeshView>().Material).Distinct());

        var crumbs = Scenes.FindAll<ParticleEmitter>().Where(emitter => emitter.Node.Name == "Crumbs").ToList();
        Assert.All(crumbs, emitter => Assert.InRange(Creases.SharpestFold(emitter.Style.Mesh.Data), 0, 40));
        // The check above passes on an empty list, so this one makes sure that there were crumbs
        // to look at.
        Assert.NotEmpty(crumbs);

        Player.PlayUntil(() => Player.Phase == Melt);
        Assert.Equal(stars, Stars(RatingType.Dig));
        Assert.All(shards, shard => Assert.InRange(shard.Position.Y - Dig.table.Node.Position.Y, 0, 0.6f));
    }

    [Fact]
    public void APickMadeWhileTheHammerArrivesCounts()
    {
        // The hammer now needs 1.5 seconds, so the pick after 0.6 seconds comes before the stone
        // is shown.
        Begin(alter: dig => dig.hanmer.appearTime = 1.5f);
        Wait(0.6f);

        Assert.True(Player.TryPick(Dig.digPhaseUI.selector, SkinItem.chocolate_milk));
        Assert.False(Dig.stone.Node.Active);

        StepUntil(() => Dig.stone.Node.Active, limit: 60);
        Assert.Equal(SkinItem.chocolate_milk, Scenes.Find<MaterialSwitcher>()!.CurrentType);
    }

    [Fact]
    public void TheHammerKeepsUpWithThePointerStaysOverTheBoardAndFinishesItsSwing()
    {
        BeginDigging();
        var (rest, start) = (Hammer.LocalAngles.X, AutoPlayer.Aim(Hammer.Position));
        var stroke = new Vector2(-0.2f * Display.Width, 0);

        Hand.Drag(Middle, Middle + stroke, frames: 20);
        // The hammer must still be tilted when the drag ends, and back at its rest angle 0.3
        // seconds later without a finger.
        Assert.NotEqual(rest, Hammer.LocalAngles.X, 1f);
        Wait(0.3f);
        Assert.Equal(rest, Hammer.LocalAngles.X, 0.01f);
        // Compares the travel on the screen: the hammer may differ from the finger by 15 percent
        // at most.
        Assert.InRange((AutoPlayer.Aim(Hammer.Position) - start).X / stroke.X, 0.85f, 1.15f);

        Hand.Drag(Display.Size * new Vector2(0.9f, 0.65f), Vector2.One, frames: 20);
        Assert.Equal(Dig.hanmer.moveRangeMin, Hammer.LocalPosition.ToXZVector2());
    }

    [Fact]
    public void TwoFingersDoNothingAndAnIdlePlayerIsShownTheHint()
    {
        BeginDigging();
        var place = Hammer.Position;

        Hand.Press(Middle);
        // The second finger comes down before anything moves, so the whole stroke is made with
        // two.
        Hand.NextFinger().Press(Middle / 2);
        Hand.MoveTo(Middle * 1.3f, frames: 70);

        Assert.Equal((place, 0), (Hammer.Position, Broken));
        Assert.True(Dig.digPhaseUI.tutorial.Node.Active);
    }

    [Fact]
    public void OneBlowBreaksOnlyTheFirstPackOfEachGroup()
    {
        BeginDigging(SkinItem.marble_white_ruby);
        var groups = Dig.stone.debris.Take(2).Select(group => group.Node.AllBelow<DebriPack>().Take(2).ToList()).ToList();

        // Both packs of a group are marked in the same frame, but one blow may use up only the
        // first.
        groups.ForEach(packs => packs.ForEach(pack => pack.IsHited = true));
        Step(5);

        Assert.All(groups, packs => Assert.Equal([true, false], packs.Select(pack => pack.IsCrashed)));
    }

    [Fact]
    public void ExtraPacksBreakWithoutBringingTheEndNearer()
    {
        BeginDigging(alter: dig =>
        {
            (dig.stone.extendedDebri, dig.stone.debris) = ([dig.stone.debris[2]], dig.stone.debris[..2]);
            // Far from the hammer, so that only the flag set below can break it.
            dig.stone.extendedDebri[0].Node.LocalPosition = new(0, 0, 9);
            // All packs but one may be left, so a single ordinary pack ends the dig.
            dig.stone.endBorderDebriNum = [dig.stone.debris[0].Node.Children.Count - 1];
        });

        Dig.stone.extendedDebri[0].Node.FindBelow<DebriPack>()!.IsHited = true;
        Step();
        Assert.Equal((1, false), (Broken, Dig.stone.IsEnd));

        Hand.Hold(Middle, frames: 16);
        Assert.True(Dig.stone.IsEnd);
    }

    private void BeginDigging(SkinItem chocolate = SkinItem.chocolate_dark, Action<DigPhase>? alter = null)
    {
        Begin(chocolate, alter);
        Player.PlayUntil(() => Dig.CurrentState == DigPhase.State.Dig);
        Wait(0.9f);
    }
}
