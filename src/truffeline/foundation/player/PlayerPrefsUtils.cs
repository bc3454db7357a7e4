namespace Kestrow;

/// <summary>Whole records, as JSON text, in the plain stored settings.</summary>
public static class PlayerPrefsUtils
{
    public static void SetObject<[RecordType] T>(string key, T obj)
    {
        var json = RecordJson.Write(obj);
        StoredSettings.SetString(key, json);
        Log.Info($"Save: {key}");
        Log.Info(json);
    }

    /// <summary>The stored record, or null when there is none or it was unreadable and has been set aside.</summary>
    public static T? GetObject<[RecordType] T>(string key)
        where T : class
    {
        var record = StoredSettings.GetRecord<T>(key);
        Log.Info($"Get: {key}");
        return record;
    }
}
