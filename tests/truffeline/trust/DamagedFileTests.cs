/*
 * Damages a sound save on disk and checks what the next launch makes of it. SaveBench builds the
 * save and keeps its bytes in memory. LaunchAfter puts those bytes back, runs the damage and
 * returns the warnings of that start, so rounds within one test do not build on each other.
 * Inflict turns a Damage into a changed or missing file, and the outcome is read from the running
 * game, the warnings and the set-aside folder.
 */
using Kestrow;
using Truffeline.Platform.Services;

namespace Truffeline.Tests;

public sealed class DamagedFileTests : SaveBench
{
    /// <summary>
    /// A new member joins both theories through Damages, but Inflict writes the file back unchanged
    /// until it has a case for it.
    /// </summary>
    public enum Damage
    {
        Truncated,
        Emptied,
        EmptyObject,
        OtherObject,
        Garbled,
        ByteFlipped,
        Deleted,
    }

    public static TheoryData<Damage> Damages => [.. Enum.GetValues<Damage>()];

    [Theory]
    [MemberData(nameof(Damages))]
    public void NoSingleFileCostsAnyProgressAndADamagedOneIsSetAside(Damage damage)
    {
        // Names are relative with forward slashes, the form that the loop gives each path, or the
        // lookups would miss. A saved file outside this set is damaged too, but must not be set
        // aside.
        var ofTheSave = Platform.SavedFiles.FilesOfSave(Folder).SelectMany(name => new[] { name, $"backup/{name}" }).ToHashSet();
        Assert.Contains(StoredSettings.FileName, ofTheSave);
        Assert.Contains("backup/ObjectStorage/PlayerPrefsKVS", ofTheSave);
        foreach (var path in SavedFiles)
        {
            var name = Path.GetRelativePath(Folder, path).Replace('\\', '/');
            var warnings = LaunchAfter(() => Inflict(damage, path));

            Assert.Empty(Losses);
            Assert.Equal(SavedValues, Kept());
            Runtime.Files.Flush();
            // A deleted file leaves nothing to set aside. The number is 1 in each round because
            // LaunchAfter empties the folder first.
            bool isSetAside = ofTheSave.Contains(name) && damage != Damage.Deleted;
            Assert.True(isSetAside == File.Exists(Path.Join(Folder, "set-aside", $"{name}.1")), $"{name} set aside: {!isSetAside}");
            Assert.Equal(isSetAside, warnings.Any(line => line.EndsWith($"as set-aside/{name}.1.", StringComparison.Ordinal)));
            // A deleted file counts here too. For backups and the manifest no such message is
            // required.
            bool isRestored = ofTheSave.Contains(name) && !name.StartsWith("backup/", StringComparison.Ordinal)
                && name != Platform.SavedFiles.ManifestName;
            if (isRestored)
            {
                Assert.Contains($"Restored {name} from its last good copy.", warnings);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void WithEveryFileDamagedTheGameStartsAfresh(Damage damage)
    {
        LaunchAfter(() =>
        {
            // Written before the folder is listed, so that this file is damaged with the rest.
            File.WriteAllText(Path.Join(Folder, LocalRemoteConfig.FileName), """{"is_many_vip":true}""");
            Array.ForEach(Directory.GetFiles(Folder, "*", SearchOption.AllDirectories), path => Inflict(damage, path));
        });

        // Settings that cannot be read at all are a loss to tell of; an object of other settings, or none, is taken as it is.
        var alert = Scenes.Find<AlertBox>();
        Assert.Equal(damage is Damage.Truncated or Damage.Emptied or Damage.Garbled, alert is not null);
        // Without an alert the path is compared with itself, so the message is tested only when
        // there is one.
        Assert.Contains(Path.Join(Folder, "set-aside"), alert?.Message.Text ?? Path.Join(Folder, "set-aside"));
        Player.PlayStage();
        Assert.Null(Scenes.Find<AlertBox>());

        // A flipped byte leaves a file that can still be read, and with no whole save to go by it is taken as it stands.
        if (damage == Damage.ByteFlipped)
        {
            Assert.Equal(Saved.ClearCount + 1, UserData.Instance.ClearCount);
            return;
        }

        // Single also fails if a second case is open: one stage played afresh gives one confection
        // in one case.
        Assert.Equal((1, 1), (UserData.Instance.ClearCount, Models.ModelNum.Single()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ManifestsOlderThanTheirFilesCostNoProgress(bool isBackupManifestGarbled)
    {
        var warnings = LaunchAfter(() =>
        {
            foreach (var manifest in new[] { Platform.SavedFiles.ManifestName, $"backup/{Platform.SavedFiles.ManifestName}" })
            {
                var path = Path.Join(Folder, manifest);
                // Replaces each SHA-256 but keeps the JSON readable, so that the digests no longer
                // match the files.
                var older = System.Text.RegularExpressions.Regex.Replace(File.ReadAllText(path), "[0-9a-f]{64}", new string('0', 64));
                File.WriteAllText(path, isBackupManifestGarbled && manifest.StartsWith("backup/") ? "garbled" : older);
            }
        });

        Assert.Empty(Losses);
        Assert.Equal(SavedValues, Kept());
        Assert.Contains(warnings, line => line.StartsWith("No whole save vouches for settings.json"));
        Relaunch();
        Assert.Equal(SavedValues, Kept());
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
        // The stage just played is gone after the relaunch: the count is the saved one, not one
        // more.
        Assert.Equal((Saved.ClearCount, Saved.CoinsEarned), (UserData.Instance.ClearCount, Coins));
    }

    private static void Inflict(Damage damage, string path)
    {
        var content = File.ReadAllBytes(path);
        // With the file gone first, Deleted needs only to skip the write at the end.
        File.Delete(path);
        switch (damage)
        {
            case Damage.Garbled:
                // The fixed seed repeats the same bytes on each run. They cover at most 16 from
                // the middle: 50 to 65 of 100, 5 to 9 of 10, none of an empty file.
                new Random(1).NextBytes(content.AsSpan(content.Length / 2, Math.Min(content.Length / 2, 16)));
                break;
            // The guard keeps an empty file from being indexed at 0.
            case Damage.ByteFlipped when content.Length > 0:
                content[content.Length / 2] ^= 1;
                break;
        }

        // Garbled and ByteFlipped were changed in place above and fall to the last arm.
        byte[]? damaged = damage switch
        {
            Damage.Truncated => content[..(content.Length / 2)],
            Damage.Emptied => [],
            Damage.EmptyObject => "{}"u8.ToArray(),
            Damage.OtherObject => """{"name":"another program","version":2}"""u8.ToArray(),
            Damage.Deleted => null,
            _ => content,
        };
        if (damaged != null)
        {
            File.WriteAllBytes(path, damaged);
        }
    }
}
