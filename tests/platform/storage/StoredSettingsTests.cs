/*
 * Checks that values written through the static StoredSettings outlive a restart, and that damaged
 * data is moved out of the way rather than lost. A test writes values, calls Restart, then reads
 * through the same static methods. Where files have to change behind the store's back, a callback
 * passed to Restart does it, so the reads that follow meet the altered files. Rejected text is
 * looked for in the set-aside folder under Folder, with a number as its suffix.
 */
namespace Truffeline.Tests;

public class StoredSettingsTests : Sandbox
{
    private string SettingsFile => Path.Join(Folder, "settings.json");

    [Fact]
    public void ValuesSurviveARestart()
    {
        StoredSettings.SetInt("level", int.MinValue);
        StoredSettings.SetFloat("gauge", 0.1f);
        // The key is not ASCII and the value holds quotes and a raw newline, so both depend on
        // correct escaping in the JSON file.
        StoredSettings.SetString("名前", "{\"a\":\n1}");
        StoredSettings.SetInt("gone", 1);
        Step();
        // The key goes a frame after it was set, so the removal itself has to survive the restart,
        // not only the writes.
        StoredSettings.Delete("gone");
        Restart();

        Assert.Equal(int.MinValue, StoredSettings.GetInt("level"));
        Assert.Equal(0.1f, StoredSettings.GetFloat("gauge"));
        Assert.Equal("{\"a\":\n1}", StoredSettings.GetString("名前"));
        Assert.False(StoredSettings.Has("gone"));

        StoredSettings.DeleteAll();
        Restart();
        Assert.False(StoredSettings.Has("level"));
    }

    [Fact]
    public void WrongTypesReadAsAbsentAndStayInTheFile()
    {
        // For an int, each of a to f fails differently: a string, a fraction, a number above
        // 2147483647, an array, a null and a number too large for a double.
        Restart(() => File.WriteAllText(SettingsFile, """{"a":"5","b":2.5,"c":3000000000,"d":[17],"e":null,"f":1e999,"ok":4}"""));

        Assert.All(["a", "b", "c", "d", "e", "f"], key => Assert.Equal(-1, StoredSettings.GetInt(key, -1)));
        Assert.Equal((-1f, "none"), (StoredSettings.GetFloat("f", -1), StoredSettings.GetString("ok", "none")));
        Assert.Equal(4, StoredSettings.GetInt("ok"));

        // Saving another key rewrites the file. The 17 inside d's array must still be there, so
        // entries that cannot be read have to be carried along. The flush comes first so that the
        // file on disk is current when it is read.
        StoredSettings.SetInt("ok", 5);
        Runtime.Files.Flush();
        Assert.Contains("17", File.ReadAllText(SettingsFile));
    }

    /// <summary>
    /// The damage includes an object cut short and valid JSON whose root is an array. Null leaves
    /// the file deleted.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"level\": 1")]
    [InlineData("[]")]
    [InlineData(null)]
    public void ADamagedFileIsSetAsideAndTheLastGoodCopyTakesOver(string? damage)
    {
        StoredSettings.SetInt("level", 12);
        Restart(() =>
        {
            File.Delete(SettingsFile);
            if (damage != null)
            {
                File.WriteAllText(SettingsFile, damage);
            }
        });

        Assert.Equal(12, StoredSettings.GetInt("level"));
        // The second restart shows that the restored value went back into settings.json and was
        // not merely held in memory.
        Restart();

        Assert.Contains("12", File.ReadAllText(SettingsFile));
        Assert.Contains(Logged(LogLevel.Warning), line => line.StartsWith("Restored settings.json"));
        string aside = Path.Join(Folder, "set-aside", "settings.json.1");
        // When the file was missing there is nothing to set aside, so both sides are null.
        Assert.Equal(damage, File.Exists(aside) ? File.ReadAllText(aside) : null);
    }

    [Fact]
    public void WithoutAGoodCopyTheGameStartsAfreshAndOverwritesNothing()
    {
        Restart(() => File.WriteAllText(SettingsFile, "first"));
        StoredSettings.SetInt("level", 1);
        Restart(() =>
        {
            File.WriteAllText(SettingsFile, "second");
            File.Delete(Path.Join(Folder, "backup", "settings.json"));
        });

        Assert.False(StoredSettings.Has("level"));
        Restart();

        // GetFiles promises no order, so the paths are sorted. Finding both texts shows that the
        // second damaged file did not replace the first.
        Assert.Equal(["first", "second"], Directory.GetFiles(Path.Join(Folder, "set-aside")).Order().Select(File.ReadAllText));
    }

    [Fact]
    public void AnUnreadableRecordIsSetAside()
    {
        StoredSettings.SetString("pose", "{\"x\":");

        // The nullable type tells a failed read from a zero vector. This read is also what moves
        // the text away: SetString accepted it unparsed.
        Assert.Null(StoredSettings.GetRecord<Vector3?>("pose"));
        Restart();

        Assert.False(StoredSettings.Has("pose"));
        Assert.Equal("{\"x\":", File.ReadAllText(Path.Join(Folder, "set-aside", "pose.1")));
        Assert.Single(Logged(LogLevel.Warning));
    }

    [Fact]
    public void ARecordReadAheadIsHandedOutOnceAndOnlyIfItsTextIsStillTheSame()
    {
        StoredSettings.SetString("pose.kept", "{\"Height\":1}");
        StoredSettings.SetString("pose.changed", "{\"Height\":2}");
        StoredSettings.SetString("pose.broken", "{\"Height\":");
        StoredSettings.SetString("other", "{\"Height\":4}");

        StoredSettings.ReadAhead<Pose>(key => key.StartsWith("pose.", StringComparison.Ordinal), pose => pose.IsReadAhead = true);
        // The record prepared from Height 2 no longer matches the stored text, so the read below
        // must parse again and give 3 with the flag unset.
        StoredSettings.SetString("pose.changed", "{\"Height\":3}");

        Assert.Equal((1, true), Read("pose.kept"));
        Assert.Equal((1, false), Read("pose.kept"));
        Assert.Equal((3, false), Read("pose.changed"));
        Assert.Equal((4, false), Read("other"));
        // Broken text met by ReadAhead still reads as null here, and the two encounters together
        // may log only one warning.
        Assert.Null(StoredSettings.GetRecord<Pose>("pose.broken"));
        Assert.False(StoredSettings.Has("pose.broken"));
        Assert.Single(Logged(LogLevel.Warning));

        static (float, bool) Read(string key) => StoredSettings.GetRecord<Pose>(key) is { } pose
            ? (pose.Height, pose.IsReadAhead)
            : throw new InvalidOperationException($"{key} reads as nothing.");
    }

    internal sealed class Pose
    {
        public float Height = -1;

        /// <summary>
        /// None of the stored texts holds this flag, so true can only come from the ReadAhead
        /// callback.
        /// </summary>
        [NotStored]
        public bool IsReadAhead;
    }
}
