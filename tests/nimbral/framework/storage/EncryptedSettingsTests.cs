/*
 * Checks the encrypted settings helpers, which keep enciphered names and values in settings.json
 * and the same pairs in the PlayerPrefsKVS store, called the mirror here. Tests save through the
 * helpers, often restart, then load again or decipher the files independently with ReferenceCipher
 * or OpensslCipher. Names and values use the prefs password and salt of the build, and the mirror
 * file is enciphered once more as a whole with the storage password. The remaining tests cover
 * recovery between the two copies, unreadable records and the reading of resources.
 */
using System.Globalization;
using System.Text.Json;
using DavodEdiraz;
using static DavodEdiraz.IOUtility.PlayerPrefs;
using KeyValueStore = DavodEdiraz.Storages.KeyValueStore;

namespace Truffeline.Tests;

public class EncryptedSettingsTests : Sandbox
{
    private static KeyValueStore Mirror => KeyValueStore.Get("PlayerPrefsKVS");

    /// <summary>
    /// This pins the key derivation and the cipher together: a change to either alters the text,
    /// and entries already saved could no longer be read.
    /// </summary>
    [Fact]
    public void TheCipherGivesTheKnownText() =>
        Assert.Equal("6NvdrwSIvajTtGk+yj/1Uw==", new Enc(new string('A', 24), new string('B', 24)).EncryptString("Vibration"));

    [Fact]
    public void BothFilesDecipherFromTheSecretsAloneAndReadBackInAnyCulture()
    {
        // A comma as decimal separator would show up in the stored numbers if they were written in
        // the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        SaveEncryptedInt("int", -5);
        SaveEncryptedFloat("float", 1 / 3f);
        SaveEncryptedDouble("double", 0.1 + 0.2);
        SaveEncryptedBool("bool", false);
        SaveEncryptedObject("object", new Vector2(1, 2));
        Restart();

        string settings = File.ReadAllText(Path.Join(Folder, "settings.json"));
        var stored = JsonSerializer.Deserialize<Dictionary<string, string>>(settings)!;
        var mirror = JsonSerializer.Deserialize<Dictionary<string, string[]>>(this.StorageFile("PlayerPrefsKVS"))!;
        // Keys and values are parallel arrays, so zipping them restores the pairs. Both copies
        // must hold identical enciphered text.
        Assert.Equal(stored, mirror["keys"].Zip(mirror["values"]).ToDictionary());
        // Numbers are stored shortened: 0.1 + 0.2 becomes 0.3 and 1 / 3f keeps seven digits, so
        // loading returns the rounded value and not the exact one that was saved.
        Assert.Equal(
            ["bool=0", "double=0.3", "float=0.3333333", "int=-5", """object={"x":1,"y":2}"""],
            stored.Select(pair => $"{Decipher(pair.Key)}={Decipher(pair.Value)}").Order());
        // The defaults differ from the saved values, so a failed load cannot pass unnoticed. The
        // last load asks for an int where an object is stored and gets its default, 7.
        Assert.Equal(
            (-5, 0.3333333f, 0.3, false, new Vector2(1, 2), 7),
            (LoadEncryptedInt("int", 0), LoadEncryptedFloat("float", 0), LoadEncryptedDouble("double", 0),
                LoadEncryptedBool("bool", true), LoadEncryptedObject<Vector2>("object"), LoadEncryptedInt("object", 7)));
    }

    [Fact]
    public void OpensslReadsTheKnownTextAndTheStoredFilesFromTheSecretsAlone()
    {
        SaveEncryptedString("flavour", "dark");
        Restart();
        Runtime.Files.Flush();

        var (name, value) = Assert.Single(
            JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Join(Folder, "settings.json")))!);
        string mirror = File.ReadAllText(Path.Join(Folder, "ObjectStorage", "PlayerPrefsKVS"));
        var build = Runtime.Build;
        // The mirror needs two passes: the storage password opens the JSON, whose name and value
        // are still enciphered with the prefs secrets.
        Assert.Equal(
            ["Vibration", "flavour", "dark", $$"""{"keys":["{{name}}"],"values":["{{value}}"]}"""],
            [
                OpensslCipher.Decipher("6NvdrwSIvajTtGk+yj/1Uw==", new string('A', 24), new string('B', 24)),
                OpensslCipher.Decipher(name, build.PrefsPassword, build.PrefsSalt),
                OpensslCipher.Decipher(value, build.PrefsPassword, build.PrefsSalt),
                OpensslCipher.Decipher(mirror, build.StoragePassword, "ObjectStorage"),
            ]);
    }

    [Fact]
    public void TheMirrorHasTheLastWordAndIsRefilledFromTheSettings()
    {
        SaveEncryptedString("flavour", "dark");
        StoredSettings.DeleteAll();
        Assert.Equal("dark", LoadAndSaveEncryptedString("flavour", "milk"));

        // With the mirror emptied, "dark" can only come from the settings, so the load above must
        // have written it back there.
        Mirror.RemoveAll();
        Assert.Equal("dark", LoadEncryptedString("flavour", "milk"));

        // The single key shows that the last load refilled the mirror. It is the enciphered name,
        // so the damage hits the settings entry itself and the mirror's copy wins.
        StoredSettings.SetString(Assert.Single(Mirror.Keys), "damaged");
        Assert.Equal("dark", LoadEncryptedString("flavour", "milk"));
    }

    [Fact]
    public void AnEmptyValueIsAnEntryThatReadsAsTheDefault()
    {
        SaveEncryptedString("flavour", "");
        SaveEncryptedString("", "ignored");

        Assert.True(HasEncryptedKey("flavour"));
        Assert.Equal("milk", LoadEncryptedString("flavour", "milk"));
        Assert.Single(Mirror.Keys);
    }

    [Fact]
    public void APlainEntryOfAnOlderBuildIsTakenOverAndStaysDeleted()
    {
        StoredSettings.SetString("flavour", "mint");

        Assert.Equal("mint", LoadEncryptedString("flavour", "milk"));
        Assert.True(HasEncryptedKey("flavour"));

        // The deletion has to cover the plain entry too, or the load after the restart would take
        // "mint" over again.
        DeleteEncryptedKey("flavour");
        Restart();
        Assert.Equal("milk", LoadEncryptedString("flavour", "milk"));
    }

    [Fact]
    public void AnUnreadableRecordThrowsButAManagerSetsItAsideStillEnciphered()
    {
        SaveEncryptedString("record", "[1,");
        SaveEncryptedInt("other", 3);
        // The direct load passes the JSON error on, whereas LoadRecord returns an empty list,
        // moves the enciphered text to set-aside and removes the key. Both together log one
        // warning.
        Assert.ThrowsAny<JsonException>(() => LoadEncryptedObject<List<int>>("record"));

        Assert.Empty(LoadRecord<List<int>>("record"));
        Restart();

        Assert.Equal("[1,", Decipher(File.ReadAllText(Path.Join(Folder, "set-aside", "record.1"))));
        Assert.Equal((false, 3), (HasEncryptedKey("record"), LoadEncryptedInt("other", 0)));
        Assert.Single(Logged(LogLevel.Warning));
    }

    [Fact]
    public void ResourcesAndJsonFilesAreRead()
    {
        Assets.Register("Data/pose", () => """{"x":1,"y":2}""");
        Assets.Register("Data/words", () => "key\ten\ntaste\tsweet");
        string path = Path.Join(Folder, "config.json");
        File.WriteAllText(path, """{"kept": [1], "edited": 1}""");

        IOUtility.File.UpdateJsonAt(path, json => json["edited"] = "yes");

        // The file is rewritten without the spaces; the untouched entry survives and the edited
        // one may change from number to text.
        Assert.Equal("""{"kept":[1],"edited":"yes"}""", File.ReadAllText(path));
        // The asset is registered without an extension, so the lookup has to drop ".bytes".
        Assert.Equal(new Vector2(1, 2), IOUtility.Resources.LoadBytes<Vector2>("Data/pose.bytes"));
        Assert.Null(IOUtility.Resources.LoadBytes("Data/missing"));
        Assert.Equal("sweet", IOUtility.Resources.LoadTsv("Data/words")![1, 1]);
        Assert.Null(IOUtility.Resources.LoadTsv("Data/missing"));
        ExpectError("IOUtility: TSV file (Data/missing)");
    }

    private string Decipher(string text) => ReferenceCipher.Decipher(text, Runtime.Build.PrefsPassword, Runtime.Build.PrefsSalt);
}
