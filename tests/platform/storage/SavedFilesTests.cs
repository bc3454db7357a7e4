namespace Truffeline.Tests;

public class SavedFilesTests : Sandbox
{
    private SavedFiles Files => Runtime.Files;

    public static TheoryData<string, int> EveryStep
    {
        get
        {
            var steps = new TheoryData<string, int>();
            foreach (var step in Enum.GetValues<WriteStep>())
            {
                steps.Add("settings.json", (int)step);
                steps.Add("backup/settings.json", (int)step);
            }
            return steps;
        }
    }

    [Theory]
    [MemberData(nameof(EveryStep))]
    public void AnInterruptedSaveLeavesTheOldOrTheNewSettingsWhole(string file, int step)
    {
        SetBoth(1);
        Files.Flush();

        FailWhen((path, at) => path == Path.GetFullPath(file, Folder) && at == (WriteStep)step);
        SetBoth(2);
        Restart();

        int expected = file == "settings.json" ? 1 : 2;
        Assert.Equal((expected, expected), (StoredSettings.GetInt("a"), StoredSettings.GetInt("b")));
        Assert.False(Directory.Exists(Path.Join(Folder, "set-aside")));

        static void SetBoth(int value)
        {
            StoredSettings.SetInt("a", value);
            StoredSettings.SetInt("b", value);
        }
    }

    [Fact]
    public void FramesGoOnWhileTheDiskIsBusyAndTheNewestTextWins()
    {
        using var disk = new ManualResetEventSlim();
        int writes = 0;
        Files.BeforeStep = (path, step) =>
        {
            disk.Wait();
            writes += path == Path.Join(Folder, "save") && step == WriteStep.Rename ? 1 : 0;
        };

        for (int i = 1; i <= 50; i++)
        {
            Files.Write("save", $"{i}");
            Step();
            Assert.Equal($"{i}", Read("save"));
        }
        disk.Set();
        Runtime.Pause();

        Assert.Equal(("50", 2), (OnDisk("save"), writes));
    }

    [Fact]
    public void ARefusedWriteIsReportedOnceHoldsBackTheWholeFrameAndIsTriedAgain()
    {
        Files.Write("pieces", "old");
        Files.Flush();
        bool isFull = true;
        FailWhen((path, step) => isFull && path.EndsWith("pieces") && step == WriteStep.Write);

        Files.Write("coins", "30");
        Files.Write("pieces", "new");
        Files.Write("count", "1");
        Files.Flush();
        Files.Write("pieces", "newer");
        Files.Flush();

        Assert.Equal("old", OnDisk("pieces"));
        Assert.False(File.Exists(Path.Join(Folder, "coins")) || File.Exists(Path.Join(Folder, "count")));
        Assert.Contains("Could not save", Assert.Single(Logged(LogLevel.Warning)));

        isFull = false;
        Step(WriteQueue.FramesBetweenAttempts + 1);
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Join(Folder, "count")), TimeSpan.FromMinutes(1)));
        Assert.Equal(("30", "newer"), (OnDisk("coins"), OnDisk("pieces")));
    }

    [Fact]
    public void ADeletedFileDoesNotComeBackFromItsBackup()
    {
        Files.Write("save", "text");
        Files.Flush();

        Files.Delete("save");
        Assert.Null(Read("save"));
        Restart();

        Assert.False(Files.Exists("save"));
    }

    [Fact]
    public void ASecondCopyAndAnUnusableFolderAreRefused()
    {
        var second = Assert.Throws<DataFolderException>(() => new Runtime(new() { DataFolder = Folder }));
        File.WriteAllText(Path.Join(Folder, "file"), "");
        var unusable = Assert.Throws<DataFolderException>(() => new Runtime(new() { DataFolder = Path.Join(Folder, "file") }));

        Assert.StartsWith("Another copy", second.Message);
        Assert.StartsWith("Cannot write", unusable.Message);
        Assert.Same(Runtime, Runtime.Current);
    }

    [Fact]
    public void TheLogIsCutAndRotated()
    {
        for (int i = 0; i < 600; i++)
        {
            Log.Info($"record {i} {new string('x', 20_000)}");
        }
        Restart();

        Assert.Equal(2, Directory.GetFiles(Folder, "truffeline.log*").Length);
        Assert.All(Directory.GetFiles(Folder), file => Assert.InRange(new FileInfo(file).Length, 0, 1 << 20));
        Assert.Matches(@"Info +record 599 x+\.\.\. \(20011 characters\)\n$", OnDisk("truffeline.log"));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"prefsPassword": topsecret}""")]
    public void BuildSettingsNeverShowTheirSecrets(string brokenText)
    {
        string path = Path.Join(Folder, BuildSettings.FileName);
        File.WriteAllText(path, brokenText);

        Assert.DoesNotContain("secret", Assert.Throws<InvalidDataException>(() => BuildSettings.Load(path)).Message);
        Assert.DoesNotContain(Runtime.Build.PrefsPassword, Runtime.Options.ToString());
    }

    private void FailWhen(Func<string, WriteStep, bool> condition) => Files.BeforeStep = (path, step) =>
    {
        if (condition(path, step))
        {
            throw new IOException("No space left on device");
        }
    };

    private string OnDisk(string name) => File.ReadAllText(Path.Join(Folder, name));

    private string? Read(string name)
    {
        string? result = null;
        Files.Read(name, text => result = text);
        return result;
    }
}
