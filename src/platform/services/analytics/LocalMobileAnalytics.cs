/*
 * Writes mobile analytics calls to the journal. The dependency check and the token request also
 * return a task from the inherited AnswerLater, after their line has been handed over, so the
 * journal shows the request whatever its outcome.
 */
namespace Truffeline.Platform.Services;

public sealed class LocalMobileAnalytics : StandIn, IMobileAnalyticsService
{
    private const string Service = "mobile";

    public string InstallationToken { get; set; } = "local-installation";

    public void SetCollection(bool events, bool crashes) =>
        AnalyticsJournal.Write(Service, "collection", ("events", events), ("crashes", crashes));

    public Task? CheckDependencies()
    {
        AnalyticsJournal.Write(Service, "checkDependencies");
        return AnswerLater(() => true);
    }

    public Task<string>? RequestInstallationToken(bool forceRefresh)
    {
        AnalyticsJournal.Write(Service, "requestToken", ("forceRefresh", forceRefresh));
        // A forced refresh is only recorded; it yields the same token.
        return AnswerLater(() => InstallationToken);
    }

    /// <summary>
    /// The parameters become one JSON object in the order of the array; a name given twice is
    /// written twice.
    /// </summary>
    public void LogEvent(string name, AnalyticsParameter[] parameters) => AnalyticsJournal.Write(
        Service, "event", ("name", name), ("parameters", parameters.Select(p => KeyValuePair.Create(p.Name, (object?)p.Value))));

    public void SetUserId(string userId) => AnalyticsJournal.Write(Service, "userId", ("value", userId));

    public void SetUserProperty(string name, string value) =>
        AnalyticsJournal.Write(Service, "userProperty", ("name", name), ("value", value));
}
