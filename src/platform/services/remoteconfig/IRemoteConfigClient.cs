namespace Truffeline.Platform.Services;

/// <summary>Fetches remote values and serves them once they are activated. Its tasks may end on any thread.</summary>
public interface IRemoteConfigClient
{
    Task Fetch(TimeSpan cacheExpiration);

    Task Activate();

    /// <summary>Values for the keys that the active configuration lacks.</summary>
    void SetDefaults(IReadOnlyDictionary<string, object> values);

    bool Contains(string key);

    RemoteValue Read(string key);
}
