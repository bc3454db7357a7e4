/*
 * Serves configuration values through three dictionaries: Fetch reads the file into one, Activate
 * makes that one active, and reads look there before the defaults. A fetched value therefore stays
 * invisible until an Activate that follows it.
 */
using System.Globalization;
using System.Text.Json;

namespace Truffeline.Platform.Services;

/// <summary>Fetches from a JSON object in the data folder. Without that file there are no remote values.</summary>
public sealed class LocalRemoteConfig : StandIn, IRemoteConfigClient
{
    public const string FileName = "remote-config.json";

    private Dictionary<string, string> defaults = [];
    private Dictionary<string, string> fetched = [];
    private Dictionary<string, string> active = [];

    public Task Fetch(TimeSpan cacheExpiration)
    {
        var path = Path.Combine(Runtime.Current.DataFolder, FileName);
        return AnswerLater(() => fetched = ReadFile(path));
    }

    /// <summary>
    /// Both fields then share one dictionary, which is harmless because a later fetch puts a new
    /// one in place of filling the old.
    /// </summary>
    public Task Activate() => AnswerLater(() => active = fetched);

    public void SetDefaults(IReadOnlyDictionary<string, object> values) =>
        defaults = values.ToDictionary(pair => pair.Key, pair => Convert.ToString(pair.Value, CultureInfo.InvariantCulture)!);

    public bool Contains(string key) => active.ContainsKey(key) || defaults.ContainsKey(key);

    /// <summary>
    /// Only a missing key gives null, so an activated empty text still wins over its default.
    /// </summary>
    public RemoteValue Read(string key) => new(active.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key, ""));

    private static Dictionary<string, string> ReadFile(string path)
    {
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var values = new Dictionary<string, string>();
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // A JSON null counts as absent, which lets the key's default show through.
                if (entry.Value.ValueKind != JsonValueKind.Null)
                {
                    values[entry.Name] = entry.Value.ToString();
                }
            }

            return values;
        }
        catch (Exception failure)
            when (failure is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} is ignored: {failure.Message}");
            // The empty result also replaces whatever an earlier fetch had read.
            return [];
        }
    }
}
