/*
 * Runs the notification cycle. Init starts the local notifications and, once they report ready,
 * loads a set and clears what is still scheduled or shown. Loading reads the default JSON or
 * remote configuration, and ValidateReengagementRemoteConfig puts an accepted set in use and
 * subscribes to the application's status. From then on, suspending schedules the set and resuming
 * cancels it. The set and the suspend handler change together: while the set is null, the handler
 * is not attached.
 */
using System.Globalization;
using System.Text.Json;
using DavodEdiraz.Analytics;
using DavodEdiraz.RemoteConfig;

namespace DavodEdiraz.Notification;

/// <summary>Schedules a set of notifications whenever the player leaves, and cancels them all when they come back.</summary>
public sealed partial class ReengagementNotificationManager : SettingsObject<ReengagementNotificationManager>
{
    public const string ReengagementRemoteConfigKey = "reengagement";

    /// <summary>The most notifications scheduled at one time: a set that asks for more is cut to its first ones.</summary>
    public const int MostScheduled = 500;

    public bool useNotifications = true;

    /// <summary>The set to use when remote configuration has none.</summary>
    public string defaultReengagementRemoteConfigJson = "";
    public bool showsDebugLog;
    public Mode modeInDevelopmentBuild;

    private ReengagementRemoteConfig? reengagementConfig;

    public enum Mode
    {
        DefaultJson = 0,
        RemoteConfig = 1,
    }

    public bool UseNotifications => useNotifications;

    /// <summary>
    /// Created on first use and kept, because Init and the ready flag it raises must belong to the
    /// same object.
    /// </summary>
    public ILocalPushNotification LocalPushNotification => field ??= new AndroidLocalPushNotification();

    private static ApplicationStatusDetector Status => ApplicationStatusDetector.Instance;

    public override void Init()
    {
        // Returning before IsInitialized is set leaves a later call free to initialise once
        // notifications are switched on.
        if (IsInitialized || !useNotifications)
        {
            return;
        }

        IsInitialized = true;
        LocalPushNotification.Init();
        Status.DoAfterFlagActivated(LocalPushNotification.InitializedLocalPushNotification, () =>
        {
            LoadReengagementNotifications();
            HideAndCancelReengagementNotifications();
        });
        FirebaseAnalytics.Instance.DoAfterActivated(ListenToPushMessages);
    }

    public void LoadReengagementNotifications()
    {
        // Dropping the old set together with its handler keeps it from being scheduled while a
        // fetch is under way, and lets the next accepted set subscribe exactly once.
        reengagementConfig = null;
        Status.OnSuspend -= ScheduleReengagementNotifications;
        // The mode counts in development builds alone; other builds go on to remote configuration
        // whatever it says.
        if (Runtime.Current.Build.Development && modeInDevelopmentBuild == Mode.DefaultJson)
        {
            ValidateReengagementRemoteConfig(ReadDefault(), isForCheck: false);
            return;
        }

        var remote = RemoteConfigManager.Instance;
        remote.FetchAsyncAndActivateFetched(remote.GetCacheExpiration(), _ =>
        {
            // The default stands in only for a missing remote set. A remote set without valid
            // entries is not replaced by it.
            var config = remote.GetJson<ReengagementRemoteConfig>(ReengagementRemoteConfigKey, null);
            ValidateReengagementRemoteConfig(config ?? ReadDefault(), isForCheck: false);
        });
    }

    /// <summary>Whether the set has a valid notification. If so, and this is no mere check, it becomes the set in use.</summary>
    public bool ValidateReengagementRemoteConfig(ReengagementRemoteConfig? config, bool isForCheck)
    {
        if (config is null)
        {
            ShowLog("NO reengagement notifications.");
            return false;
        }

        // Counts entries, not repeats, and does so before the cut below. Even a mere check
        // shortens the config that was passed in.
        var count = config.GetValidNotifications().Count;
        if (count == 0)
        {
            ShowLog("NO valid reengagement notifications. The config may be wrong.");
            return false;
        }

        if (config.Limit(MostScheduled) is > MostScheduled and var asked)
        {
            Log.Warning($"The reengagement set asks for {asked} notifications; only the first {MostScheduled} are kept.");
        }

        if (!isForCheck)
        {
            if (reengagementConfig is null)
            {
                Status.OnSuspend += ScheduleReengagementNotifications;
                // Loading leaves OnResume attached, so it is taken off before it is added again.
                // Removing an absent handler does nothing.
                Status.OnResume -= OnResume;
                Status.OnResume += OnResume;
            }

            reengagementConfig = config;
        }

        ShowLogFormat("{0} valid reengagement notifications. {1}", count, config);
        return true;
    }

    public bool DecodeDefaultReengagementRemoteConfigJson() => ValidateReengagementRemoteConfig(ReadDefault(), isForCheck: true);

    public void ScheduleReengagementNotifications()
    {
        var count = 0;
        foreach (var entry in reengagementConfig?.GetValidNotifications() ?? [])
        {
            // Read once per entry so that a series keeps even gaps: "1dx7" fires at this time and
            // then daily, up to six days after it.
            var first = entry.Schedule;
            for (var i = 0; i < entry.RepeatCount; i++, count++)
            {
                LocalPushNotification.SetNotification(entry.Title, entry.Body, entry.Badge, first + entry.RepeatInterval * i);
            }
        }

        ShowLogFormat("Schedule and save {0} notifications in total.", count);
    }

    public void HideAndCancelReengagementNotifications() => LocalPushNotification.AllClear();

    public void ShowLog(string message)
    {
        if (showsDebugLog && Runtime.Current.Build.Development)
        {
            Log.Info(message);
        }
    }

    /// <summary>
    /// The text is formatted even when ShowLog then drops it.
    /// </summary>
    public void ShowLogFormat(string message, params object[] args) =>
        ShowLog(string.Format(CultureInfo.InvariantCulture, message, args));

    private void OnResume(TimeSpan suspended) => HideAndCancelReengagementNotifications();

    private ReengagementRemoteConfig? ReadDefault()
    {
        try
        {
            // Malformed JSON ends as null, which validation treats as having no notifications.
            return RecordJson.Read<ReengagementRemoteConfig>(defaultReengagementRemoteConfigJson);
        }
        catch (JsonException failure)
        {
            Log.Warning($"The default reengagement notifications are malformed: {failure.Message}");
            return null;
        }
    }
}
