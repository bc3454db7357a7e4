/*
 * Checks that saved files survive interrupted writes, damage, hostile manifests and a failing
 * disk. A test writes through Files or StoredSettings, calls Flush to have the writes tried, and
 * often calls Restart to see what a new start loads. Faults come in through the BeforeStep hook,
 * mostly set with FailWhen, or from files changed during a restart. Read shows what the game would
 * see, while OnDisk shows what is really in the folder. The last tests cover the data folder
 * itself, the log and the build settings.
 */
using Truffeline.Platform.Services;

namespace Truffeline.Tests;

public class SavedFilesTests : Sandbox
{
    /// <summary>
    /// Looked up anew each time, because a restart brings another runtime.
    /// </summary>
    private SavedFiles Files => Runtime.Files;

    private const string Mirror = "ObjectStorage/mirror";

    /// <summary>
    /// Pairs each step that concerns a single file with a plain file, one in a subfolder, the
    /// manifest and a backup. FlushFolder is left out because its path is a folder, so it would
    /// match none of these names.
    /// </summary>
    public static TheoryData<string, int> EveryStep
    {
        get
        {
            var steps = new TheoryData<string, int>();
            foreach (var step in Enum.GetValues<WriteStep>().Where(step => step != WriteStep.FlushFolder))
            {
                foreach (var file in new[] { "settings.json", Mirror, SavedFiles.ManifestName, "backup/settings.json" })
                {
                    steps.Add(file, (int)step);
                }
            }
            return steps;
        }
    }

    [Theory]
    [MemberData(nameof(EveryStep))]
    public void AnInterruptedSaveLeavesTheOldOrTheNewFilesWholeAndTogether(string file, int step)
    {
        // This first save is whole, so there is an older state to fall back on when the second one
        // is cut short.
        SetAll(1);
        Files.Flush();

        FailWhen((path, at) => path == Path.GetFullPath(file, Folder) && at == (WriteStep)step);
        SetAll(2);
        Files.Flush();
        // The manifest's draft is written once the files' drafts are, and renamed once they are.
        bool isRenaming = file == SavedFiles.ManifestName
            ? (WriteStep)step != WriteStep.Create
            : (WriteStep)step == WriteStep.Rename && !file.StartsWith("backup/", StringComparison.Ordinal);
        // A manifest that fails at Create leaves no draft, but one that fails at a later step
        // does. A refused backup comes after the save itself is finished, so nothing is left to
        // rename.
        Assert.Equal(isRenaming, SavedFiles.IsRenaming(Folder));
        Restart();

        // Once every file has its new content, the save is whole but for the manifest's name.
        bool isWhole = file.StartsWith("backup/", StringComparison.Ordinal)
            || (file, step) == (SavedFiles.ManifestName, (int)WriteStep.Rename);
        int expected = isWhole ? 2 : 1;
        // All three values must agree. If the rename of settings.json fails, the mirror may
        // already hold 2 on the disk, and it must still come back as 1 together with the settings.
        Assert.Equal((expected, expected, $"{expected}"), (StoredSettings.GetInt("a"), StoredSettings.GetInt("b"), Read(Mirror)));
        // An interrupted save is an expected state and not damage, so nothing is set aside.
        Assert.False(Directory.Exists(Path.Join(Folder, "set-aside")));

        void SetAll(int value)
        {
            StoredSettings.SetInt("a", value);
            StoredSettings.SetInt("b", value);
            Files.Write(Mirror, $"{value}");
        }
    }

    [Theory]
    [InlineData("settings.json", "{}")]
    [InlineData("settings.json", """{"other":true}""")]
    [InlineData("settings.json", """{"a":7,"b":1}""")]
    [InlineData(Mirror, "7")]
    [InlineData(SavedFiles.ManifestName, """{"files":{}}""")]
    public void AFileThatDoesNotMatchItsSaveIsSetAsideAndTheLastGoodCopyIsUsed(string file, string text)
    {
        StoredSettings.SetInt("a", 1);
        StoredSettings.SetInt("b", 1);
        Files.Write(Mirror, "1");
        Files.Flush();

        // Most of these texts are well formed, and the one with "a" as 7 even has the right keys,
        // so only a comparison with the manifest can tell that they are wrong. They are put in
        // place during the restart so that the next start finds them.
        Restart(() => File.WriteAllText(Path.Join(Folder, file), text));

        Assert.Equal((1, 1, "1"), (StoredSettings.GetInt("a"), StoredSettings.GetInt("b"), Read(Mirror)));
        // The set-aside copy is written with the other pending files, so it is on the disk only
        // after a flush.
        Files.Flush();
        Assert.Equal(text, File.ReadAllText(Path.Join(Folder, "set-aside", $"{file}.1")));
        Assert.Contains(Logged(LogLevel.Warning), line => line.StartsWith($"Could not read {file}"));
        Restart();
        Assert.Equal((1, "1"), (StoredSettings.GetInt("a"), Read(Mirror)));
        // The second start must find a repaired save: still one file here means that nothing was
        // set aside again.
        Assert.Single(Directory.GetFiles(Path.Join(Folder, "set-aside"), "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The ways in which a manifest's entry can lead to something other than a plain file in the
    /// data folder.
    /// </summary>
    public enum Stray
    {
        Absolute,
        Parent,
        ThroughALink,
        LinkItself,
        Folder,
        BackupThroughALink,
    }

    public static TheoryData<Stray> Strays => [.. Enum.GetValues<Stray>()];

    [Theory]
    [MemberData(nameof(Strays))]
    public void AManifestThatNamesAnythingButAFileOfTheFolderIsSetAsideAndTouchesNothing(Stray stray)
    {
        string outside = Directory.CreateTempSubdirectory("truffeline-outside-").FullName;
        string victim = Path.Join(outside, "victim");
        // This file lies outside the data folder and stands for whatever a followed path could
        // overwrite, move or delete.
        File.WriteAllText(victim, "the player's own file");
        StoredSettings.SetInt("a", 1);
        Files.Write(Mirror, "1");
        Files.Flush();
        // A real folder inside the data folder, which the Folder case names as if it were a saved
        // file. It must survive in every case.
        Directory.CreateDirectory(Path.Join(Folder, "analytics"));
        File.WriteAllText(Path.Join(Folder, "analytics", "calls.jsonl"), "{}\n");

        Restart(() =>
        {
            string name = stray switch
            {
                Stray.Absolute => victim,
                Stray.Parent => Path.GetRelativePath(Folder, victim).Replace('\\', '/'),
                Stray.ThroughALink => "link/victim",
                Stray.LinkItself => "victim",
                Stray.Folder => "analytics",
                _ => "victim",
            };
            if (stray == Stray.ThroughALink)
            {
                Directory.CreateSymbolicLink(Path.Join(Folder, "link"), outside);
            }
            else if (stray == Stray.LinkItself)
            {
                File.CreateSymbolicLink(Path.Join(Folder, "victim"), victim);
            }
            else if (stray == Stray.BackupThroughALink)
            {
                // The name "victim" looks harmless here, but its backup would be backup/victim,
                // which now leads to the outside file.
                Directory.Move(Path.Join(Folder, "backup"), Path.Join(Folder, "backup-was"));
                Directory.CreateSymbolicLink(Path.Join(Folder, "backup"), outside);
            }

            // The entry is slipped in by matching the manifest's exact spacing. If that format
            // changed, nothing would be inserted and the check for a set-aside manifest below
            // would fail.
            string manifest = File.ReadAllText(Path.Join(Folder, SavedFiles.ManifestName));
            File.WriteAllText(
                Path.Join(Folder, SavedFiles.ManifestName),
                manifest.Replace("\"files\": {", $"\"files\": {{ \"{name}\": \"{new string('0', 64)}\","));
        });

        // The values still load although their manifest is refused, even in the case where the
        // real backup folder has been moved away.
        Assert.Equal((1, "1"), (StoredSettings.GetInt("a"), Read(Mirror)));
        // A further save runs before the outside folder is checked, so that writing and backing up
        // get their chance to follow the stray entry as well.
        StoredSettings.SetInt("a", 2);
        Files.Flush();

        Assert.Null(Files.Unsaved);
        Assert.Equal("the player's own file", File.ReadAllText(victim));
        // Nothing new may appear outside either, such as a backup written through the link.
        Assert.Equal(["victim"], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName));
        Assert.True(File.Exists(Path.Join(Folder, "analytics", "calls.jsonl")));
        Assert.True(File.Exists(Path.Join(Folder, "set-aside", $"{SavedFiles.ManifestName}.1")));
        Assert.Contains(Logged(LogLevel.Warning), line => line.Contains("is no sound manifest"));
        Restart();
        Assert.Equal(2, StoredSettings.GetInt("a"));
        Directory.Delete(outside, recursive: true);
    }

    [Fact]
    public void ASaveFlushesEachFolderAfterItsRenamesAndTheManifestsLast()
    {
        List<(string, WriteStep)> steps = [];
        Files.BeforeStep = (path, step) => steps.Add((Path.GetRelativePath(Folder, path), step));
        StoredSettings.SetInt("a", 1);
        Files.Write(Mirror, "1");
        Files.Flush();

        (string, WriteStep)[] renamesAndFlushes = [.. steps.Where(step => step.Item2 is WriteStep.Rename or WriteStep.FlushFolder)];
        // Equivalent ignores order, so the two files may be renamed in either order, and likewise
        // their folders flushed, but both renames must come before both flushes.
        Assert.Equivalent(new[] { (Mirror, WriteStep.Rename), ("settings.json", WriteStep.Rename) }, renamesAndFlushes[..2]);
        Assert.Equivalent(new[] { ("ObjectStorage", WriteStep.FlushFolder), (".", WriteStep.FlushFolder) }, renamesAndFlushes[2..4]);
        // Here the order counts. A rename is sure to last only once its folder is flushed, so the
        // manifest takes its name after the files it lists are settled; otherwise a power cut
        // could leave a new manifest beside old files.
        Assert.Equal([(SavedFiles.ManifestName, WriteStep.Rename), (".", WriteStep.FlushFolder)], renamesAndFlushes[4..6]);

        // Each backup is flushed with its folder in turn.
        Assert.All(renamesAndFlushes[6..].Chunk(2), pair =>
            Assert.Equal((Path.GetDirectoryName(pair[0].Item1), WriteStep.FlushFolder), (pair[1].Item1, pair[1].Item2)));
    }

    [Fact]
    public void ARecordNamedToLeaveTheFolderIsSetAsideInIt()
    {
        Files.SetAside("../../escaped", "text", new InvalidDataException("It is damaged."));
        Files.Flush();

        // The name would climb two folders up. Instead the text must land directly in set-aside,
        // under a name that makes no further folders.
        Assert.Equal(["set-aside"], Directory.GetDirectories(Folder).Select(Path.GetFileName));
        Assert.Equal("text", File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Join(Folder, "set-aside")))));
    }

    [Fact]
    public void TheLargestGenerationStaysTheNewestSave()
    {
        StoredSettings.SetInt("a", 1);
        Files.Flush();
        Restart(() =>
        {
            // Both manifests get the largest number, so that neither the save nor its backup looks
            // older than the other. Adding one to it would overflow to a negative number, and the
            // next save would then seem the oldest.
            foreach (string manifest in new[] { SavedFiles.ManifestName, $"backup/{SavedFiles.ManifestName}" })
            {
                string path = Path.Join(Folder, manifest);
                File.WriteAllText(path, System.Text.RegularExpressions.Regex.Replace(
                    File.ReadAllText(path), "\"generation\": \\d+", $"\"generation\": {long.MaxValue}"));
            }
        });

        StoredSettings.SetInt("a", 2);
        Files.Flush();
        // No flush follows, so the restart itself has to save this value.
        StoredSettings.SetInt("a", 3);
        Restart();

        Assert.Equal(3, StoredSettings.GetInt("a"));
        Assert.Equal(long.MaxValue, GenerationOf(Folder));
        Assert.False(Directory.Exists(Path.Join(Folder, "set-aside")));
    }

    [Fact]
    public void ASaveFromBeforeManifestsLoadsAndIsCheckedFromThenOn()
    {
        Restart(() =>
        {
            // Leaves only two bare files, with no manifest and no backup.
            Directory.Delete(Folder, recursive: true);
            Directory.CreateDirectory(Path.Join(Folder, "ObjectStorage"));
            File.WriteAllText(Path.Join(Folder, "settings.json"), """{"a":3}""");
            File.WriteAllText(Path.Join(Folder, Mirror), "3");
        });
        Assert.Equal((3, "3"), (StoredSettings.GetInt("a"), Read(Mirror)));
        // Nothing was changed since the start, yet this flush must write a manifest for the files
        // it found.
        Files.Flush();
        Assert.Equal(["ObjectStorage/mirror", "settings.json", SavedFiles.ManifestName], SavedFiles.FilesOfSave(Folder));

        Restart(() => File.WriteAllText(Path.Join(Folder, "settings.json"), "{}"));

        // Getting 3 back shows that the flush also made a backup, since the damaged file no longer
        // holds it.
        Assert.Equal((3, "3"), (StoredSettings.GetInt("a"), Read(Mirror)));
    }

    [Fact]
    public void FramesGoOnWhileTheDiskIsBusyAndTheNewestTextWins()
    {
        using var disk = new ManualResetEventSlim();
        int writes = 0;
        Files.BeforeStep = (path, step) =>
        {
            // Holds the writer at its first step until the event is set, while the test's own
            // thread goes on with writes and frames.
            disk.Wait();
            // Counts only renames of the save itself; its backup has another path.
            writes += path == Path.Join(Folder, "save") && step == WriteStep.Rename ? 1 : 0;
        };

        for (int i = 1; i <= 50; i++)
        {
            Files.Write("save", $"{i}");
            Step();
            // The disk has nothing yet, so the text must come from what is waiting to be written.
            Assert.Equal($"{i}", Read("save"));
        }
        // This must come before Pause, which would otherwise wait for a writer that is still held.
        disk.Set();
        Runtime.Pause();

        // One write was already under way when the disk was held, and the texts that came after it
        // were merged into a second one with the newest.
        Assert.Equal(("50", 2), (OnDisk("save"), writes));
    }

    [Fact]
    public void ARefusedWriteIsReportedOnceHoldsBackTheWholeFrameAndIsTriedAgain()
    {
        Files.Write("pieces", "old");
        Files.Flush();
        bool isFull = true;
        FailWhen((path, step) => isFull && path.EndsWith("pieces") && step == WriteStep.Write);

        // The refused file stands between two others, so neither the one before it nor the one
        // after it may reach the disk alone.
        Files.Write("coins", "30");
        Files.Write("pieces", "new");
        Files.Write("count", "1");
        Files.Flush();
        Files.Write("pieces", "newer");
        Files.Flush();

        Assert.Equal("old", OnDisk("pieces"));
        Assert.False(File.Exists(Path.Join(Folder, "coins")) || File.Exists(Path.Join(Folder, "count")));
        // Two flushes failed, but the second repeats the same trouble and adds no warning.
        Assert.Contains("Could not save", Assert.Single(Logged(LogLevel.Warning)));

        isFull = false;
        Step(WriteQueue.FramesBetweenAttempts + 1);
        // The retry runs beside the frames, so the test waits for its result instead of expecting
        // it after the last step.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Join(Folder, "count")), TimeSpan.FromMinutes(1)));
        Assert.Equal(("30", "newer"), (OnDisk("coins"), OnDisk("pieces")));
    }

    [Fact]
    public void AFailingDiskIsReportedAsItStartsAtEveryTenfoldOfAttemptsAndWhenItWorksAgain()
    {
        bool isFull = true;
        FailWhen((path, step) => isFull && step == WriteStep.Write);
        // Each round makes one attempt, so the first and the tenth are reported and the other ten
        // stay silent. The flush after the loop is the one that succeeds.
        for (int attempt = 1; attempt <= 12; attempt++)
        {
            Files.Write("save", $"{attempt}");
            Files.Flush();
        }

        Assert.Equal("No space left on device", Files.Unsaved);
        isFull = false;
        Files.Flush();

        string[] warnings =
        [
            "Could not save, and will try again: No space left on device",
            "Still could not save after 10 attempts: No space left on device",
        ];
        Assert.Equal(warnings, Logged(LogLevel.Warning));
        Assert.Contains("Saving works again, after 12 failed attempts.", Logged(LogLevel.Info));
        Assert.Equal(("12", null), (OnDisk("save"), Files.Unsaved));
    }

    [Fact]
    public void APlaceThatCannotBeWrittenHoldsBackNothingElse()
    {
        // A plain file takes the folder's name, so the record can never be set aside there.
        File.WriteAllText(Path.Join(Folder, "set-aside"), "a file where a folder should be");
        Files.SetAside("record", "text", new InvalidDataException("It is damaged."));
        Files.Write("save", "new");
        Files.Flush();
        Files.Flush();

        Assert.Equal("new", OnDisk("save"));
        Assert.Equal("new", OnDisk("backup/save"));
        // The record is still waiting, so the trouble stays visible although the save and its
        // backup are done.
        Assert.NotNull(Files.Unsaved);
    }

    [Fact]
    public void ARefusedBackupIsSaidAtOnceAndToldApartFromARefusedSave()
    {
        FailWhen((path, step) => path.StartsWith(Path.Join(Folder, "backup"), StringComparison.Ordinal) && step == WriteStep.Write);
        Files.Write("save", "new");
        Files.Flush();

        Assert.Equal("new", OnDisk("save"));
        // Only the copy failed, so the save counts as done and the trouble shows in UnsavedBackup
        // alone.
        Assert.Null(Files.Unsaved);
        Assert.StartsWith("the copy under backup/: No space left on device", Files.UnsavedBackup);
        Assert.Contains("backup/", Assert.Single(Logged(LogLevel.Warning)));
        // Closing ends the attempts, which calls for a last warning of its own.
        Files.Close();
        Assert.Contains(Logged(LogLevel.Warning), line => line.StartsWith("Saved, but gave up copying the save to backup/"));
    }

    [Fact]
    public void TheScheduleOfNotificationsThatTheDiskRefusesLeavesTheLastOneWhole()
    {
        var center = Runtime.Services.Notifications;
        center.RegisterChannel(new("channel", "Channel", "", NotificationImportance.High));
        center.Send("channel", new(Clock.GetLocalNow().DateTime, "first", "", 0, "", ""));
        Files.Flush();

        // Refuses the new schedule after its text is written but before it is flushed, so the old
        // file must not have been touched by then.
        FailWhen((path, step) => path.EndsWith(LocalNotifications.FileName, StringComparison.Ordinal) && step == WriteStep.Flush);
        center.CancelScheduled();
        center.Send("channel", new(Clock.GetLocalNow().DateTime, "second", "", 0, "", ""));
        Files.Flush();

        Assert.Contains("\"first\"", Assert.Single(File.ReadAllLines(Path.Join(Folder, LocalNotifications.FileName))));

        // A start cancels the schedule, and makes the next one only when the player leaves.
        Files.BeforeStep = null;
        // With the disk working again, the refused schedule is written and replaces the first.
        Files.Flush();
        // Cancelling alone must leave the file as it is, so "second" is still there after the
        // flush; the next Send replaces it.
        center.CancelScheduled();
        Files.Flush();
        Assert.Contains("\"second\"", Assert.Single(File.ReadAllLines(Path.Join(Folder, LocalNotifications.FileName))));
        center.Send("channel", new(Clock.GetLocalNow().DateTime, "third", "", 0, "", ""));
        Files.Flush();
        Assert.Contains("\"third\"", Assert.Single(File.ReadAllLines(Path.Join(Folder, LocalNotifications.FileName))));
    }

    [Fact]
    public void ADeletedFileDoesNotComeBackFromItsBackup()
    {
        Files.Write("save", "text");
        Files.Flush();

        Files.Delete("save");
        // The deletion counts at once for readers, before any flush.
        Assert.Null(Read("save"));
        Restart();

        // The flushed save had a backup, which must not be taken for the last good copy of a lost
        // file.
        Assert.False(Files.Exists("save"));
    }

    [Fact]
    public void ASecondCopyAndAnUnusableFolderAreRefused()
    {
        // The sandbox's own runtime already uses this folder.
        var second = Assert.Throws<DataFolderException>(() => new Runtime(new() { DataFolder = Folder }));
        File.WriteAllText(Path.Join(Folder, "file"), "");
        var unusable = Assert.Throws<DataFolderException>(() => new Runtime(new() { DataFolder = Path.Join(Folder, "file") }));

        Assert.StartsWith("Another copy", second.Message);
        Assert.StartsWith("Cannot write", unusable.Message);
        // A constructor that fails must leave the running runtime as the current one.
        Assert.Same(Runtime, Runtime.Current);
    }

    /// <summary>
    /// The reasons keep {0} open because the sandbox's folder is not known when the cases are
    /// listed; the test fills it in.
    /// </summary>
    public static TheoryData<string, string> UnusableFolders()
    {
        var folders = new TheoryData<string, string>
        {
            { "file", "it is a file" },
            { "file/data", "{0}/file is a file" },
            { "dangling", "it is a link to {0}/nowhere, which is not there" },
        };

        // The system lets its administrator write in any folder.
        if (!Environment.IsPrivilegedProcess)
        {
            folders.Add("locked/data", "this user may not write in it");
        }

        return folders;
    }

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void AnUnusableFolderIsRefusedInOnePlainLine(string name, string why)
    {
        // All obstacles are set up for each case, and the name picks the one that is met.
        // "file/data" and "locked/data" do not exist, so the refusal has to explain what is wrong
        // with their parent.
        File.WriteAllText(Path.Join(Folder, "file"), "");
        File.CreateSymbolicLink(Path.Join(Folder, "dangling"), Path.Join(Folder, "nowhere"));
        var locked = Directory.CreateDirectory(Path.Join(Folder, "locked"));
        if (!OperatingSystem.IsWindows())
        {
            locked.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserExecute;
        }

        var folder = Path.Join(Folder, name);

        var refusal = Assert.Throws<DataFolderException>(() => new Runtime(new() { DataFolder = folder }));

        Assert.Equal($"Cannot write to the data folder {folder}: {string.Format(why, Folder)}.", refusal.Message);
        Assert.Same(Runtime, Runtime.Current);
    }

    [Fact]
    public void TheLogIsCutAndRotated()
    {
        for (int i = 0; i < 600; i++)
        {
            // The 600 records come to about 12 million characters, far more than two files of at
            // most 1 << 20 bytes can hold, so both cutting and rotating are needed.
            Log.Info($"record {i} {new string('x', 20_000)}");
        }
        Restart();

        Assert.Equal(2, Directory.GetFiles(Folder, "truffeline.log*").Length);
        Assert.All(Directory.GetFiles(Folder), file => Assert.InRange(new FileInfo(file).Length, 0, 1 << 20));
        // The full length is given after the cut: "record 599 " has 11 characters, and 20,000
        // follow. The newest record must also be the last line.
        Assert.Matches(@"Info +record 599 x+\.\.\. \(20011 characters\)\n$", OnDisk("truffeline.log"));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"prefsPassword": topsecret}""")]
    public void BuildSettingsNeverShowTheirSecrets(string brokenText)
    {
        string path = Path.Join(Folder, BuildSettings.FileName);
        File.WriteAllText(path, brokenText);

        // The second text has an unquoted value, which a parser's own message might quote, so the
        // error must not pass such a message on.
        Assert.DoesNotContain("secret", Assert.Throws<InvalidDataException>(() => BuildSettings.Load(path)).Message);
        Assert.DoesNotContain(Runtime.Build.PrefsPassword, Runtime.Options.ToString());
    }

    private static long GenerationOf(string folder) =>
        System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Join(folder, SavedFiles.ManifestName)))
            .RootElement.GetProperty("generation").GetInt64();

    /// <summary>
    /// Replaces any earlier hook. It throws before the step is done, so the steps before it have
    /// taken effect and the refused one has not. It stays in force for later attempts until the
    /// condition turns false or the hook is removed.
    /// </summary>
    private void FailWhen(Func<string, WriteStep, bool> condition) => Files.BeforeStep = (path, step) =>
    {
        if (condition(path, step))
        {
            throw new IOException("No space left on device");
        }
    };

    private string OnDisk(string name) => File.ReadAllText(Path.Join(Folder, name));

    /// <summary>
    /// Asks Files, so it also sees text that has not reached the disk. The result stays null if the
    /// callback is not given any text, as after a deletion.
    /// </summary>
    private string? Read(string name)
    {
        string? result = null;
        Files.Read(name, text => result = text);
        return result;
    }
}
