using DavodEdiraz.CrossPromotion;
using Truffeline.Content;
using Truffeline.Platform.Services;
using static DavodEdiraz.CrossPromotion.CrossPromotionAdSetting;

namespace Truffeline.Tests;

public sealed class CrossPromotionTests : LaunchedAdsSandbox
{
    private const string Self = "com.example.truffeline";
    private const string Seen = "https://example.com/seen";
    private const string Tapped = "https://example.com/tapped";

    private LocalWeb Web => (LocalWeb)Runtime.Services.Web;

    private string? OpenedLink => ((LocalLinks)Runtime.Services.Links).LastUrl;

    [Theory]
    [InlineData(TrackingTypeEnum.Adjust, $"?campaign={Self}&adgroup=android")]
    [InlineData(TrackingTypeEnum.Tenjin, $"?advertising_id=a%26b%3Dc&bundle_id={Self}&platform=android")]
    public void ThePanelPlaysItsClipAndReportsTheImpressionAndTheTap(TrackingTypeEnum tracking, string query)
    {
        ((LocalAdvertisingId)Runtime.Services.AdvertisingId).Id = "a&b=c";
        // The key holds the escaped id, a%26b%3Dc for a&b=c. Left unescaped, it would split into
        // two parameters and miss this page.
        Web.Pages[Seen + query] = new(200, "thanks");
        var panel = Open(App("other", tracking));
        Assert.Contains(panel.AllBelow<Picture>(), picture => picture.Sprite == Art.Gift);
        // The tap also lets half a second pass, which takes the clip from its first picture to its
        // second.
        Tap(panel.FindBelow<Button>()!);
        Assert.Contains(panel.AllBelow<Picture>(), picture => picture.Sprite == Art.Crown);

        Assert.Equal(Tapped + query, OpenedLink);
        // Only asks that these lines are among those logged; others may be there too.
        Assert.Superset(
            new HashSet<string>
            {
                "Received: thanks",
                "AnalyticsEvent:ad_crosspromotion_start, app_identifier=other, ad_file_name=clip",
                "AnalyticsEvent:ad_crosspromotion_click, app_identifier=other, ad_file_name=clip",
            },
            Logged(LogLevel.Info).ToHashSet());
    }

    [Theory]
    [InlineData(Seen, $"{Seen}?campaign={Self}&adgroup=android")]
    [InlineData($"{Seen}?from=shop", $"{Seen}?from=shop&campaign={Self}&adgroup=android")]
    public void TheTrackingParametersJoinALinksOwnQuery(string link, string tracked)
    {
        Launch();
        // The parameters start with "?" on a bare link and with "&" on one that already has a
        // query.
        Assert.Equal(tracked, CrossPromotionAdPlayer.AddLinkParameters(link, App("other")));
    }

    [Fact]
    public void AnErrorStatusIsAnError()
    {
        Web.Pages[$"{Seen}?campaign={Self}&adgroup=android"] = new(404, "gone", "404 Not Found");
        Open(App("other"));
        // Counts the error as reported once and excuses it, or disposal would fail the test.
        Assert.Equal(1, ExpectError("Error While Sending: 404"));
    }

    [Fact]
    public void TheOtherAppsTakeTurnsAndAPreviewSendsNothing()
    {
        Device.IsEditor = true;
        // The game's own identifier is in the middle of the list, so a turn that failed to skip it
        // would break the pattern.
        var panel = Open(App("a"), App(Self), App("b"));
        for (var i = 0; i < 4; i++)
        {
            Outcomes.Add(panel.FindBelow<Label>()!.Text);
            Tap(panel.FindBelow<Button>()!);
            panel.Get<CrossPromotionAdPlayer>().Play();
        }

        // Either app may come first, but after that they must alternate.
        Assert.Matches("^(abab|baba)$", string.Concat(Outcomes));
        // Null only if both are: no impression was sent and no tap opened a link.
        Assert.Null(Web.LastUrl ?? OpenedLink);
    }

    [Fact]
    public void WithNothingToPromoteThePanelGetsOutOfTheWay()
    {
        var panel = Open(App(Self));
        Assert.Contains("no cross-promotion-ad available", Logged(LogLevel.Warning));
        // The button still has a place on screen, but nothing there may catch a touch.
        Assert.Null(Ui.HitTest(panel.FindBelow<Button>()!.Node.Rect.ScreenBounds.Center));
    }

    /// <summary>
    /// Both pairs of links are alike, so the tracking type changes nothing but the query.
    /// </summary>
    private static CrossPromotionAdSetting App(string name, TrackingTypeEnum tracking = TrackingTypeEnum.Adjust) => new()
    {
        AppTitleText = name,
        AppIdentifier = name,
        VideoClip = new(2, [Art.Gift, Art.Crown]) { Name = "clip" },
        TrackingType = tracking,
        AndroidClickLink = Tapped,
        AndroidImpressionLink = Seen,
        AdjustClickLink = Tapped,
        AdjustImpressionLink = Seen,
    };

    private Node Open(params CrossPromotionAdSetting[] apps)
    {
        // Comes before Launch, so that the start-up finds these apps and not the shipped ones.
        CrossPromotionAdManager.Ship(() => new() { presetCrossPromotionAdSettings = new() { settings = [.. apps] } });
        Launch();
        Step(3);
        var panel = CrossPromotionPanel.Template.Spawn();
        Wait(0.3f);
        return panel;
    }
}
