using DavodEdiraz.RemoteConfig;
using DavodEdiraz.User;
using DavodEdiraz.Vibration;

namespace Truffeline.Content;

/// <summary>The settings assets that the game ships. A manager that is not listed runs on the defaults of its code.</summary>
public static class ShippedSettings
{
    /// <summary>Must run on a new runtime before anything uses the framework.</summary>
    public static void Register()
    {
        UserDataManager.Ship(() => new());
        VibrationManager.Ship(() => new() { enableDefault = true });
        RemoteConfigManager.Ship(() => new() { isABTesting = true });
        AchievementManager.Ship(() => new() { achievements = Ownership.Achievements() });
        SkinManager.Ship(ItemGroups.Manager);
        AnalyticsSettings.Register();
        AdSettings.Register();
        DialogSettings.Register();
        NotificationSettings.Register();
    }
}
