/*
 * Owns the player's record and its life cycle. Init loads it, fills in missing install details,
 * passes them to Firebase as user properties, and then checks for a daily activation milestone,
 * again at each resume. Login and the counting methods change the record in memory and call
 * SaveData, which writes the whole record under one key. LoadData and ResetData replace the record
 * object. On iPhone, a remote setting may also replace the conversion value type.
 */
using System.Globalization;
using DavodEdiraz.Analytics;
using DavodEdiraz.RemoteConfig;
using Truffeline.Platform.Services;

namespace DavodEdiraz.User;

/// <summary>The player's record across launches: logins, games, scores, named values and coins.</summary>
public partial class UserDataManager : SettingsObject<UserDataManager>
{
    /// <summary>
    /// Stored dates are written and parsed with exactly this pattern. Under a different one, saved
    /// dates would no longer parse and RecordInstall would set the first login anew.
    /// </summary>
    public const string DateTimeFormat = "yyyyMMddHHmmss";
    public const string ConversionValueTypeKey = "conversion_value_type";
    public const string UserDataKey = "UserData";

    public ConversionValueType conversionValueType = ConversionValueType.None;
    public List<int> thresholdsForDaliyActivationEvent = [.. DefaultEventKeys.ThresholdsForDaliyActivationEvent];
    public List<int> thresholdsForStageClearEvent = [.. DefaultEventKeys.ThresholdsForStageClearEvent];

    /// <summary>The upper bounds of the bands that the score event names.</summary>
    public List<int> scoreGroups = [10, 20, 30, 40, 50];

    /// <summary>
    /// Replaced as a whole by LoadData and ResetData, so a coin or value fetched earlier no longer
    /// belongs to the record after either call.
    /// </summary>
    private UserData data = new();

    public ConversionValueType ConversionValueType => conversionValueType;

    public IReadOnlyList<int> ThresholdsForDaliyActivationEvent => thresholdsForDaliyActivationEvent.AsReadOnly();

    public IReadOnlyList<int> ThresholdsForStageClearEvent => thresholdsForStageClearEvent.AsReadOnly();

    /// <summary>
    /// Local wall-clock time, so day changes follow the player's calendar rather than UTC.
    /// </summary>
    private static DateTime Now => Runtime.Current.Clock.GetLocalNow().DateTime;

    public override void Init()
    {
        // A second run would subscribe to OnResume again and repeat the activation check at each
        // resume.
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        LoadData();
        // ScoreBand takes the first bound that is not below the score, which is right only in
        // ascending order.
        scoreGroups.Sort();
        // Has to precede the lines below: they read the install fields, and the activation check
        // measures from FirstLoginDate.
        RecordInstall();
        FirebaseAnalytics.Instance.SetUserPropertyOfFirstInstallVersion(data.FirstInstallVersion);
        FirebaseAnalytics.Instance.SetUserPropertyOfFirstInstallTime(data.FirstInstallTime);
        CheckDailyActivation();
        ApplicationStatusDetector.Instance.OnResume += _ => CheckDailyActivation();
        if (PlatformUtility.IsTargetPlatform(DevicePlatform.IPhone))
        {
            ApplicationStatusDetector.Instance.DoOnNextFrame(
                () => RemoteConfigManager.Instance.FetchAsyncAndActivateFetched(TakeConversionValueType));
        }
    }

    /// <summary>Records a launch, and answers whether it is the first on a new calendar day.</summary>
    public bool Login()
    {
        var now = Now;
        // Compares dates without the time: 23:50 and then 00:10 is 1 day, although only 20 minutes
        // passed. A clock that was set back gives a negative number and counts no day.
        int days = (now.Date - data.LastLoginDate.Date).Days;
        if (days > 0)
        {
            data.TotalLoginDays++;
            // Exactly one day extends the streak and a longer gap restarts it at 1. A first login
            // also gives 1, because the unset date lies far in the past.
            data.ContinuousLoginDays = days == 1 ? data.ContinuousLoginDays + 1 : 1;
        }
        data.LastLoginDate = now;
        SaveData();
        AchievementManager.Instance.CheckLoginAchievements();
        return days > 0;
    }

    public int GetTotalLoginDays() => data.TotalLoginDays;

    public int GetContinuousLoginDays() => data.ContinuousLoginDays;

    public TimeSpan GetTimeSpanFromInstall() => Now - data.FirstLoginDate;

    public string GetLoginSummary() => FormattableString.Invariant(
        $"First Login: {data.FirstLoginDate:yyyy/MM/dd HH:mm}\nLast Login:  {data.LastLoginDate:yyyy/MM/dd HH:mm}");

    /// <summary>Answers the count before this session.</summary>
    public int IncrementTotalSessions()
    {
        // The postfix increment yields the old count, so the first session answers 0.
        int before = data.TotalSessions++;
        SaveData();
        return before;
    }

    /// <summary>Reads the record. A coin whose figures are impossible is set aside, with a warning, and starts again at 0.</summary>
    public void LoadData()
    {
        data = IOUtility.PlayerPrefs.LoadRecord<UserData>(UserDataKey);
        for (int i = 0; i < data.VirtualCoins.Count; i++)
        {
            var coin = data.VirtualCoins[i];
            if (!coin.IsPossible)
            {
                var reason = new InvalidDataException($"The coin has {coin.Current} of {coin.Accumulation} earned.");
                // Named by its place: the key was read from the file and could name any path.
                Runtime.Current.Files.SetAside($"{UserDataKey}.VirtualCoins.{i}", RecordJson.Write(coin), reason);
                // The new coin takes the same place and key, so GetVirtualCoin still finds it.
                // Storage changes only with the next save.
                data.VirtualCoins[i] = new VirtualCoin(coin.Key);
            }
        }
    }

    public void SaveData() => IOUtility.PlayerPrefs.SaveEncryptedObject(UserDataKey, data);

    /// <summary>
    /// Deletes the stored record and starts an empty one in memory, which is written only at the
    /// next save.
    /// </summary>
    public void ResetData()
    {
        IOUtility.PlayerPrefs.DeleteEncryptedKey(UserDataKey);
        data = new UserData();
    }

    /// <summary>
    /// Fills each of the three fields only while it is unset, so later launches keep the first
    /// values and a record that lacks one gets just that one.
    /// </summary>
    private void RecordInstall()
    {
        if (data.FirstLoginDate == DateTime.MinValue)
        {
            data.FirstLoginDate = Now;
            SaveData();
        }
        if (string.IsNullOrWhiteSpace(data.FirstInstallVersion))
        {
            data.FirstInstallVersion = Runtime.Current.Build.Version;
            SaveData();
        }
        if (string.IsNullOrWhiteSpace(data.FirstInstallTime))
        {
            // Uses the offset in force at the first login, not today's, so daylight saving does
            // not shift the result. 09:00 at an offset of +9 hours becomes the Unix second of
            // 00:00 UTC.
            var offset = Runtime.Current.Clock.LocalTimeZone.GetUtcOffset(data.FirstLoginDate);
            long seconds = new DateTimeOffset(data.FirstLoginDate, offset).ToUnixTimeSeconds();
            data.FirstInstallTime = seconds.ToString(CultureInfo.InvariantCulture);
            SaveData();
        }
    }

    private void TakeConversionValueType(bool isActivated)
    {
        if (!isActivated)
        {
            return;
        }

        var remote = RemoteConfigManager.Instance;
        // A missing or unreadable setting leaves the current type in place and is only logged.
        if (remote.TryParse(remote.GetString(ConversionValueTypeKey, "")!, out ConversionValueType type))
        {
            conversionValueType = type;
        }
        else
        {
            Log.Error($"リモート設定に {ConversionValueTypeKey} を設定してください。それまでは {conversionValueType} を使います。\n"
                + $"Set {ConversionValueTypeKey} in the remote configuration. Until then {conversionValueType} is used.");
        }
    }

    private void CheckDailyActivation()
    {
        // Counts full 24-hour spans, unlike Login: after a first login at 18:00, 17:00 the next
        // day is still day 0 and 19:00 is day 1.
        int days = GetTimeSpanFromInstall().Days;
        if (thresholdsForDaliyActivationEvent.Contains(days))
        {
            AnalyticsManager.Instance.SendUniqueEvent(
                DefaultEventKeys.CreateMilestoneKey(DefaultEventKeys.EventName.DailyActivation, days));
        }
    }
}
