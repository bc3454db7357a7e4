/*
 * Negates a name filter so that FilteredAnalyticsAdapter lets each event through to Send except
 * register_installer, for which _SendEvent returns false.
 */
using static DavodEdiraz.Analytics.DefaultEventKeys;

namespace DavodEdiraz.Analytics.Adapters;

/// <summary>Feeds the mobile-analytics service every event but the installer's.</summary>
public sealed class FirebaseAnalyticsAdapter : FilteredAnalyticsAdapter
{
    public static FirebaseAnalyticsAdapter CreateDefault()
    {
        var adapter = new FirebaseAnalyticsAdapter();
        adapter.AddFilter(new EventNameFilter(EventName.RegisterInstaller).Not());
        return adapter;
    }

    protected override void Send(IEventKey eventKey, object?[] parameters) =>
        FirebaseAnalytics.Instance.SendEvent(eventKey, parameters);
}
