using DavodEdiraz.Analytics;
using static System.FormattableString;

namespace DavodEdiraz.Ads;

// What the handlers of all formats share. An adapter may raise its events on any thread.
public sealed partial class AdManager
{
    private const int ImpressionScoreCount = 5;

    private static void OnNextUpdate(Action action) => MainThreadActionContainer.Instance.AddActionOnUpdate(action);

    private static void ReloadAfter(EngineTimeSpan delay, Action load) =>
        ApplicationStatusDetector.Instance.DoAfterSecondsRealtime(delay.ToTotalSeconds(), load);

    private static string Amount(AdRevenue revenue) => Invariant($"{revenue.Revenue} {revenue.CurrencyCode}");

    /// <summary>Reports a paid impression at once, and counts it on the main thread.</summary>
    /// <param name="counted">Takes the format's new total.</param>
    private void CountImpression(AdRevenue revenue, Action<int>? counted = null)
    {
        Events.SendAdRevenueEvent(revenue);
        MainThreadActionContainer.Instance.AddActionOnUpdate(Count, invokesIfInMainThread: true);

        void Count()
        {
            var total = data.AddImpression(revenue);
            SaveData();
            OnAdImpressed?.Invoke(revenue.AdType, total);
            counted?.Invoke(total);
        }
    }

    private void SendAdImpressionScore()
    {
        if (data.GetTotalImpressionsOfFullScreenAds() == ImpressionScoreCount)
        {
            Events.SendEvent(DefaultEventKeys.AdImpression5TimesKey);
        }
    }

    private void ShowLog(string message)
    {
        if (!showsDebugLog)
        {
            return;
        }

        OnNextUpdate(() =>
        {
            if (Device.IsEditor || (IsDevelopmentBuild && AnalyticsServices.IsDemoBundleId()))
            {
                Log.Info(message);
            }
        });
    }
}
