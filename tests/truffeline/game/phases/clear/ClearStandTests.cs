/*
 * Plays a stage for each kind of confection until the results offer their coins button, then
 * measures where the finished goods lie on the screen. The keys of the dictionary are the test
 * data, so a new entry is tested without further changes.
 */
using Truffeline.Content;
using Truffeline.Playtest;
using static Kestrow.SkinItem;

namespace Truffeline.Tests;

public sealed class ClearStandTests : Sandbox
{
    private static readonly Dictionary<string, Recipe> Goods = new()
    {
        ["tall"] = Recipe.Dipped(dip_banana, chocolate_dark, topping_almond),
        ["flat"] = Recipe.Dipped(dip_doughnut, chocolate_milk, topping_spray),
        ["on a stick"] = Recipe.Dipped(dip_car, chocolate_ruby, topping_heart),
        ["long"] = Recipe.Figure(choco_vip_shark, chocolate_white),
        ["boxed"] = Recipe.Boxed(box_normal_multi, choco_normal_heart, chocolate_milk, sheet_heart_001),
    };

    public static TheoryData<string> Kinds => [.. Goods.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheConfectionFillsTheRoomBetweenTheRatingsAndTheButtons(string kind)
    {
        var player = Rehearsal.Start(Runtime, Goods[kind]);
        player.PlayUntil(() => player.Phase is ClearEffectPhase);
        var goods = ((ClearEffectPhase)player.Phase!).finishedGoods;
        Assert.True(player.Hand.WaitUntil(() => AutoPlayer.FindButton("Coins") is not null, limit: 600));

        // Projects each vertex by itself, so the limits below are those of the visible shape and
        // not of a looser box around it.
        var pixels = goods.AllBelow<MeshView>()
            .SelectMany(view => view.Mesh!.Data.Vertices.Select(vertex => AutoPlayer.Aim(view.Node.ToWorld(vertex.Position))))
            .ToList();
        var (low, high) = (pixels.Aggregate(Vector2.Min), pixels.Aggregate(Vector2.Max));
        var results = Scenes.Find<ClearFirst>()!;
        // Screen Y grows upwards, so the button's upper edge is the floor and the rating's lower
        // edge the ceiling.
        var floor = results.coin3xButton.Node.Rect.ScreenBounds.Max.Y;
        var ceiling = results.ratingIcon.Node.Rect.ScreenBounds.Min.Y;

        Assert.True(low.Y > floor && high.Y < ceiling && low.X > 0 && high.X < Display.Width, $"It lies from {low} to {high}.");
        // Takes the longer side, so that tall and long goods pass by the same rule.
        Assert.True(Math.Max(high.X - low.X, high.Y - low.Y) > Display.Width / 2f, $"It only spans {high - low}.");
        Assert.Equal(kind == "on a stick", goods.FindBelow<StickSwitcher>()?.stick.IsRunning ?? false);
    }
}
