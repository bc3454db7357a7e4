/*
 * Registers factories for the settings of the analytics services and the Adjust events;
 * ShippedSettings.Register calls it along with the other settings.
 */
using DavodEdiraz.Analytics;
using static DavodEdiraz.Analytics.DefaultEventKeys;

namespace Truffeline.Content;

/// <summary>The analytics tokens. They are placeholders: only the local stand-ins ever see them.</summary>
internal static class AnalyticsSettings
{
    public static void Register()
    {
        AnalyticsServices.Ship(() => new()
        {
            adjustAppToken = "truffeline01",
            demoAdjustAppToken = "nimbraldemo1",
            demoFacebookClientToken = "0123456789abcdef0123456789abcdef",
        });
        // Each entry pairs a framework event key with its token, so an event left out here gets
        // none from this list.
        AdjustEventManager.Ship(() => new()
        {
            adjustEvents =
            [
                new(EventName.RegisterInstaller) { token = "instal" },
                new(EventName.StartPlaythrough) { token = "begin1" },
                new(EventName.ClearStageFirst) { token = "clear1" },
                new(EventName.Play10Times) { token = "play10" },
                new(EventName.AdImpression5Times) { token = "adimp5" },
            ],
        });
    }
}
