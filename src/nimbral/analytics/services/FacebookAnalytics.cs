/*
 * Translates the game's events into the social service's vocabulary and starts that service.
 * Activate moves the inherited state from Idle through Activating to Activated, setting the data
 * processing options on the way. SendEvent builds the complete event at once, but logs it through
 * DoAfterActivated, so events sent early wait for the state to change. The settings checks are
 * static and independent of activation; they compare the service's app id and client token with
 * the demo values.
 */
using DavodEdiraz.Consent;
using Truffeline.Platform.Services;
using static DavodEdiraz.Analytics.DefaultEventKeys;
using static DavodEdiraz.SettingsCheck;

namespace DavodEdiraz.Analytics;

/// <summary>Initialises the social service and sends it events, under its own standard names where it has them.</summary>
public sealed class FacebookAnalytics : ServiceWrapper
{
    private const string RateEventName = "fb_mobile_rate";
    private const int MaxRating = 5;

    private static readonly Dictionary<string, string> EventNameMap = new()
    {
        [EventName.ClearStageFirst] = "fb_mobile_level_achieved",
        [EventName.PostRateScore] = RateEventName,
        [EventName.UnlockAchievement] = "fb_mobile_achievement_unlocked",
        [EventName.CompleteTutorial] = "fb_mobile_tutorial_completion",
    };

    /// <summary>
    /// Two names share fb_content_id, so an event carrying both a skin and an achievement would
    /// keep only the later value.
    /// </summary>
    private static readonly Dictionary<string, string> ParameterNameMap = new()
    {
        [ParameterName.StageName] = "fb_level",
        [ParameterName.SkinId] = "fb_content_id",
        [ParameterName.AchievementId] = "fb_content_id",
        [ParameterName.Success] = "fb_success",
    };

    private static readonly HashSet<string> ParamToSum = [ParameterName.Score];

    public static FacebookAnalytics Instance => Runtime.Current.Get<FacebookAnalytics>();

    private static ISocialService Service => Runtime.Current.Services.Social;

    /// <summary>Checks the service's settings for a release build, and logs what is wrong with them.</summary>
    public static bool IsValidFacebookSettings() => Service.AppIds.Count > 1
        ? Passes("FacebookSettings.AppIds must be single.")
        : IsValidFacebookAppSettings(Service.AppIds.FirstOrDefault(), Service.ClientToken);

    public static bool IsValidFacebookAppSettings(string? id, string? token)
    {
        // Release is judged by the bundle id alone, so the demo id and token are accepted under a
        // demo bundle id.
        var isRelease = !AnalyticsServices.IsDemoBundleId();
        var idIsValid = Passes(id switch
        {
            null or "" => "FacebookSettings.AppId must NOT be empty.",
            "0" => "FacebookSettings.AppId must NOT be 0.",
            AnalyticsServices.DemoFacebookAppId when isRelease =>
                "FacebookSettings.AppId must not to be Demo's ID in Release Build.",
            _ => null,
        });
        var tokenIsValid = Passes(token switch
        {
            null or "" => "FacebookSettings.ClientToken must NOT be empty.",
            _ when isRelease && token == AnalyticsServices.DemoFacebookClientToken =>
                "FacebookSettings.ClientToken must not to be Demo's token in Release Build.",
            _ => null,
        });
        // Both checks have already run, so a wrong id does not hide the message about a wrong
        // token.
        return idIsValid && tokenIsValid;
    }

    /// <summary>Initialises the service, whatever the argument: it has no mode in which it runs without collecting.</summary>
    public void Activate(bool active)
    {
        // When the service is initialised already, the wrapper takes over that state and calls
        // neither Initialize nor ActivateApp.
        if (Service.IsInitialized)
        {
            state = ActiveState.Activated;
        }

        if (state != ActiveState.Idle)
        {
            return;
        }

        state = ActiveState.Activating;
        // The options are chosen before Initialize is called, so they are in place when the
        // service starts.
        if (SensitiveResion.IsInCCPA())
        {
            SetDataProcessingOptions(["LDU"], country: 0, state: 0);
        }
        else
        {
            SetDataProcessingOptions([]);
        }

        Service.Initialize(() => MainThread.Run(() =>
        {
            // ActivateApp comes before the state change, so events waiting for activation are
            // logged after it.
            Service.ActivateApp();
            state = ActiveState.Activated;
        }));
    }

    public void SendEvent(IEventKey eventKey, object?[] parameters)
    {
        var name = MapName(EventNameMap, eventKey.EventName);
        var values = new Dictionary<string, object?>();
        float? valueToSum = null;
        for (var i = 0; i < parameters.Length; i++)
        {
            // Names and values are paired by position, so an array longer than ParameterNames
            // throws here.
            var (parameter, value) = (eventKey.ParameterNames[i], parameters[i]);
            // Booleans are sent as numbers, true as 1 and false as 0; an unmapped name is used as
            // it stands.
            values[MapName(ParameterNameMap, parameter)] = value is bool flag ? (flag ? 1 : 0) : value;
            // The score is sent twice, as a parameter and as the sum. The test looks at the raw
            // value, so a double or a string is not summed. A score of 250 gives 250f.
            if (ParamToSum.Contains(parameter) && value is int or float or long)
            {
                valueToSum = Convert.ToSingle(value);
            }
        }

        // This compares the mapped name, so it also matches an event that already bears the
        // service's own name.
        if (name == RateEventName)
        {
            values["fb_max_rating_value"] = MaxRating;
        }

        DoAfterActivated(() => Service.LogEvent(name, valueToSum, values.Count > 0 ? values : null));
    }

    public string MapName(IReadOnlyDictionary<string, string> map, string origin) => map.GetValueOrDefault(origin, origin);

    public void SetDataProcessingOptions(string[] dataProcessingOptions)
    {
        using var settings = GetAdSettingsObject();
        // The cast passes the array as one argument; a bare string[] could be taken for the whole
        // argument list.
        settings.Call("setDataProcessingOptions", (object)dataProcessingOptions);
    }

    public void SetDataProcessingOptions(string[] dataProcessingOptions, int country, int state)
    {
        using var settings = GetAdSettingsObject();
        // Here state is the argument, which hides the inherited activation state.
        settings.Call("setDataProcessingOptions", dataProcessingOptions, country, state);
    }

    /// <summary>Android has no such switch.</summary>
    public void SetAdvertiserTrackingEnabled(bool enabled)
    {
    }

    private static IAndroidObject GetAdSettingsObject() => Runtime.Current.Services.Android.Class(ISocialService.AdSettingsClass);
}
