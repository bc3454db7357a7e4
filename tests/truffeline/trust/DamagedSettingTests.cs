/*
 * Puts bad or oversized values into a save that is otherwise sound and checks that the game
 * contains the harm. LaunchWith swaps the JSON under the given keys and reseals the manifest, so
 * the file's digest matches and the values themselves have to be judged. The sauce and topping
 * tests check the bounds of ModelGenerator, on a loaded record and on a built model.
 */
using Kestrow;

namespace Truffeline.Tests;

public sealed class DamagedSettingTests : SaveBench
{
    private static readonly string[] Numbers =
    [
        "ClearCount", "CurrentLevel", "RewardGage", "StoreLevel_Category1", "StoreLevel_Category2", "CurrentCase", "Decoration_0",
        "IsReachLast",
    ];

    /// <summary>
    /// Model_1_1_1 is slot 1 of case 1, hence the lost confection 1-1 below.
    /// </summary>
    private static readonly string[] Records = ["ModelMaxNum", "IsBoxHave", "Model_1_1_1"];

    [Theory]
    [InlineData("-7")]
    [InlineData("2147483647")]
    [InlineData("1e300")]
    [InlineData("0.5")]
    [InlineData("\"three\"")]
    [InlineData("null")]
    [InlineData("[true]")]
    public void ABadValueIsSetAsideAndCostsNothingElse(string json)
    {
        string[] keys = [.. Numbers, .. Records];
        var warnings = LaunchWith(json, keys);

        // Single fails on a repeated warning as well as on a missing one.
        Assert.All(keys, key => Assert.Single(warnings, line => line.Contains($"record {key} and set it aside")));
        // The clear count is rebuilt from the confections that are left, all but the one set aside.
        Assert.Collection(
            Losses, loss => Assert.StartsWith("confection 1-1", loss), loss => Assert.Equal("1 cleared stages", loss));
        Relaunch();
        // Eight numbers and three records make eleven files, one for each key; the second start
        // must add none.
        Assert.Equal(keys.Length, Directory.GetFiles(Path.Join(Folder, "set-aside")).Length);
    }

    [Theory]
    [InlineData("-2147483648")]
    [InlineData("2147483647")]
    [InlineData("\"three\"")]
    [InlineData("\"{\\\"List\\\":null,\\\"Shape\\\":null}\"")]
    public void WithEveryValueBadTheGameCanBePlayedOnAndKeepsItsCoins(string json)
    {
        // Union adds the number keys that the sound save may lack, without naming any twice.
        LaunchWith(json, SavedSettings.Select(entry => entry.Key).Union(Numbers));
        Assert.Equal(Saved.CoinsEarned, Coins);

        Player.PlayStage();

        Assert.Equal(1, UserData.Instance.ClearCount);
    }

    [Fact]
    public void TheEndOfTheCampaignIsNotBelievedWhileCasesAreLocked()
    {
        // The value is well formed, so it can be refused only by holding it against the rest of
        // the save, which has three complete cases.
        Assert.Contains(LaunchWith("1", "IsReachLast"), line => line.Contains("IsReachLast"));
        Assert.False(Models.IsReachLast);
    }

    [Theory]
    [InlineData(1, 100_000)]
    [InlineData(10_000, 2)]
    [InlineData(120, 9)]
    public void AModelWithAbsurdlyMuchSauceIsKeptAndLoadedWithinItsBounds(int lines, int points)
    {
        // Invariant formatting keeps the decimal point in every culture; a decimal comma would
        // break the JSON.
        var line = $$"""{"Piece":0,"Flavour":5,"Width":0.115,"LocalScale":{"x":1,"y":1,"z":1},"Points":[{{string.Join(',',
            Enumerable.Range(0, points).Select(i => FormattableString.Invariant($$"""{"x":{{i % 100 * 0.001f}},"y":0.36,"z":0.5}""")))}}]}""";
        var model = $$"""{"Type":1,"BoxType":502,"Shape":[306,306,306,306],"ChocoMaterials":22,"Textures":["","","",""],"Toppings":[],"Sauces":[{{string.Join(',', Enumerable.Repeat(line, lines))}}]}""";
        // A record is stored as JSON text inside a JSON string, hence the second serialization.
        var warnings = LaunchWith(System.Text.Json.JsonSerializer.Serialize(model), "Model_1_0_0");

        var kept = Models.GetRawModel(0, 0)!.Sauces;
        Assert.Equal(
            Math.Min(Math.Min(lines, ModelGenerator.MostSauceLines) * points, ModelGenerator.MostSaucePoints),
            kept.Sum(sauce => sauce.Points.Count));
        Assert.InRange(kept.Count, 1, ModelGenerator.MostSauceLines);
        Assert.Contains(warnings, warning => warning.StartsWith("Model_1_0_0 holds more sauce than a box is piped with"));
        Runtime.Files.Flush();
        var stored = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(SettingsFile))!["Model_1_0_0"]!.GetValue<string>();
        // The bounds apply to what is loaded, not to what is stored: 10,000 lines of 2 points must
        // still be 20,000 points on disk.
        Assert.Equal(lines * points, RecordJson.Read<Model>(stored)!.Sauces.Sum(sauce => sauce.Points.Count));
    }

    [Fact]
    public void AModelWithAbsurdlyManyToppingsIsKeptButNotBuiltInFull()
    {
        // SaveBench has disposed of its runtime, so a launch is needed even without damage.
        LaunchAfter(() => { });
        var model = Models.GetRawModel(0, 0)!;
        model.Toppings = [.. Enumerable.Repeat(model.Toppings[0], 50_000)];

        var shown = Models.GetModel(Node(), model, isEnableStick: true)!;

        // The count takes in all children, so a few beyond the toppings are allowed.
        Assert.InRange(shown.Children.Count, ModelGenerator.MostToppingsShown, ModelGenerator.MostToppingsShown + 10);
    }
}
