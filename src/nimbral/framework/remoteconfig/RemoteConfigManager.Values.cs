/*
 * Answers typed reads of the remote configuration. The scalar reads go through Find, whose null
 * for a missing key runs through the null-conditional chain to the caller's default. GetJson and
 * GetResource build on GetString and treat empty text like a missing key. TryParse works on the
 * text it is given and does not consult the client.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Truffeline.Platform.Services;

namespace DavodEdiraz.RemoteConfig;

// Typed reads. Each answers the caller's default for a key that the active configuration lacks.
public sealed partial class RemoteConfigManager
{
    /// <summary>Turns "conversion_value_type" into "ConversionValueType". Surplus underscores stay as they are.</summary>
    public static string ConvertSnakeToCamel(string key) =>
        string.Concat(key.Split('_').Select(piece => piece.Length == 0 ? "_" : char.ToUpperInvariant(piece[0]) + piece[1..]));

    public bool ContainsKey(string key) => Client.Contains(key);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue) => Find(key)?.Text ?? defaultValue;

    /// <summary>
    /// Only null leads to the default: a remote false is returned as false, just as the number
    /// reads return a remote 0.
    /// </summary>
    public bool GetBool(string key, bool defaultValue) => Find(key)?.Boolean ?? defaultValue;

    public int GetInt(string key, int defaultValue) => (int?)Find(key)?.Integer ?? defaultValue;

    public long GetLong(string key, long defaultValue) => Find(key)?.Integer ?? defaultValue;

    public float GetFloat(string key, float defaultValue) => (float?)Find(key)?.Number ?? defaultValue;

    public double GetDouble(string key, double defaultValue) => Find(key)?.Number ?? defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public T? GetJson<[RecordType] T>(string key, T? defaultValue)
        where T : RemoteConfigJson
    {
        // Empty text leaves here, before parsing, so it is not logged as malformed.
        if (GetString(key, null) is not { Length: > 0 } text)
        {
            return defaultValue;
        }

        try
        {
            var record = RecordJson.Read<T>(text);
            record?.Json = text;
            record?.ConfigKey = key;
            return record ?? defaultValue;
        }
        catch (JsonException failure)
        {
            Log.Warning($"RemoteConfigManager.GetJson: \"{key}\" is malformed: {failure.Message}");
            return defaultValue;
        }
    }

    /// <summary>The resource whose path is the remote value.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public T? GetResource<T>(string key, T? defaultValue)
        where T : class => (GetString(key, null) is { Length: > 0 } path ? Assets.Load<T>(path) : null) ?? defaultValue;

    /// <summary>Reads a defined value of the enumeration from its name, in any case and in snake case too.</summary>
    public bool TryParse<TEnum>(string str, out TEnum result)
        where TEnum : struct, Enum
    {
        // The text is tried as given before it is converted: "first_clear" matches no member
        // FirstClear at first, and is then retried as "FirstClear".
        if (TryParseDefined(str, out result) || TryParseDefined(ConvertSnakeToCamel(str), out result))
        {
            return true;
        }

        Log.Warning($"Cannot convert: \"{str}\" to {typeof(TEnum).Name}.");
        return false;
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers, so "7" would parse even when no member has that value;
    /// IsDefined turns that into false. The result may then still hold the undefined value, so
    /// callers must heed the answer.
    /// </summary>
    private static bool TryParseDefined<TEnum>(string text, out TEnum result)
        where TEnum : struct, Enum => Enum.TryParse(text, ignoreCase: true, out result) && Enum.IsDefined(result);

    private RemoteValue? Find(string key)
    {
        // This only warns. The read goes on, and the client may still hold the key.
        if (state != State.Fetched)
        {
            Log.Warning("RemoteConfigManager: Not fetched yet: " + state);
        }

        if (ContainsKey(key))
        {
            return Client.Read(key);
        }

        Log.Warning($"{Client.GetType().Name} does not contains key: {key}");
        return null;
    }
}
