/*
 * Maps event names to attribution tokens through a list of rows, which AdjustAnalytics searches
 * for each event, and reads and writes a stored log of sent names.
 */
namespace DavodEdiraz.Analytics;

/// <summary>Says which events go to the attribution service, and under which token.</summary>
public sealed class AdjustEventManager : SettingsObject<AdjustEventManager>
{
    private const string AdjustEventLogDataKey = "AdjustEventLog";

    public List<AdjustEvent> adjustEvents = [];

    private AdjustEventLogData? data;

    public override void Init() => IsInitialized = true;

    public HashSet<string> GetIds() => [.. adjustEvents.Select(row => row.Id)];

    /// <summary>
    /// Matches exactly, including case; the first of duplicate rows wins, and null makes SendEvent
    /// drop the event.
    /// </summary>
    public string? GetToken(string id) => adjustEvents.Find(row => row.Id == id)?.Token;

    /// <summary>The names that an earlier version of the framework recorded as sent.</summary>
    public List<string> GetSentEventIdsInObsolescence()
    {
        data = IOUtility.PlayerPrefs.LoadOrSetAside(
            AdjustEventLogDataKey, () => IOUtility.PlayerPrefs.LoadEncryptedObject<AdjustEventLogData>(AdjustEventLogDataKey));
        // Returns a copy, so changing it leaves data alone; a missing log gives an empty list.
        return [.. data?.SentEventIds ?? []];
    }

    /// <summary>
    /// Writes what GetSentEventIdsInObsolescence last loaded, so call that first.
    /// </summary>
    public void SaveData() => IOUtility.PlayerPrefs.SaveEncryptedObject(AdjustEventLogDataKey, data);

    public sealed class AdjustEvent(string id)
    {
        public string id = id.Trim();
        public string token = "";

        public string Id => id;

        public string Token => token;

        /// <summary>
        /// The fields can be set after construction, which trims only the id.
        /// </summary>
        public void Trim() => (id, token) = (id.Trim(), token.Trim());
    }

    public sealed class AdjustEventLogData
    {
        public List<string> SentEventIds = [];
    }
}
