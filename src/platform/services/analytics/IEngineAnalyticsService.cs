namespace Truffeline.Platform.Services;

/// <summary>The engine's own custom events. It needs no activation.</summary>
public interface IEngineAnalyticsService
{
    void Record(string name, IReadOnlyDictionary<string, object?>? parameters = null);
}
