using DavodEdiraz.User;

namespace Truffeline.Tests;

/// <summary>A sandbox with the player's managers at hand.</summary>
public abstract class PlayerSandbox : Sandbox
{
    private const string EventPrefix = "AnalyticsEvent:";

    private int eventsSeen;

    protected static UserDataManager User => UserDataManager.Instance;

    protected static UserDataManager.VirtualCoin Money => User.GetVirtualCoin("Money");

    /// <summary>The analytics events sent since the last call.</summary>
    protected List<string> NewEvents()
    {
        var events = Logged(LogLevel.Info).Where(line => line.StartsWith(EventPrefix)).Skip(eventsSeen).ToList();
        eventsSeen += events.Count;
        return events.ConvertAll(line => line[EventPrefix.Length..]);
    }
}
