/*
 * Writes engine events to the analytics journal, leaving out "parameters" when none are given.
 */
namespace Truffeline.Platform.Services;

public sealed class LocalEngineAnalytics : IEngineAnalyticsService
{
    public void Record(string name, IReadOnlyDictionary<string, object?>? parameters = null) =>
        AnalyticsJournal.Write("engine", "event", ("name", name), ("parameters", parameters));
}
