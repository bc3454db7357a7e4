using Kestrow;
using Truffeline.Platform.Services;

namespace Truffeline.Tests;

public sealed class DamagedFileTests : SaveBench
{
    public enum Damage
    {
        Truncated,
        Emptied,
        Garbled,
        Deleted,
    }

    public static TheoryData<Damage> Damages => [.. Enum.GetValues<Damage>()];

    [Theory]
    [MemberData(nameof(Damages))]
    public void NoSingleFileCostsAnyProgress(Damage damage)
    {
        foreach (var path in SavedFiles)
        {
            var name = Path.GetRelativePath(Folder, path);
            var warnings = LaunchAfter(() => Inflict(damage, path));

            Assert.Empty(Losses);
            if (Path.GetFileName(name) is StoredSettings.FileName or "PlayerPrefsKVS" && !name.StartsWith("backup"))
            {
                Assert.Contains($"Restored {name} from its last good copy.", warnings);
                Runtime.Files.Flush();
                Assert.Equal(damage != Damage.Deleted, File.Exists(Path.Join(Folder, "set-aside", $"{name}.1")));
            }
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void WithEveryFileDamagedTheGameStartsAfresh(Damage damage)
    {
        LaunchAfter(() =>
        {
            File.WriteAllText(Path.Join(Folder, LocalRemoteConfig.FileName), """{"is_many_vip":true}""");
            Array.ForEach(Directory.GetFiles(Folder, "*", SearchOption.AllDirectories), path => Inflict(damage, path));
        });

        Player.PlayStage();

        Assert.Equal((1, 1), (UserData.Instance.ClearCount, Models.ModelNum.Single()));
    }

    [Fact]
    public void WhileTheDiskRefusesWritesPlayGoesOnAndTheOldSaveStaysWhole()
    {
        // A folder in the draft's place refuses the write on every system, and to every user.
        LaunchAfter(() => Directory.CreateDirectory(SettingsFile + ".tmp"));
        Player.PlayStage();
        Assert.Single(Logged(LogLevel.Warning), line => line.StartsWith("Could not save"));

        Relaunch();

        Assert.Empty(Losses);
        Assert.Equal((Saved.ClearCount, Saved.CoinsEarned), (UserData.Instance.ClearCount, Coins));
    }

    private static void Inflict(Damage damage, string path)
    {
        var content = File.ReadAllBytes(path);
        File.Delete(path);
        if (damage == Damage.Garbled)
        {
            new Random(1).NextBytes(content.AsSpan(content.Length / 2, Math.Min(content.Length / 2, 16)));
        }

        if (damage != Damage.Deleted)
        {
            var length = damage switch { Damage.Truncated => content.Length / 2, Damage.Emptied => 0, _ => content.Length };
            File.WriteAllBytes(path, content[..length]);
        }
    }
}
