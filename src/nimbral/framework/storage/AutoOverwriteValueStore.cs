/*
 * Puts a check in front of writes to a key-value store. Set picks a checker, by key first and then
 * by value type, and shows it the old and new values; only its consent leads to a write. Get and
 * the removals go straight to the store. Checkers are held as objects because their type arguments
 * differ, and Set casts them back.
 */
namespace DavodEdiraz.Storages;

/// <summary>Replaces a stored value only when a checker allows it: by default a greater number, or a different text.</summary>
public class AutoOverwriteValueStore(KeyValueStore keyValueStore)
{
    private readonly Dictionary<string, object> overwriteCheckers = [];
    private readonly Dictionary<Type, object> defaultChckers = new()
    {
        [typeof(int)] = OverwriteCheckers.IntGreater,
        [typeof(long)] = OverwriteCheckers.LongGreater,
        [typeof(float)] = OverwriteCheckers.FloatGreater,
        [typeof(double)] = OverwriteCheckers.DoubleGreater,
        [typeof(string)] = OverwriteCheckers.StringNotSame,
    };

    public static AutoOverwriteValueStore Default => Runtime.Current.Get<DefaultStore>();

    public void RegisterChecker<T>(string key, OverwriteChecker<T> checker) => overwriteCheckers[key] = checker;

    public void SetDefaultChecker<T>(OverwriteChecker<T> checker) => defaultChckers[typeof(T)] = checker;

    public T? Get<[RecordType] T>(string key) => keyValueStore.Get<T>(key);

    public bool Remove(string key) => keyValueStore.Remove(key);

    public void RemoveAll() => keyValueStore.RemoveAll();

    public bool Set<[RecordType] T>(string key, T v)
    {
        // A checker registered for the key hides the type's default even when it doesn't fit: with
        // a long checker under the key, setting an int casts to null and the overload below
        // throws. A type with no checker throws too.
        object? checker = overwriteCheckers.GetValueOrDefault(key) ?? defaultChckers.GetValueOrDefault(typeof(T));
        return Set(key, v, checker as OverwriteChecker<T>);
    }

    /// <summary>Answers whether the value was stored.</summary>
    public bool Set<[RecordType] T>(string key, T v, OverwriteChecker<T>? checker)
    {
        if (checker == null)
        {
            throw new ArgumentException("OverwriterChcker's type and passed value type aren't match'");
        }

        // A missing key is written without asking the checker, so a first value of -5 is stored.
        bool exists = keyValueStore.HasKey(key);
        if (exists && !checker.NeedOverwrite(keyValueStore.Get<T>(key)!, v))
        {
            return false;
        }

        StorageLogLevel.Verbose(exists ? $"Update value for {key} to {v}" : $"Save value for {key} to {v}");
        keyValueStore.Set(key, v);
        keyValueStore.Save();
        return true;
    }

    private sealed class DefaultStore() : AutoOverwriteValueStore(KeyValueStore.Get());
}
