/*
 * Writes the social network's calls to the analytics journal; only Initialize is also answered.
 */
namespace Truffeline.Platform.Services;

public sealed class LocalSocial : StandIn, ISocialService
{
    private const string Service = "social";

    public bool IsInitialized { get; set; }

    public IReadOnlyList<string> AppIds { get; set; } = [];

    public string ClientToken { get; set; } = "";

    public void Initialize(Action completed)
    {
        AnalyticsJournal.Write(Service, "initialize");
        Answer(succeeded =>
        {
            // Set before the callback, which runs on failure too, so the caller must read this
            // property to learn the outcome.
            IsInitialized = succeeded;
            completed();
        });
    }

    public void ActivateApp() => AnalyticsJournal.Write(Service, "activateApp");

    /// <summary>
    /// A null valueToSum is left out of the line, while 0 is written.
    /// </summary>
    public void LogEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, object?>? parameters = null) =>
        AnalyticsJournal.Write(Service, "event", ("name", name), ("valueToSum", valueToSum), ("parameters", parameters));
}
