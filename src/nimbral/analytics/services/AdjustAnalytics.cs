/*
 * Wraps the attribution service: Activate starts it, and events, ad revenue and conversion values
 * go out through DoAfterActivated. SendEvent forwards only events for which AdjustEventManager has
 * a token. Attribution results travel the other way, from the service's callback through the main
 * thread to AnalyticsManager. On Android, activation ends by reporting the installer when it
 * differs from the stored one.
 */
using System.Globalization;
using DavodEdiraz.Ads;
using Truffeline.Platform.Services;

namespace DavodEdiraz.Analytics;

/// <summary>Starts the attribution service, passes on what it finds out, and sends it events and ad revenue.</summary>
public sealed class AdjustAnalytics : ServiceWrapper
{
    private const string InstallerKey = "installer_package_name";

    public static AdjustAnalytics Instance => Runtime.Current.Get<AdjustAnalytics>();

    private static IAttributionService Service => Runtime.Current.Services.Attribution;

    public void Activate(bool active, string? appToken)
    {
        // A repeated call stops here, so the suspend and resume handlers are not added twice.
        if (!active || IsActivated)
        {
            return;
        }

        // Leaves before state is changed, so a later call with a token can still activate.
        if (string.IsNullOrEmpty(appToken))
        {
            Log.Error("AdjustAnalytics: Invalid Adjust token.");
            return;
        }

        state = ActiveState.Activated;
        ApplicationStatusDetector.Instance.OnSuspend += Service.Pause;
        ApplicationStatusDetector.Instance.OnResume += _ => Service.Resume();

        var isDevelopment = Runtime.Current.Build.Development;
        Service.Start(new AttributionSetup(appToken, OnAttribution)
        {
            IsSandbox = isDevelopment,
            WritesLog = isDevelopment,
            IncludesCost = true,
            SendsInBackground = true,
            OpensDeferredLinks = true,
        });
        Service.SetEnabled(true);
        Service.SetMeasurementConsent(true);
        // The id arrives in a callback, so MainThread.Run carries the Firebase call over to the
        // main thread.
        Service.RequestDeviceId(id => MainThread.Run(() => FirebaseAnalytics.Instance.SetUserPropertyOfAdjustId(id)));
        // OnAttribution is both the setup's callback and the answer to this request, so it must
        // cope with being called more than once.
        Service.RequestAttribution(OnAttribution);
        if (PlatformUtility.IsTargetPlatform(DevicePlatform.Android))
        {
            ReportInstallerIfChanged();
        }
    }

    /// <summary>
    /// Switches the service off but leaves state and the suspend and resume handlers as they are.
    /// </summary>
    public void DeactivateAdjust() => DoAfterActivated(() => Service.SetEnabled(false));

    public void SendEvent(IEventKey eventKey, object?[] parameters)
    {
        if (AdjustEventManager.Instance.GetToken(eventKey.EventName) is not { } token)
        {
            return;
        }

        var adjustEvent = new AttributionEvent(token);
        for (var i = 0; i < parameters.Length; i++)
        {
            // A null value throws under its parameter's name before Track is reached, so no
            // partial event goes out.
            var value = parameters[i] ?? throw new ArgumentNullException(eventKey.ParameterNames[i]);
            // The invariant culture writes 1.5 with a point whatever the device's language; a bool
            // becomes True or False.
            AddParameter(adjustEvent, eventKey.ParameterNames[i], Convert.ToString(value, CultureInfo.InvariantCulture)!);
        }

        DoAfterActivated(() => Service.Track(adjustEvent));
    }

    public void AddParameter(AttributionEvent adjustEvent, string key, string value)
    {
        adjustEvent.CallbackParameters.Add(key, value);
        adjustEvent.PartnerParameters.Add(key, value);
    }

    public void SendAdRevenueEvent(AdRevenue revenue)
    {
        var mediation = AdManager.Instance.MediationType;
        var source = mediation switch
        {
            AdMediationType.ApplovinMax => "applovin_max_sdk",
            AdMediationType.IronsourceLevelplay => "ironsource_sdk",
            AdMediationType.AdmobOpenbidding => "admob_sdk",
            _ => null,
        };
        // Revenue from a mediation without a source name is logged as an error and not sent.
        if (source == null)
        {
            Log.Error("AdjustAnalytics.SendAdRevenueEvent: Adjust does not support the mediation: " + mediation);
            return;
        }

        DoAfterActivated(() => Service.Track(new AttributionRevenue(
            source, revenue.Revenue, revenue.CurrencyCode, revenue.AdNetwork, revenue.AdUnitId, revenue.AdPlacementId)));
    }

    /// <summary>
    /// The arms are tried in order: up to 21 is low, 22 to 42 medium, and 43 or more high.
    /// </summary>
    public void UpdateConversionValue(int value) => DoAfterActivated(() =>
        Service.UpdateConversionValue(value, value switch { <= 21 => "low", <= 42 => "medium", _ => "high" }, lockWindow: false));

    private static void OnAttribution(Attribution? found)
    {
        if (found != null)
        {
            MainThread.Run(() =>
                AnalyticsManager.Instance.SaveAttribution(found.Network, found.Campaign, found.CostAmount, found.CostCurrency));
        }
    }

    private static void ReportInstallerIfChanged()
    {
        var installer = PlatformUtility.GetInstallerPackageName();

        // An app without an installer is stored as an empty entry, which must not read as never reported.
        var reported = IOUtility.PlayerPrefs.LoadOrSetAside(
            InstallerKey,
            () => IOUtility.PlayerPrefs.HasEncryptedKey(InstallerKey)
                ? IOUtility.PlayerPrefs.LoadEncryptedString(InstallerKey, "")
                : "undefined");
        // While no entry exists the stored value reads "undefined", so the installer is reported;
        // on the next start the same installer matches and nothing is sent.
        if (installer != reported)
        {
            AnalyticsManager.Instance.SendEvent(DefaultEventKeys.RegisterInstallerKey, installer);
            // Saved after sending, so an exception from SendEvent leaves the old entry and a later
            // activation reports again.
            IOUtility.PlayerPrefs.SaveEncryptedString(InstallerKey, installer);
        }
    }
}
