/*
 * Checks the key-value store, the object storage beneath it and the store that overwrites a value
 * only under a rule. Store is the KeyValueStore named Shop, whose content is one enciphered JSON
 * file in the ObjectStorage folder; StorageFile flushes pending writes and deciphers it for
 * comparison. Further tests damage or replace that file behind the store's back, or point an
 * ObjectStorage at a temporary folder without encryption.
 */
using DavodEdiraz.Storages;
using LogLevel = Truffeline.Platform.LogLevel;

namespace Truffeline.Tests;

public class ObjectStorageTests : Sandbox
{
    private static KeyValueStore Store => KeyValueStore.Get("Shop");

    [Fact]
    public void AStoreKeepsItsTextsAcrossARestart()
    {
        Store.Set("open", true);
        Store.Set("price", 2.5f);
        Store.Set("pose", new Vector2(1, 2));
        Store.Set("gone", 1);
        Assert.Equal((true, false), (Store.Remove("gone"), Store.Remove("gone")));
        Restart();

        // Values are kept as texts in an array parallel to the keys, so a vector becomes JSON
        // inside a JSON string. The removed key leaves no trace in either array.
        Assert.Equal(
            """{"keys":["open","price","pose"],"values":["True","2.5","{\"x\":1,\"y\":2}"]}""", this.StorageFile("Shop"));
        Assert.Equal((true, 2.5f), (Store.GetBool("open"), Store.Get<float>("price")));
        Assert.Equal(new Vector2(1, 2), Store.Get<Vector2>("pose"));
        // The text "2.5" is no int: GetInt returns the given default and Get returns 0, with one
        // logged error between them.
        Assert.Equal((9, 0), (Store.GetInt("price", 9), Store.Get<int>("price")));
        Assert.Equal(1, ExpectError("FormatException"));
    }

    [Fact]
    public void AScopeSavesAtItsEndAndOneThatThrowsLeavesAutoSaveOn()
    {
        Store.SetMultiKeysScope(() =>
        {
            Store.Set("a", 1);
            Assert.False(Runtime.Files.Exists("ObjectStorage/Shop"));
        });
        Assert.Contains("\"a\"", this.StorageFile("Shop"));

        Assert.Throws<TimeoutException>(() => Store.SetMultiKeysScope(() => throw new TimeoutException()));
        // The exception reached the caller, yet this single Set must be written at once, which
        // shows that the failed scope did not leave saving suspended.
        Store.Set("b", 2);
        Assert.Contains("\"b\"", this.StorageFile("Shop"));
    }

    /// <summary>
    /// The cases are an empty file, text that is not Base64, and valid Base64 that does not
    /// decipher to a store.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not Base64!")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    public void AnUnreadableFileIsSetAsideBeforeTheNextWrite(string damage)
    {
        // The folder must exist before the damaged file is written, and the file must be there
        // before the store is first used.
        ObjectStorage.Default.InitDir();
        File.WriteAllText(Path.Join(Folder, "ObjectStorage", "Shop"), damage);

        Store.Set("a", 1);

        Assert.Equal("""{"keys":["a"],"values":["1"]}""", this.StorageFile("Shop"));
        Assert.Equal(damage, File.ReadAllText(Path.Join(Folder, "set-aside", "ObjectStorage", "Shop.1")));
        Assert.Equal("Fail to parse json for key:Shop", Logged(LogLevel.Warning).First());
    }

    [Fact]
    public void KeysWithoutValuesLeaveTheLiveStoreAlone()
    {
        Store.Set("a", 1);
        // This replaces the file with two keys and one value; Load must reject the mismatch and
        // keep what is in memory.
        ObjectStorage.Default.Save("Shop", new Unpaired());

        Store.Load();

        Assert.Equal(["a"], Store.Keys);
    }

    [Fact]
    public void ObjectsAreStoredAndRemovedInAFolderOfTheCallersChoice()
    {
        var elsewhere = new Elsewhere(Directory.CreateTempSubdirectory("truffeline-").FullName);
        var storage = new ObjectStorage("Plain", elsewhere) { EncryptData = false };
        storage.Save(new Vector2(1, 2));
        storage.Save("other", new ValueHolder<int>(3));
        Runtime.Files.Flush();

        // An object saved without a name goes under the full name of its type.
        Assert.Equal("""{"x":1,"y":2}""", File.ReadAllText(Path.Join(elsewhere.Path, "Plain", "System.Numerics.Vector2")));
        Assert.Equal((true, false), (storage.Remove<Vector2>(), storage.Remove<Vector2>()));
        Assert.Equal(3, storage.Load<ValueHolder<int>>("other")!.value);

        Assert.True(storage.RemoveAll());
        Assert.Null(storage.Load<ValueHolder<int>>("other"));
        Assert.Empty(Directory.GetFileSystemEntries(Path.Join(elsewhere.Path, "Plain")));
        Assert.Empty(Logged(LogLevel.Warning));
        Directory.Delete(elsewhere.Path, recursive: true);
    }

    [Fact]
    public void AValueIsOverwrittenOnlyWhenItsCheckerAllows()
    {
        var records = AutoOverwriteValueStore.Default;
        records.RegisterChecker("time", OverwriteCheckers.FloatLess);

        // Without a checker a higher value wins and an equal one is refused: 5 is stored, 4 and 5
        // fail, 6 passes. FloatLess reverses this for "time", where 4 replaces 5, and an int is
        // rejected with an exception.
        Assert.Equal([true, false, false, true], new[] { 5, 4, 5, 6 }.Select(score => records.Set("score", score)).ToList());
        Assert.Equal([true, true, false], new[] { 5f, 4, 6 }.Select(time => records.Set("time", time)).ToList());
        Assert.Throws<ArgumentException>(() => records.Set("time", 1));
        Assert.Equal((6, 4f), (records.Get<int>("score"), records.Get<float>("time")));
    }

    private sealed record Elsewhere(string Path) : DataPath;

    internal sealed class Unpaired
    {
        public string[] keys = ["x", "y"];
        public string[] values = ["1"];
    }
}
