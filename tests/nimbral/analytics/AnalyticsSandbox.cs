/*
 * Gives analytics tests a ready set of settings and short ways to activate, relaunch and read back
 * events. The constructor ships the settings, and Relaunch ships them again after the restart so
 * that the new run has them too.
 */
using DavodEdiraz.Ads;
using DavodEdiraz.Analytics;

namespace Truffeline.Tests;

/// <summary>A release build with an app token, whose attribution service knows three events.</summary>
public abstract class AnalyticsSandbox : Sandbox
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one begins with freshly shipped
    /// settings.
    /// </summary>
    protected AnalyticsSandbox() => ShipSettings();

    protected static AnalyticsManager Analytics => AnalyticsManager.Instance;

    protected static AdRevenue Revenue(double amount, AdType type = AdType.Rewarded)
    {
        var revenue = new AdRevenue(amount, "USD", "Net", type, "unit", "place", "exact");
        revenue.SetAdFormat("video");
        return revenue;
    }

    protected void Relaunch()
    {
        Restart();
        ShipSettings();
    }

    protected void Activate()
    {
        // Activation spreads over several frames, and the tests count on it being finished after
        // five.
        Analytics.Activate(true);
        Step(5);
    }

    /// <summary>The events that have reached a service, each as its name and parameters.</summary>
    protected List<string> Events(string service) =>
        [.. this.AnalyticsCalls(service, "event").Select(call => call.Name + call["parameters"].Replace('"', '\''))];

    private static void ShipSettings()
    {
        AnalyticsServices.Ship(() => new()
        {
            adjustAppToken = "secret-app",
            demoAdjustAppToken = "demo-app",
            demoFacebookClientToken = "demo-client",
        });
        // The attribution service shows these tokens in place of event names, so tests expect END
        // where others show stage_end.
        AdjustEventManager.Ship(() => new()
        {
            adjustEvents =
            [
                new("stage_end") { token = "END" },
                new("register_installer") { token = "INSTALL" },
                new("ad_revenue_paid") { token = "PAID" },
            ],
        });
    }
}
