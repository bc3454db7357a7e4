namespace Truffeline.Platform.Services;

/// <summary>Event analytics with crash reports and an installation token. Its tasks may end on any thread.</summary>
public interface IMobileAnalyticsService
{
    void SetCollection(bool events, bool crashes);

    /// <summary>No task means that the check could not even start.</summary>
    Task? CheckDependencies();

    Task<string>? RequestInstallationToken(bool forceRefresh);

    void LogEvent(string name, AnalyticsParameter[] parameters);

    /// <summary>Names the user to both the analytics and the crash reports.</summary>
    void SetUserId(string userId);

    void SetUserProperty(string name, string value);
}

/// <summary>A named value of one of the three kinds the service knows: long, double or string.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value);
