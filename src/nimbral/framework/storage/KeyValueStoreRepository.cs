namespace DavodEdiraz.Storages;

public interface IKeyValueStoreRepository
{
    KeyValueStore Get(string key);
}

/// <summary>Hands out one store per name, loaded on first use and saving after every change.</summary>
public class KeyValueStoreRepository(ObjectStorage objectStorage) : IKeyValueStoreRepository
{
    private readonly Dictionary<string, KeyValueStore> keyValueStores = [];

    public KeyValueStore Get(string key)
    {
        if (!keyValueStores.TryGetValue(key, out var store))
        {
            store = new KeyValueStore(key, objectStorage) { AutoSave = true };
            store.Load();
            keyValueStores.Add(key, store);
        }
        return store;
    }
}
