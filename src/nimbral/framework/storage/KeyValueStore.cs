/*
 * Keeps text entries in a dictionary and persists them all as one object of an ObjectStorage,
 * filed under the store's name. The dictionary is the working copy; the two lists marked Stored
 * serve the file, being filled just before a write and turned back into the dictionary after a
 * read. A change marks the store dirty, and Save writes the whole map only in that state; with
 * AutoSave on, each change saves at once. Stores handed out by the static Get are already loaded,
 * while one constructed directly stays empty until Load is called.
 */
using System.Globalization;
using System.Text.Json;

namespace DavodEdiraz.Storages;

/// <summary>A named map of texts that lives in one file of an <see cref="ObjectStorage"/>.</summary>
public sealed class KeyValueStore(string key, ObjectStorage storage) : IRecordHooks
{
    public const string DefaultKey = "DefaultKVS";

    private readonly string name = key;
    private readonly Dictionary<string, string> keyValues = [];
    [Stored] private List<string> keys = [];
    [Stored] private List<string> values = [];
    private bool isDirty;

    public static IKeyValueStoreRepository Repo => Runtime.Current.Get<DefaultRepository>();

    public bool AutoSave { get; set; }

    public IReadOnlyCollection<string> Keys => keyValues.Keys;

    public static KeyValueStore Get(string key = DefaultKey) => Repo.Get(key);

    public void Set<[RecordType] T>(string key, T value)
    {
        // The old text is not compared, so setting an equal value still marks the store dirty and,
        // under AutoSave, writes the file.
        keyValues[key] = ValueText.Of(value);
        Changed();
    }

    /// <summary>The entry, or the default when it is absent. One that does not parse is logged as an error.</summary>
    public T? Get<[RecordType] T>(string key)
    {
        try
        {
            return keyValues.TryGetValue(key, out string? text) ? Parse<T>(text) : default;
        }
        catch (Exception e)
        {
            Log.Error(e);
            return default;
        }
    }

    /// <summary>A manager's record, or none. One that cannot be read is set aside, with a warning, and removed.</summary>
    public T? LoadRecord<[RecordType] T>(string key)
        where T : class
    {
        string text = GetString(key) ?? "";
        try
        {
            return RecordJson.Read<T>(text);
        }
        catch (JsonException e)
        {
            // The text is set aside first, because Remove drops it from the map and, under
            // AutoSave, from the file as well.
            storage.SetAside($"{name}.{key}", text, e);
            Remove(key);
            return null;
        }
    }

    public int GetInt(string key, int defaultValue = 0) => ValueText.Parse(GetString(key), defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => ValueText.Parse(GetString(key), defaultValue);

    public bool GetBool(string key, bool defaultValue = false) => ValueText.Parse(GetString(key), defaultValue);

    public string? GetString(string key, string? defaultValue = null) => keyValues.GetValueOrDefault(key) ?? defaultValue;

    public List<T?> LoadAll<[RecordType] T>() => [.. Keys.Select(Get<T>)];

    public bool HasKey(string key) => keyValues.ContainsKey(key);

    public bool Remove(string key)
    {
        bool wasPresent = keyValues.Remove(key);
        if (wasPresent)
        {
            Changed();
        }
        return wasPresent;
    }

    public void RemoveAll()
    {
        Log.Info("Remove all keys of KVS:" + name);
        keyValues.Clear();
        // The file is deleted rather than rewritten empty, so nothing is left to save.
        storage.Remove(name);
        isDirty = false;
    }

    public void Save()
    {
        if (isDirty)
        {
            storage.Save(name, this);
            // Cleared only after the write, so that a write that throws leaves the store dirty and
            // a later Save tries again.
            isDirty = false;
        }
    }

    public void Load()
    {
        if (isDirty)
        {
            Log.Info($"KVS:{name} is marked dirty");
        }
        storage.Overwrite(name, this);
        isDirty = false;
    }

    /// <summary>Makes several changes with one save.</summary>
    public void SetMultiKeysScope(Action scope)
    {
        // The earlier setting comes back even if the scope throws; the changes made up to then
        // stay in memory, unsaved, until the next save.
        bool autoSave = AutoSave;
        AutoSave = false;
        try
        {
            scope();
            Save();
        }
        finally
        {
            AutoSave = autoSave;
        }
    }

    /// <summary>
    /// Keys and Values enumerate in the same order while the dictionary is unchanged, so equal
    /// positions in the two lists belong together.
    /// </summary>
    void IRecordHooks.BeforeWrite() => (keys, values) = ([.. keyValues.Keys], [.. keyValues.Values]);

    void IRecordHooks.AfterRead()
    {
        // Checked before the map is cleared, so that refused lists leave the entries in memory
        // untouched.
        if (keys.Count != values.Count || keys.Contains(null!))
        {
            throw new InvalidDataException("The keys and the values do not pair up.");
        }

        keyValues.Clear();
        foreach (var (entryKey, value) in keys.Zip(values))
        {
            // Assigned by index and not with Add: if a key occurs twice, the last value wins
            // instead of an exception.
            keyValues[entryKey] = value;
        }
    }

    private static T? Parse<[RecordType] T>(string text)
    {
        var type = typeof(T);
        if (type == typeof(string) || type == typeof(bool) || type == typeof(int) || type == typeof(long)
            || type == typeof(float) || type == typeof(double))
        {
            // Text that does not fit the type throws here, which Get logs and turns into the
            // default.
            return (T)Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        if (type.IsPrimitive)
        {
            Log.Error("Unsupported primitive type:" + type.FullName);
            return default;
        }
        return RecordJson.Read<T>(text);
    }

    private void Changed()
    {
        isDirty = true;
        if (AutoSave)
        {
            Save();
        }
    }

    private sealed class DefaultRepository() : KeyValueStoreRepository(ObjectStorage.Default);
}
