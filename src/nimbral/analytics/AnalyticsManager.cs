/*
 * Fans each event out to a list of adapters chosen by build type, and keeps a stored log of the
 * names sent. The typed sends inherited from AnalyticsAdapter arrive at _SendEvent, which calls
 * the adapters in turn and then AddLog, which saves if the name is new. Holder creates the manager
 * on first use and loads its data before handing it out. The gate guards eventData, which the
 * unique sends read too. Paid impressions take their own path through SendAdRevenueEvent.
 */
using DavodEdiraz.Ads;
using DavodEdiraz.Analytics.Adapters;
using Truffeline.Platform.Services;

namespace DavodEdiraz.Analytics;

/// <summary>
/// The one entry for analytics: hands each event to every adapter of the build and remembers which names have gone out.
/// Events may be sent from any thread.
/// </summary>
public sealed partial class AnalyticsManager : AnalyticsAdapter
{
    private const string EventLogDataKey = "AnalyticsManagerEventLog";
    /// <summary>
    /// Compared with the bare amount, whatever the currency code is.
    /// </summary>
    private const double ImplausibleRevenue = 1.0;

    private readonly Lock gate = new();
    private readonly List<AnalyticsAdapter> adapters = [];
    private EventLogData eventData = new();

    private AnalyticsManager(params IAdapter[] adapters)
    {
        foreach (var adapter in adapters)
        {
            AddAdapter(adapter);
        }
    }

    public static AnalyticsManager Instance => Runtime.Current.Get<Holder>().Manager;

    /// <summary>
    /// Adapters of a type not listed in the switch are passed over.
    /// </summary>
    public void Activate(bool active)
    {
        foreach (var adapter in adapters)
        {
            switch (adapter)
            {
                case EngineLogAnalyticsAdapter:
                    Log.Info("Initizalize AnalyticsServices.");
                    break;
                case FirebaseAnalyticsAdapter:
                    AnalyticsServices.Instance.ActivateFirebaseAnalytics(active);
                    break;
                case FacebookAnalyticsAdapter:
                    AnalyticsServices.Instance.ActivateFacebookAnalytics(active);
                    break;
            }
        }

        // Adjust is switched by build and not by adapter type; the development set has no adapter
        // for it.
        if (!Runtime.Current.Build.Development)
        {
            AnalyticsServices.Instance.ActivateAdjust(active);
        }
    }

    /// <summary>Reports one paid impression. On Android a whole unit of currency for one ad is taken for a fault.</summary>
    public void SendAdRevenueEvent(AdRevenue revenue)
    {
        if (revenue.Revenue <= 0)
        {
            return;
        }

        // On Android 0.99 is reported as revenue, while 1.0 goes out as an ordinary event whose
        // reason names the ad type and network.
        if (PlatformUtility.IsTargetPlatform(DevicePlatform.Android) && revenue.Revenue >= ImplausibleRevenue)
        {
            var reason = $"IAA, {revenue.AdType}, {revenue.AdNetwork}";
            SendEvent(DefaultEventKeys.InvalidRevenueKey, revenue.Revenue, revenue.CurrencyCode, reason);
        }
        else
        {
            AnalyticsServices.Instance.SendAdRevenueEvent(revenue);
        }
    }

    public List<string> GetSentEventNames()
    {
        lock (gate)
        {
            // A copy, so the caller can walk it while other threads add names.
            return [.. eventData.SentEventNames];
        }
    }

    /// <summary>Stores the sent-event log. Storage belongs to the main thread, so another thread's save is handed over.</summary>
    public void SaveData() => MainThread.Run(() =>
        IOUtility.PlayerPrefs.SaveEncryptedObject(EventLogDataKey, new EventLogData { SentEventNames = GetSentEventNames() }));

    protected internal override bool _SendEvent(IEventKey eventKey, object?[] parameters)
    {
        var taken = false;
        foreach (var adapter in adapters)
        {
            // A failing adapter is logged and the rest still get the event. The |= operator does
            // not short-circuit, so an adapter is called even when an earlier one took the event.
            try
            {
                taken |= adapter._SendEvent(eventKey, parameters);
            }
            catch (Exception failure)
            {
                Log.Warning($"Fail to send event:{eventKey.EventName} @ {adapter.GetType().FullName}");
                Log.Warning(failure.ToString());
            }
        }

        // Runs even if no adapter took the event or they all threw.
        AddLog(eventKey.EventName);
        return taken;
    }

    private static AnalyticsManager CreateForRelease() => new(
        new EngineLogAnalyticsAdapter(),
        AdjustAnalyticsAdapter.CreateDefault(),
        FirebaseAnalyticsAdapter.CreateDefault(),
        FacebookAnalyticsAdapter.CreateDefault(),
        EngineAnalyticsAdapter.CreateDefault());

    private static AnalyticsManager CreateForDebug() =>
        new(new EngineLogAnalyticsAdapter(), FirebaseAnalyticsAdapter.CreateDefault());

    /// <summary>
    /// A null, or an adapter that is not an AnalyticsAdapter, is ignored.
    /// </summary>
    private void AddAdapter(IAdapter? adapter)
    {
        if (adapter is AnalyticsAdapter sink)
        {
            adapters.Add(sink);
        }
    }

    private void RemoveAdapter(IAdapter? adapter)
    {
        if (adapter is AnalyticsAdapter sink)
        {
            adapters.Remove(sink);
        }
    }

    private void LoadData()
    {
        attrData = IOUtility.PlayerPrefs.LoadRecord<AttributionData>(AttributionDataKey);
        var stored = IOUtility.PlayerPrefs.LoadOrSetAside(
            EventLogDataKey, () => IOUtility.PlayerPrefs.LoadEncryptedObject<EventLogData>(EventLogDataKey));
        // Without a stored log, the ids from the Adjust manager become the starting list, so
        // SendUniqueEvent treats those names as sent.
        eventData = stored ?? new EventLogData
        {
            SentEventNames = AdjustEventManager.Exists() ? AdjustEventManager.Instance.GetSentEventIdsInObsolescence() : [],
        };
    }

    private bool AddLog(string eventName)
    {
        lock (gate)
        {
            // A repeated name ends here, which spares a write to storage.
            if (!eventData.Add(eventName))
            {
                return false;
            }
        }

        // The save copies the names through GetSentEventNames, which takes the gate for itself.
        SaveData();
        return true;
    }

    /// <summary>Every event name this installation has sent, in the order of first sending.</summary>
    public sealed class EventLogData
    {
        public List<string> SentEventNames = [];

        /// <summary>
        /// An exact match, so names that differ in case count as different events.
        /// </summary>
        public bool Contains(string name) => SentEventNames.Contains(name);

        public bool Add(string name)
        {
            var isNew = !Contains(name);
            if (isNew)
            {
                SentEventNames.Add(name);
            }

            return isNew;
        }
    }

    private sealed class Holder
    {
        /// <summary>
        /// Lazy lets one thread run this while others wait, so a holder has one manager.
        /// </summary>
        private readonly Lazy<AnalyticsManager> manager = new(() =>
        {
            var created = Runtime.Current.Build.Development ? CreateForDebug() : CreateForRelease();
            // Must come before the manager is handed out, or a unique event could be checked
            // against an empty log.
            created.LoadData();
            return created;
        });

        public AnalyticsManager Manager => manager.Value;
    }
}
