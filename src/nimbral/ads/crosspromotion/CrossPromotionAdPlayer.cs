/*
 * Plays one promoted app at a time in its panel. Play asks CrossPromotionAdManager for the next
 * app, fills the title, wires the button to the click link and starts the video, whose callback
 * reports the impression. Clicks and impressions both go through Track, which follows the link and
 * then sends the matching analytics event. Show and Hide only change the panel's visibility.
 */
using DavodEdiraz.Analytics;
using static DavodEdiraz.CrossPromotion.CrossPromotionAdSetting;

namespace DavodEdiraz.CrossPromotion;

/// <summary>A panel that plays the next promoted app's video, reports the impression and opens its link when tapped.</summary>
public sealed class CrossPromotionAdPlayer : Behaviour
{
    private const string ButtonPath = "SafeArea/CrossPromotionAdButton";

    public bool playOnStart = true;

    /// <summary>
    /// Looked up on first use and then kept, like the parts below, so the node tree must match
    /// ButtonPath by then.
    /// </summary>
    private Button AdButton => field ??= Node.Descendant(ButtonPath).Get<Button>();

    private UIVideoPlayer Video => field ??= Node.Descendant(ButtonPath + "/Middle/CrossPromotionAd").Get<UIVideoPlayer>();

    private Label Title => field ??= Node.Descendant(ButtonPath + "/Bottom/TitleLabel").Get<Label>();

    private FadeGroup Group => field ??= Node.Get<FadeGroup>();

    /// <summary>
    /// Appends what the app's tracking service expects. A link ending in "?a=1" continues with
    /// "&amp;campaign=", one without a query with "?campaign=". Tracking types without a case
    /// return the link unchanged.
    /// </summary>
    public static string AddLinkParameters(string link, CrossPromotionAdSetting setting)
    {
        var manager = CrossPromotionAdManager.Instance;
        // Escaped, so that a character such as "&" in the value can't start a parameter of its
        // own.
        var app = Uri.EscapeDataString(Runtime.Current.Build.ApplicationId);
        var device = Uri.EscapeDataString(manager.AdvertisingId);

        // A link that has a query of its own gets the parameters added to it.
        var start = link.Contains('?') ? '&' : '?';
        return setting.TrackingType switch
        {
            TrackingTypeEnum.Adjust => $"{link}{start}campaign={app}&adgroup={manager.PlatformString}",
            TrackingTypeEnum.Tenjin => $"{link}{start}advertising_id={device}&bundle_id={app}&platform={manager.PlatformString}",
            _ => link,
        };
    }

    public void Play()
    {
        Show();
        if (CrossPromotionAdManager.Instance.GetNextAvailableCrossPromotionAdSetting() is not { } app)
        {
            Log.Warning("no cross-promotion-ad available");
            Hide();
            return;
        }

        Title.Text = app.AppTitleText;
        // Picks the link pair for the app's tracking type. Any other type gets two empty links,
        // and then the video plays without a click action or an impression request.
        var (clickLink, impressionLink) = app.TrackingType switch
        {
            TrackingTypeEnum.Tenjin => (app.AndroidClickLink, app.AndroidImpressionLink),
            TrackingTypeEnum.Adjust => (app.AdjustClickLink, app.AdjustImpressionLink),
            _ => ("", ""),
        };
        // Removes the handler of the previous Play; otherwise one tap would also open the links of
        // apps shown earlier.
        AdButton.ClearListeners();
        if (clickLink != "")
        {
            // Built once for each Play, so a tap uses the advertising id known at that moment,
            // whereas the impression link is built when the video's callback runs.
            var link = AddLinkParameters(clickLink, app);
            AdButton.Clicked += () =>
            {
                Log.Info($"cross-promotion-ad for {app.AppTitleText} clicked");
                Track(app, link, uri => Runtime.Current.Services.Links.Open(uri), DefaultEventKeys.ClickCrossPromotionAdKey);
            };
        }

        Video.Play(app.VideoClip, () =>
        {
            Log.Info($"cross-promotion-ad for {app.AppTitleText} shown");
            if (impressionLink != "")
            {
                var link = AddLinkParameters(impressionLink, app);
                // The impression is fetched in the background, while a click opens its link for
                // the user.
                Track(app, link, uri => StartRoutine(GetRequest(uri)), DefaultEventKeys.StartCrossPromotionAdKey);
            }
        });
    }

    public void Show()
    {
        Node.Active = true;
        (Group.Alpha, Group.Interactable, Group.BlocksTouches) = (1, true, true);
    }

    /// <summary>
    /// The node stays active and is only made transparent and untouchable; Show undoes all three
    /// values.
    /// </summary>
    public void Hide() => (Group.Alpha, Group.Interactable, Group.BlocksTouches) = (0, false, false);

    protected override void OnStart()
    {
        if (playOnStart)
        {
            Play();
        }
    }

    private static void Track(CrossPromotionAdSetting app, string link, Action<string> follow, EventKey<string, string> eventKey)
    {
        // In the editor the link is only logged: nothing is opened or fetched and no event is
        // sent, so test runs don't count.
        if (Runtime.Current.Services.Device.IsEditor)
        {
            Log.Info($"skipped sending request for {link}");
            return;
        }

        follow(link);
        AnalyticsManager.Instance.SendEvent(eventKey, app.AppIdentifier, app.VideoClip.Name);
    }

    private static IEnumerator<Wait> GetRequest(string uri)
    {
        var request = Runtime.Current.Services.Web.Get(uri);
        // Waits frame by frame instead of blocking, and reads the result only once the request has
        // completed. The reply is just logged, and a failure is not retried.
        while (!request.IsCompleted)
        {
            yield return Wait.NextFrame;
        }

        if (request.Result.Error is { } error)
        {
            Log.Error("Error While Sending: " + error);
        }
        else
        {
            Log.Info("Received: " + request.Result.Text);
        }
    }
}
