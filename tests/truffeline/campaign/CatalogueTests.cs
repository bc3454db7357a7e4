/*
 * Compares the item catalogue, the campaign's cases and the game's own tables with each other, so
 * that an entry added to one but forgotten in another is found. The first two tests compare data,
 * while the last builds the stage of every order, follows its phases to the end and gathers the
 * items on offer. Orders holds all slots in campaign order, and several checks depend on that
 * order.
 */
using DavodEdiraz.User;
using Kestrow;
using Truffeline.Content;

namespace Truffeline.Tests;

/// <summary>Walks the catalogue and the campaign for any value that disagrees with another.</summary>
public sealed class CatalogueTests : ShowcaseBench
{
    private static readonly Recipe[] Orders = [.. Campaign.Cases.SelectMany(plan => plan.Slots)];
    /// <summary>
    /// The value "other" stands for no item of the catalogue and would fail every comparison.
    /// </summary>
    private static readonly SkinItem[] AllItems = [.. Enum.GetValues<SkinItem>().Where(item => item != SkinItem.other)];

    [Fact]
    public void EveryItemHasAModelAnIconAndUnlessItIsAStarterAnAchievementOfItsOwn()
    {
        // Comparing sorted lists finds an item that is missing as well as one listed twice.
        Assert.Equal(AllItems.Order(), Catalogue.Items.Select(item => item.Id).Order());
        Assert.Distinct(Catalogue.Items.Select(item => (item.Kind, item.Name)));
        Assert.All(Catalogue.Items, item =>
        {
            Assert.Contains(item.Id, ItemIcons.Items);
            // Sheets are drawn from patterns and have no model, so each kind is looked up in its
            // own table.
            Assert.True(item.Kind == ItemKind.Sheet
                ? SheetPatterns.Items.Contains(item.Id)
                : Models.ObjectBaseTable.GetTable()[item.Id].objects.Count > 0);

            // Each is won in turn, so one that shared another's achievement would be owned too early.
            Assert.Equal(item.Source == ItemSource.Starter, MySkinManager.Instance.IsHasSkin(item.Id));
            if (item.Source == ItemSource.Reward)
            {
                // Reached only after the item was found not to be owned, so the unlocked
                // achievement is the work of this call.
                MySkinManager.Instance.GetSkin(item.Id);
                Assert.True(AchievementManager.Instance.IsUnlocked(Ownership.AchievementOf(item)!));
            }
        });
    }

    [Fact]
    public void TheCasesTheirOrdersAndTheirRewardsAgree()
    {
        // The numbers of slots, case by case, are the yardstick for three separate tables. A case
        // in the wrong place fails too, unless its neighbour has as many slots.
        int[] slots = [.. Campaign.Cases.Select(plan => plan.Slots.Count)];
        Assert.Equal(slots, Models.ModelMaxNum);
        Assert.Equal(slots, Showcase.cases.Select(each => each.objsInCase.Count));
        var stages = StageTables.Shipped.stageOrders.GetTable()[StageTables.OrderType].chocoStages;
        Assert.Equal(slots, stages.Select(each => each.List.Count));
        Assert.Equal(Enum.GetValues<PersonImage.Type>(), Campaign.Cases.Select(plan => plan.Person).Distinct().Order());

        // Grows along the walk as a player's collection would: starters first, then one reward per
        // case.
        HashSet<SkinItem> owned = [.. Catalogue.Items.Where(item => item.Source == ItemSource.Starter).Select(item => item.Id)];
        Assert.All(Campaign.Cases, (plan, setNum) =>
        {
            Assert.Equal(plan.IsVip, plan.Person >= PersonImage.Type.chara_vip_001);
            // Checked before this case's reward is added, so an order cannot need what only its
            // own case gives.
            Assert.Empty(plan.Slots.SelectMany(PartsOf).Except(owned));
            Assert.Equal(plan.Reward, NewGetItem.Instance.rewardItems.GetTable()[setNum].Item);
            // Add answers false for an item already owned, so a reward given by two cases fails
            // here.
            Assert.True(Catalogue.Of(plan.Reward).Source == ItemSource.Reward && owned.Add(plan.Reward));

            // No order follows the last case: its reward is a keepsake, for the selectors of cases that are made again.
            var later = Campaign.Cases.Skip(setNum + 1).SelectMany(each => each.Slots);
            var remade = Orders.SelectMany(recipe => recipe.Picks).Select(item => Catalogue.Of(item).Kind);
            Assert.True(later.Any()
                ? later.SelectMany(recipe => recipe.Picks).Contains(plan.Reward)
                : remade.Contains(Catalogue.Of(plan.Reward).Kind));
        });
        // After the walk, everything but the specials must be owned, which finds an item that no
        // case gives.
        Assert.All(Catalogue.Items, item => Assert.Equal(item.Source != ItemSource.Special, owned.Contains(item.Id)));
        Assert.Distinct(Orders);
        // Neighbours are compared across the border between two cases as well, as Orders runs
        // through them all.
        Assert.DoesNotContain(
            Orders.Zip(Orders.Skip(1)),
            pair => pair.First.Base == pair.Second.Base || pair.First.Chocolate == pair.Second.Chocolate);
    }

    [Fact]
    public void EveryStageEndsAndOffersItsOrderAndEveryItemTurnsUpInPlay()
    {
        // Bases and boxes are taken from the orders themselves; everything else has to turn up on
        // a button or in a draw.
        HashSet<SkinItem> met = [.. Orders.SelectMany(recipe => new[] { recipe.Base, recipe.Box })];
        // All rewards are handed out first, because the stages below are to offer them.
        foreach (var plan in Campaign.Cases)
        {
            MySkinManager.Instance.GetSkin(plan.Reward);
        }

        foreach (var recipe in Orders)
        {
            // VIP is asked first, so a dipped VIP order still gets the VIP stage.
            var stage = recipe.IsVip ? VipStage.Build(recipe)
                : recipe.IsDipped ? DipStage.Build(recipe, isTutorial: false)
                : MoldStage.Build(recipe, isTutorial: false);
            ExpectToEnd(stage.Get<MyPhaseManager>(), PhaseState.Dig, []);
            // Includes inactive buttons, since the stage has only been built and its later
            // selectors are not open yet.
            SkinItem[] offered = [.. stage.AllBelow<ItemButtonID>(includeInactive: true).Select(button => button.Item)];
            Assert.Empty(recipe.Picks.Except(offered));
            met.UnionWith(offered.Where(item => Catalogue.Of(item).Source != ItemSource.Special));

            // A selector shows one special, drawn anew each time.
            ItemKind[] kinds =
                [.. offered.Select(Catalogue.Of).Where(item => item.Source == ItemSource.Special).Select(item => item.Kind)];
            // Twenty draws for each stage, added up over all orders, give every special ample
            // chance to appear.
            met.UnionWith(Enumerable.Range(0, 20).SelectMany(_ => ItemStrip.Offer(ordered: null, kinds)));
        }

        Assert.Empty(AllItems.Except(met));
    }

    private static IEnumerable<SkinItem> PartsOf(Recipe recipe) => [.. recipe.Picks, recipe.Base, recipe.Box];

    /// <summary>
    /// Follows every branch from a state, with the states passed so far in "before". A state met
    /// twice on one path fails, which also keeps the recursion from running in circles. GameClear
    /// ends a path, and only directly after ClearEffect; the walk starts at Dig, so there is a
    /// state before it.
    /// </summary>
    private static void ExpectToEnd(MyPhaseManager stage, PhaseState state, PhaseState[] before)
    {
        // Stamping and cooling never hand over.
        Assert.DoesNotContain(state, (PhaseState[])[.. before, PhaseState.Stamp, PhaseState.CoolDown]);
        if (state == PhaseState.GameClear)
        {
            Assert.Equal(PhaseState.ClearEffect, before[^1]);
            return;
        }

        // Exactly one phase may answer to a state, or the next step would be ambiguous.
        var phase = Assert.Single(stage.Phases, phase => phase.ThisPhase == state);
        Assert.All(phase.Successors, next => ExpectToEnd(stage, next, [.. before, state]));
    }
}
