/*
 * Writes objects as JSON, enciphered unless EncryptData is off, to one file per key in a folder
 * below the data path, and reads them back as new objects or into existing ones. Both ways of
 * reading go through Read, which hands the text to a callback, while SavedFiles does the file
 * work. PathOf sees to the folder on first use, so callers need no set-up call. EncryptData has to
 * be the same for reading as it was for writing.
 */
namespace DavodEdiraz.Storages;

/// <summary>Whole objects as enciphered JSON, one file per key.</summary>
public class ObjectStorage(string dir, DataPath? dataPath = null)
{
    public const string DefaultDirName = "ObjectStorage";

    /// <summary>
    /// The cipher is built from the folder name as well as the password, so changing dir touches
    /// more than the place of the files.
    /// </summary>
    private readonly Enc enc = new(Runtime.Current.Build.StoragePassword, dir);
    private readonly DataPath dataPath = dataPath ?? EnginePersistentDataPath.Instance;
    private readonly SavedFiles files = Runtime.Current.Files;
    private bool isInitDir;

    public static ObjectStorage Default => Runtime.Current.Get<DefaultStorage>();

    public bool EncryptData { get; set; } = true;

    public string DataPath => dataPath.Path;

    private string Folder => Path.GetFullPath(Path.Join(DataPath, dir));

    public void InitDir()
    {
        if (isInitDir)
        {
            return;
        }

        // Set before the attempt, so that a failure is logged once and not at every path lookup.
        isInitDir = true;
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Play goes on without it: every attempt to save makes the folder too.
            Log.Warning($"Could not make {Folder}: {e.Message}");
        }
    }

    public void Save(string key, [RecordType] object obj) => files.Write(PathOf(key), Encipher(RecordJson.Write(obj)));

    public void Save<[RecordType] T>(T obj)
        where T : notnull => Save(KeyOf<T>(), obj);

    public T? Load<[RecordType] T>(string key)
    {
        T? loaded = default;
        // The variable is assigned only after a successful parse, so a missing file leaves the
        // default.
        Read(key, json => loaded = RecordJson.Read<T>(json));
        return loaded;
    }

    public T? Load<[RecordType] T>() => Load<T>(KeyOf<T>());

    /// <summary>Fills the object from the key's file; false when there is nothing to read.</summary>
    public bool Overwrite(string key, [RecordType] object obj) => Read(key, json => RecordJson.Overwrite(json, obj));

    public bool Overwrite<[RecordType] T>(T obj)
        where T : notnull => Overwrite(KeyOf<T>(), obj);

    public bool Remove(string key)
    {
        bool exists = files.Exists(PathOf(key));
        if (exists)
        {
            files.Delete(PathOf(key));
        }
        return exists;
    }

    public bool Remove<T>() => Remove(KeyOf<T>());

    public bool RemoveAll()
    {
        if (!Directory.Exists(Folder))
        {
            return false;
        }

        Log.Info("Remove all object in " + Folder);
        files.DeleteFolder(Folder);
        // Made again here, since InitDir does its work only once per instance.
        Directory.CreateDirectory(Folder);
        return true;
    }

    internal void SetAside(string recordName, string text, Exception reason) =>
        files.SetAside(recordName, Encipher(text), reason);

    /// <summary>
    /// The compile-time type counts: an object saved through a base-class variable is filed under
    /// the base class's name.
    /// </summary>
    private static string KeyOf<T>() => typeof(T).FullName!;

    private string Encipher(string text) => EncryptData ? enc.EncryptString(text) : text;

    private string PathOf(string key)
    {
        InitDir();
        return Path.Join(Folder, key);
    }

    private bool Read(string key, Action<string> take)
    {
        if (!files.Exists(PathOf(key)))
        {
            StorageLogLevel.Verbose($"Key:{key} not found");
            return false;
        }

        return files.Read(PathOf(key), Accept, Warn);

        void Accept(string text)
        {
            string json = EncryptData ? enc.DecryptString(text) : text;
            // Throwing is how a text is refused. A blank one is refused too, so that it counts as
            // a failed read and not as an object without values.
            take(string.IsNullOrWhiteSpace(json) ? throw new InvalidDataException("The file is empty.") : json);
        }

        void Warn(Exception failure)
        {
            Log.Warning($"Fail to parse json for key:{key}");
            Log.Warning(failure.Message);
        }
    }

    private sealed class DefaultStorage() : ObjectStorage(DefaultDirName);
}
