using System.Text.Json.Nodes;
using DavodEdiraz.User;
using Kestrow;

namespace Truffeline.Tests;

/// <summary>
/// A save of six stages, written by the last build that was given away compiled only in part ahead of time. Whatever the
/// game is compiled to, it must read it whole and store its records again as they were.
/// </summary>
public sealed class EarlierSaveTests : ShowcaseBench
{
    private static readonly string Saved = Path.Join(AppContext.BaseDirectory, "trust", "EarlierSave");

    [Fact]
    public void AnEarlierSaveIsReadWholeAndItsRecordsAreStoredAsTheyWere()
    {
        var settings = JsonNode.Parse(File.ReadAllText(Path.Join(Saved, StoredSettings.FileName)))!.AsObject();
        Relaunch(() =>
        {
            foreach (var file in Directory.GetFiles(Saved, "*", SearchOption.AllDirectories))
            {
                var copy = Path.Join(Folder, Path.GetRelativePath(Saved, file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy, overwrite: true);
            }
        });

        Assert.False(Directory.Exists(Path.Join(Folder, "set-aside")));
        Assert.Equal((6, 6), (UserData.Instance.ClearCount, Models.ModelNum.Sum()));
        foreach (var (key, value) in settings.Where(entry => entry.Key.StartsWith("Model_", StringComparison.Ordinal)))
        {
            var (setNum, slot) = (int.Parse(key.Split('_')[2]), int.Parse(key.Split('_')[3]));
            // That build wrote an empty list of sauce lines, which a confection without any now leaves out.
            var expected = ((string?)value)?.Replace(""","Sauces":[]""", "", StringComparison.Ordinal);
            Assert.Equal(expected, RecordJson.Write(Models.GetRawModel(setNum, slot)));
        }

        UserDataManager.Instance.SaveData();
        Runtime.Files.Flush();
        var stored = JsonNode.Parse(File.ReadAllText(Path.Join(Folder, StoredSettings.FileName)))!.AsObject();
        Assert.Equal(
            settings.Select(entry => $"{entry.Key} {entry.Value?.ToJsonString()}"),
            stored.Select(entry => $"{entry.Key} {entry.Value?.ToJsonString()}"));
    }
}
