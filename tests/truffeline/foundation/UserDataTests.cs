/*
 * Checks saved user data, single preferences and stored records across restarts and bad input.
 * Loaded calls LoadData before handing out the shared instance, so the tests read through the same
 * path before and after a restart.
 */
using System.Text.Json;
using Kestrow;

namespace Truffeline.Tests;

public sealed class UserDataTests : Sandbox
{
    [Fact]
    public void ARestartBringsBackWhatWasSavedAndNothingSince()
    {
        var data = Loaded();
        (data.CurrentLevel, data.ClearCount, data.RewardGage, data.IsMute, data.StoreLevel["Category2"]) = (3, 4, 50, true, 2);
        data.SaveData();
        data.ClearCount = 5;
        // Loading again within the same run keeps the unsaved 5; only the restart brings back the
        // saved 4.
        Assert.Equal(5, Loaded().ClearCount);

        Restart();

        data = Loaded();
        Assert.Equal((3, 4, 50, true), (data.CurrentLevel, data.ClearCount, data.RewardGage, data.IsMute));
        Assert.Equal([0, 2], data.StoreLevel.Values);
        var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, StoredSettings.FileName))).RootElement;
        string[] keys = ["CurrentLevel", "ClearCount", "IsMute", "RewardGage", "StoreLevel_Category1", "StoreLevel_Category2"];
        // The file holds integers only: true is stored as 1, and the level dictionary is spread
        // over one key per category.
        Assert.Equal([3, 4, 1, 50, 0, 2], keys.Select(key => stored.GetProperty(key).GetInt32()));
    }

    [Fact]
    public void OnlyAStoredOneReadsAsTrue()
    {
        MyPlayerPrefs.SaveInt("Two", 2);
        // The default of true applies only to an absent key, so a stored 2 reads as false.
        Assert.False(MyPlayerPrefs.LoadBool("Two", true));
        Assert.True(MyPlayerPrefs.LoadBool("Absent", true));
    }

    [Fact]
    public void ARecordComesBackAndAMissingOrDamagedOneReadsAsNone()
    {
        PlayerPrefsUtils.SetObject("Counts", new Counts { List = [1, 2] });
        MyPlayerPrefs.SaveString("Damaged", """{"List":[1,""");

        Assert.Equal([1, 2], PlayerPrefsUtils.GetObject<Counts>("Counts")!.List);
        Assert.Equal(["Save: Counts", """{"List":[1,2]}""", "Get: Counts"], Logged(LogLevel.Info));
        Assert.Null(PlayerPrefsUtils.GetObject<Counts>("Absent"));
        Assert.Null(PlayerPrefsUtils.GetObject<Counts>("Damaged"));
        // Both failed reads return null, yet they leave just one warning between them.
        Assert.Single(Logged(LogLevel.Warning));
    }

    private static UserData Loaded()
    {
        UserData.Instance.LoadData();
        return UserData.Instance;
    }

    internal sealed class Counts
    {
        public List<int> List = [];
    }
}
