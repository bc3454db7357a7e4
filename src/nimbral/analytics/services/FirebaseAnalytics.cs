/*
 * Sends events, user ids and user properties to the mobile-analytics service once it is activated.
 * Activate sets what may be collected and starts the dependency check, whose continuation marks
 * the wrapper activated and triggers a remote configuration fetch. The sending methods hand their
 * work to DoAfterActivated, so calls made earlier wait. Event values pass through ToParameter,
 * which reduces them to long, double or string.
 */
using System.Globalization;
using DavodEdiraz.Ads;
using DavodEdiraz.RemoteConfig;
using Truffeline.Platform.Services;
using static DavodEdiraz.Analytics.DefaultEventKeys;

namespace DavodEdiraz.Analytics;

/// <summary>Wraps the mobile-analytics service, whose activation remote configuration and push messages also wait for.</summary>
public sealed partial class FirebaseAnalytics : ServiceWrapper
{
    private const string AdjustIdIsSetKey = "adjust_id";

    public static FirebaseAnalytics Instance => Runtime.Current.Get<FirebaseAnalytics>();

    private static IMobileAnalyticsService Service => Runtime.Current.Services.MobileAnalytics;

    /// <summary>Only the first call counts. After false the wrapper never becomes activated.</summary>
    public void Activate(bool active)
    {
        // A later call cannot change the collection settings or start a second dependency check.
        if (state != ActiveState.Idle)
        {
            return;
        }

        state = ActiveState.Activating;
        var isDevelopment = Runtime.Current.Build.Development;
        // A development build collects crashes but no events, whatever the argument. A release
        // build follows it for both: true gives both, false gives neither.
        Service.SetCollection(events: active && !isDevelopment, crashes: active || isDevelopment);
        // A null task is replaced by a completed one, so activation goes ahead when there is no
        // check to wait for. With false the state stays Activating.
        if (active)
        {
            (Service.CheckDependencies() ?? Task.CompletedTask).ContinueOnMainThread(OnDependenciesChecked);
        }
    }

    /// <summary>Answers true once activated, or false when <paramref name="timeout"/> seconds of game time pass first.</summary>
    public void DoAfterActivated(Action<bool> action, float timeout)
    {
        if (IsActivated)
        {
            action(true);
        }
        else
        {
            // Because this branch is posted to the main thread, the timeout starts counting there
            // and not at the moment of the call.
            MainThread.Run(() => ApplicationStatusDetector.Instance.DoAfterFlagActivated(() => IsActivated, action, timeout));
        }
    }

    /// <summary>
    /// The conversion lies inside the deferred action. Until activation the caller's array must
    /// stay unchanged, and a null value or wrong type throws only then.
    /// </summary>
    public void SendEvent(IEventKey eventKey, object?[] parameters) => DoAfterActivated(() => Service.LogEvent(
        eventKey.EventName,
        [.. parameters.Select((value, i) => ToParameter(eventKey.ParameterNames[i], eventKey.ParameterTypes[i], value))]));

    public AnalyticsParameter ToParameter(string name, Type t, object? p)
    {
        // The event parameter's name is passed as the argument name, so the exception tells which
        // value was null.
        ArgumentNullException.ThrowIfNull(p, name);
        // GetTypeCode gives an enum's underlying type, so enums are diverted to Object and sent by
        // name: AdType.AppOpen becomes "AppOpen", not a number. The other casts unbox, so the
        // value must have exactly the declared type; a long declared as int throws. An int 7
        // becomes 7L and true becomes 1L.
        object value = (t.IsEnum ? TypeCode.Object : Type.GetTypeCode(t)) switch
        {
            TypeCode.Int32 => (long)(int)p,
            TypeCode.Int64 => (long)p,
            TypeCode.Single => (double)(float)p,
            TypeCode.Double => (double)p,
            TypeCode.Boolean => (bool)p ? 1L : 0L,
            _ => Convert.ToString(p, CultureInfo.InvariantCulture)!,
        };
        return new AnalyticsParameter(name, value);
    }

    public void SendAdRevenueEvent(AdRevenue revenue)
    {
        var mediation = AdManager.Instance.MediationType;
        // The platform name depends on the mediation and, under ApplovinMax, on the ad type: an
        // app-open ad is reported as AdMob, others as AppLovin. An unlisted mediation gives null,
        // and the impression is logged as an error instead of being sent.
        var platform = mediation switch
        {
            AdMediationType.IronsourceLevelplay => "ironSource",
            AdMediationType.ApplovinMax => revenue.AdType == AdType.AppOpen ? "AdMob" : "AppLovin",
            _ => null,
        };
        if (platform == null)
        {
            Log.Error("FirebaseAnalytics.SendAdRevenueEvent: Not Supported Mediation: " + mediation);
            return;
        }

        DoAfterActivated(() => Service.LogEvent(
            "ad_impression",
            [
                new("ad_platform", platform),
                new("ad_source", revenue.AdNetwork),
                new("ad_unit_name", revenue.AdUnitId),
                new("ad_format", revenue.AdFormat),
                new("value", revenue.Revenue),
                new("currency", revenue.CurrencyCode),
            ]));
    }

    public void SetUserId(string? userId)
    {
        if (string.IsNullOrEmpty(userId))
        {
            Log.Error("FirebaseAnalytics.SetUserId: User ID is null.");
            return;
        }

        DoAfterActivated(() => Service.SetUserId(userId));
    }

    public void SetUserProperty(string property, string value) =>
        DoAfterActivated(() => Service.SetUserProperty(property, value));

    /// <summary>Sets the attribution service's device id, once per installation.</summary>
    public void SetUserPropertyOfAdjustId(string id)
    {
        var isSet = IOUtility.PlayerPrefs.LoadOrSetAside(
            AdjustIdIsSetKey, () => IOUtility.PlayerPrefs.LoadEncryptedBool(AdjustIdIsSetKey, false));
        // An empty id leaves the flag unset, so a later call with a real id still works.
        if (isSet || string.IsNullOrEmpty(id))
        {
            return;
        }

        DoAfterActivated(() =>
        {
            Service.SetUserProperty(UserPropertyName.AdjustId, id);
            // The flag is saved only once the property has been handed over. If the app closes
            // before activation, the next run tries again.
            IOUtility.PlayerPrefs.SaveEncryptedBool(AdjustIdIsSetKey, true);
        });
    }

    public void SetUserPropertyOfAttribution(string adNetwork, string campaign)
    {
        SetUserProperty(UserPropertyName.AdNetwork, adNetwork);
        SetUserProperty(UserPropertyName.Campaign, campaign);
    }

    public void SetUserPropertyOfFirstInstallVersion(string version) =>
        SetUserProperty(UserPropertyName.FirstInstallVersion, version);

    public void SetUserPropertyOfFirstInstallTime(string time) => SetUserProperty(UserPropertyName.FirstInstallTime, time);

    public void SetUserPropertyOfFirstOpen()
    {
        // Subtracting the game time turns now into the start of this run. At 10:00:05 UTC with 10
        // seconds played, that is 09:59:55, and the property ends in hour 09.
        var opened = Runtime.Current.Clock.GetUtcNow().AddSeconds(-GameTime.Now);
        SetUserProperty(UserPropertyName.FirstOpenTime, opened.ToString("yyyyMMddHH", CultureInfo.InvariantCulture));
    }

    private void OnDependenciesChecked()
    {
        // The state changes before the fetch, because remote configuration waits for this
        // activation.
        state = ActiveState.Activated;
        if (RemoteConfigManager.Exists())
        {
            RemoteConfigManager.Instance.FetchAsyncAndActivateForABTest(forced: true);
        }
    }
}
