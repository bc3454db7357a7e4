/*
 * Follows finished confections from filing, through the store, to the next launch. Make opens a
 * slot and files the same two-piece box in it; Relaunch restarts the sandbox and opens the scene
 * again, so that later reads come from what was stored. Several tests damage a stored value
 * between the two and check that only the damaged part is lost. Case and slot numbers start at 0,
 * and a case is complete when its three slots are filled.
 */
using Kestrow;

namespace Truffeline.Tests;

public sealed class MadeModelTests : MainSceneSandbox
{
    /// <summary>A box of two pieces without sheets or sauce, as it is stored.</summary>
    private const string StoredBox =
        """{"Type":1,"BoxType":502,"Shape":[301,302],"ChocoMaterials":2,"Textures":["",""],"Toppings":[]}""";

    /// <summary>
    /// The valid tail of a sauce record: a width and two points. Rows that use it are therefore
    /// rejected for what stands before it.
    /// </summary>
    private const string Line = "\"Width\":0.1,\"Points\":[{\"x\":0,\"y\":0,\"z\":0},{\"x\":0.1,\"y\":0,\"z\":0}]";

    public MadeModelTests() => OpenMain();

    [Fact]
    public void AModelIsStoredInTheFrameThatFilesIt()
    {
        Make(0, ModelManager.NextSlot);
        Relaunch();
        Assert.Equal("""{"List":[1]}""", StoredSettings.GetString("ModelMaxNum"));
        Assert.Equal(StoredBox, StoredSettings.GetString("Model_1_0_0"));
        // One filled slot of three gives 100 / 3, cut to 33.
        Assert.Equal((true, 33), (Models.IsMaked(0, 0), GageManager.Instance.GetGageAmount(0)));
        Assert.Empty(Models.GetRawModel(0, 0)!.Sauces);
    }

    [Fact]
    public void SauceIsStoredOnlyWithTheConfectionsThatHaveSome()
    {
        var piped = new Model { Type = Model.ModelType.Mold, Shape = [SkinItem.choco_normal_cube500] };
        piped.Sauces.Add(new() { Width = 0.1f, Points = [Vector3.Zero, Vector3.UnitX] });

        var json = RecordJson.Write(piped);
        Assert.Contains(""","Toppings":[],"Sauces":[{"Piece":0,"Flavour":0,"Width":0.1,""", json);
        Assert.Equal(2, RecordJson.Read<Model>(json)!.Sauces.Single().Points.Count);
        // The key is left out when there is no sauce, and StoredBox, which lacks it, reads back as
        // an empty list.
        Assert.DoesNotContain("Sauces", RecordJson.Write(new Model()));
    }

    [Fact]
    public void ARecordStarterOpensTheFirstCasesNextSlotWhenItIsMade()
    {
        Make(0, 0);
        // Cleared first, so that the true below can only come from the starter. Slot 0 is taken,
        // hence the index 1.
        Models.IsRecord = false;

        Node().Add(new RecordStarter());

        Assert.Equal((true, 0, 1), (Models.IsRecord, Models.RecordSetNum, Models.RecordIndex));
        Assert.Equal("StartRecord: 0-1", Logged(LogLevel.Info).Last(line => line.StartsWith("StartRecord", StringComparison.Ordinal)));
    }

    [Fact]
    public void QuittingRightAfterAnUnlockKeepsTheLastPiece()
    {
        // The slots are filled out of order, so after two of them the case still has a gap and
        // must not count as complete. Slot 1 closes it and unlocks case 1, and the relaunch
        // follows with no step or save in between.
        Make(0, 2);
        Make(0, 0);
        Assert.False(Models.IsMaked(0));
        Make(0, 1);
        Assert.Contains(Logged(LogLevel.Info), line => line.Contains("UnlockNewCase") && line.Contains("CaseNum=1"));

        Relaunch();
        Assert.Equal([3, 0], Models.ModelNum);
        Assert.Equal([true, false], Models.IsBoxHave);
        Assert.True(Models.IsMaked(0));

        // In a full case both the next free slot and the out-of-range 5 end up at the last slot,
        // 2.
        foreach (var slot in new[] { ModelManager.NextSlot, 5 })
        {
            Models.StartRecord(0, slot);
            Assert.Equal(2, Models.RecordIndex);
        }
    }

    [Fact]
    public void ARecordForACaseNotYetUnlockedFillsItsFirstSlot()
    {
        // Case 2 is filed while only case 0 is open. The counts grow to reach it, with 0 for the
        // cases skipped, and recording is over once the model is filed.
        Make(2, ModelManager.NextSlot);
        Assert.Equal([0, 0, 1], Models.ModelNum.Take(3));
        Assert.Equal((true, false), (Models.IsMaked(2, 0), Models.IsRecord));
    }

    [Fact]
    public void EmptyingACaseDropsItsUnsavedModels()
    {
        Make(0, 0);
        Models.ResetModel(0);
        // Saving after the reset shows that the emptied model is no longer waiting to be written.
        Manager.SaveData();
        Assert.Equal((0, false), (Models.ModelNum[0], StoredSettings.Has("Model_1_0_0")));
    }

    [Fact]
    public void PassingTheLastCaseIsReportedOnce()
    {
        // The count is read anew on each pass and two more passes go beyond it, so the call is
        // repeated after the last case has been reached.
        for (var i = 0; i < Models.ModelMaxNum.Count + 2; i++)
        {
            Models.UnolockNextCase();
        }

        Assert.Single(Logged(LogLevel.Info), line => line.Contains("UnlockAllCase"));
        Relaunch();
        Assert.Equal((true, Models.ModelMaxNum.Count), (Models.IsReachLast, Models.ModelNum.Count));
    }

    /// <summary>
    /// Each row breaks one thing: text cut short, an unknown or missing shape, a number from
    /// another kind of item, a topping with an unknown kind or an unusable position or scale. In
    /// the last three, the sauce names piece 1 where only piece 0 exists, has a single point, or
    /// has no valid position.
    /// </summary>
    [Theory]
    [InlineData("{\"Type\":1,")]
    [InlineData("""{"Type":0,"Shape":[777]}""")]
    [InlineData("""{"Type":0,"Shape":[]}""")]
    [InlineData("""{"Type":0,"Shape":[2]}""")]
    [InlineData("""{"Type":0,"Shape":[502]}""")]
    [InlineData("""{"Type":1,"BoxType":106,"Shape":[301]}""")]
    [InlineData("""{"Type":0,"Shape":[106],"Toppings":[{"Type":206,"Kind":99}]}""")]
    [InlineData("""{"Type":0,"Shape":[106],"Toppings":[{"Type":206,"LocalPosition":{"x":"NaN"}}]}""")]
    [InlineData("""{"Type":0,"Shape":[106],"Toppings":[{"Type":206,"LocalScale":{"x":1e38}}]}""")]
    [InlineData("""{"Type":1,"BoxType":502,"Shape":[301],"Sauces":[{"Piece":1,""" + Line + "}]}")]
    [InlineData("""{"Type":1,"BoxType":502,"Shape":[301],"Sauces":[{"Piece":0,"Width":0.1,"Points":[{"x":1}]}]}""")]
    [InlineData("""{"Type":1,"BoxType":502,"Shape":[301],"Sauces":[{"Piece":0,"LocalPosition":{"y":"NaN"},""" + Line + "}]}")]
    public void AStoredModelThatCannotBeShownIsAnEmptySlotAndAWarning(string stored)
    {
        Make(0, 0);
        Make(0, 1);
        Manager.SaveData();
        // The damage is done after the save, which would otherwise write over it. Slot 1 stays
        // whole to show that one bad record does not spoil its neighbour.
        StoredSettings.SetString("Model_1_0_0", stored);
        Relaunch();
        Assert.Equal((false, true), (Models.IsMaked(0, 0), Models.IsMaked(0, 1)));
        Assert.Contains(Logged(LogLevel.Warning), line => line.Contains("Model_1_0_0"));
    }

    /// <summary>
    /// Three models in case 0 and one in case 1 are stored, so the counts are 3 and 1 whatever the
    /// damaged list says, even a readable but too low [1]. A trailing 0 survives, because it
    /// records an open case that has no models yet.
    /// </summary>
    [Theory]
    [InlineData("garbled", new[] { 3, 1 })]
    [InlineData("""{"List":[]}""", new[] { 3, 1 })]
    [InlineData("""{"List":[99,-4]}""", new[] { 3, 1 })]
    [InlineData("""{"List":[1]}""", new[] { 3, 1 })]
    [InlineData("""{"List":[3,1,0]}""", new[] { 3, 1, 0 })]
    public void DamagedCountsDoNotCostTheModels(string stored, int[] expected)
    {
        Make(0, 0);
        Make(0, 1);
        Make(0, 2);
        Make(1, 0);
        Manager.SaveData();
        StoredSettings.SetString("ModelMaxNum", stored);
        Relaunch();
        Assert.Equal(expected, Models.ModelNum);
        Assert.True(Models.IsMaked(0));
    }

    /// <summary>
    /// Three confections plus one make 4, the lowest count allowed. Missing, unreadable, negative
    /// or smaller values rise to 4, while 9 is kept. The corrected count is also written back at
    /// launch.
    /// </summary>
    [Theory]
    [InlineData(null, 4)]
    [InlineData("twelve", 4)]
    [InlineData(-3, 4)]
    [InlineData(2, 4)]
    [InlineData(9, 9)]
    public void AClearCountIsNeverBelowTheConfectionsThatProveIt(object? stored, int expected)
    {
        Make(0, 0);
        Make(0, 1);
        Make(0, 2);
        Make(1, 0);
        StoredSettings.Delete("ClearCount");
        if (stored is int number)
        {
            StoredSettings.SetInt("ClearCount", number);
        }
        else if (stored is string text)
        {
            StoredSettings.SetString("ClearCount", text);
        }

        Relaunch();

        Assert.Equal((expected, expected), (UserData.Instance.ClearCount, StoredSettings.GetInt("ClearCount", -1)));
    }

    [Fact]
    public void ASheetSurvivesTheRoundTripAndADamagedOneIsTransparent()
    {
        Pixel[] pixels = [new(1, 2, 3, 255), new(200, 100, 50, 255), new(0, 0, 0, 0), new(9, 9, 9, 128)];
        var model = new Model();
        model.SaveTexture(new Texture(2, 2, pixels));
        model.SaveTexture(null);
        model.SaveTexture(new Texture(5000, 1));
        // Piece 0 has the good sheet, 1 a null one, 2 one that is 5000 wide, and 3 and 4 unusable
        // text. Piece 5 lies past the end of the list. All but the first give a single transparent
        // pixel.
        model.Textures.AddRange(["not base64!", "bm90IGEgcGljdHVyZQ=="]);

        Assert.Equal(pixels, model.GetTexture(0).Pixels);
        Assert.All([1, 2, 3, 4, 5], piece => Assert.Equal([default(Pixel)], model.GetTexture(piece).Pixels));
    }

    [Fact]
    public void AnOrderShowsItsConfectionOnTheModelLayer()
    {
        Make(0, 0);
        var order = new OrderModel(() => Models.GetRawModel(0, 0)!);
        var stand = Node();
        stand.Add(new ModelLoaderFromSA { model = order });
        Step();

        Assert.Equal(Layers.Model, Assert.Single(stand.Children).Layer);
    }

    private static void Make(int setNum, int slot)
    {
        Models.StartRecord(setNum, slot);
        Models.SaveModel(new Model
        {
            Type = Model.ModelType.Mold,
            BoxType = SkinItem.box_normal_solo,
            Shape = [SkinItem.choco_normal_cube500, SkinItem.choco_normal_heart],
            ChocoMaterials = SkinItem.chocolate_milk,
            Textures = ["", ""],
        });
    }

    /// <summary>
    /// The scene must be opened again after the restart, because the managers that the tests read
    /// belong to it.
    /// </summary>
    private void Relaunch()
    {
        Restart();
        OpenMain();
    }
}
