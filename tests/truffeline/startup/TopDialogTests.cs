/*
 * Opens the consent, rating and alert dialogs directly, without a launch of the whole game, and
 * checks their texts, links and answers. The constructor prepares each test by installing the game
 * into a restarted runtime. Tests then set the device's language, resolution or editor mode, show
 * a dialog through its manager, touch it and compare the opened link or the collected answers.
 */
using DavodEdiraz;
using DavodEdiraz.Store.Rate;
using DavodEdiraz.UI;
using Truffeline.Content;
using Truffeline.Playtest;

namespace Truffeline.Tests;

public sealed class TopDialogTests : LaunchSandbox
{
    /// <summary>
    /// The subject holds the version in percent-encoding, so it has to match the 1.0.0 that the
    /// constructor sets.
    /// </summary>
    private const string FeedbackMail = "mailto:feedback+com.example.truffeline@example.com"
        + "?subject=Truffeline%281.0.0%29%20Feedback&body=Please%20tell%20us%20what%20you%20didn%27t%20like%3A%20";

    public TopDialogTests()
    {
        NextBuild = Runtime.Build with { Version = "1.0.0" };
        // The installation has to follow the restart, because it works on the Runtime of that
        // moment.
        Restart();
        Game.Install(Runtime);
    }

    private static RateManager Rating => RateManager.Instance;

    private static RegexHypertext Description => Dialogs.iconDialogDescriptionLabel;

    [Fact]
    public void InJapaneseTheSpacesDoNotBreakAndTheLinksStillWork()
    {
        Device.Language = "ja";
        Dialogs.ShowConsentDialog(() => { });
        // The space has become a no-break one while the line break stays. The tap below shows that
        // the link is still found in the altered text.
        Assert.Contains("to\u00A0Truffeline!</b>\n", Description.Text);
        Assert.Equal(1.1f, Description.LineSpacing);
        TapWords(Description, "Service");
        Assert.Equal(Runtime.Build.TermsUrl, OpenedLink);
    }

    [Fact]
    public void LinkLabelsAreTakenLiterallyAndReplaceTheOldOnes()
    {
        Dialogs.ShowConsentDialog(() => { });
        // As a regular expression the open bracket in "Rules (v2*" would be invalid, so it has to
        // be escaped. "Secrets" does not occur in the text, so "Privacy", a link before, must now
        // open nothing.
        Dialogs.SetConsentDialogLabels("Privacy Policy or Rules (v2*", "Rules (v2*", "Secrets", "OK");
        TapWords(Description, "Privacy");
        Assert.Null(OpenedLink);
        TapWords(Description, "Rules");
        Assert.Equal(Runtime.Build.TermsUrl, OpenedLink);
    }

    [Theory]
    [InlineData(6.1f, 40, 900)]
    [InlineData(6.3f, 32, 740)]
    public void ThePreConsentDialogSuitsTheDisplay(float inches, float fontSize, float width)
    {
        // Dividing the diagonal in pixels by the inches gives the density for a display of that
        // size. The layout changes between 6.1 and 6.3 inches, and the smaller display gets the
        // larger type.
        Device.Dpi = Display.Size.Length() / inches;
        Dialogs.ShowPreCMPDialog(() => { });
        Assert.Equal((fontSize, width), (Dialogs.preCMPDescriptionLabel.FontSize, Dialogs.preCMP.Rect.Size.X));
    }

    [Theory]
    [InlineData(3, 3, FeedbackMail)]
    [InlineData(1, 4, "market://details?id=com.example.truffeline")]
    public void TheStarOnWhichTheTouchEndsIsTheRating(int pressed, int released, string link)
    {
        var completed = 0;
        Assert.True(Rating.ShowRateDialog(forced: false, () => completed++));
        var hand = new Hand(Runtime);
        hand.Press(Star(pressed));
        // Slides to another star before letting go: pressed on 1 and released on 4, the rating is
        // 4 and leads to the store, while a 3 leads to the feedback mail.
        hand.MoveTo(Star(released), frames: 6);
        hand.Wait(2);
        Assert.Equal(released, Dialogs.ratedStars.Count(star => star.image.Sprite == Art.StarOn));
        hand.Release();
        Step(2);

        Assert.Equal((1, link, false), (completed, OpenedLink, Dialogs.background.IsRunning));
        Assert.Contains($"AnalyticsEvent:post_rate_score, score={released}", Logged(LogLevel.Info));
        // Even 999 days later a stored rating keeps the dialog from coming back.
        Restart(() => Clock.Advance(TimeSpan.FromDays(999)));
        Assert.Equal((released, 1, false), (Rating.RateScore, Rating.CountToShow, Rating.ShowRateDialog(forced: false)));

        static Vector2 Star(int score) => Dialogs.ratedStars[score - 1].Rect.ScreenBounds.Center;
    }

    [Fact]
    public void ATapBesideTheRatingDialogPostponesItForTwelveHours()
    {
        // An unreadable record must not keep the dialog from opening.
        IOUtility.PlayerPrefs.SaveEncryptedString("RateData", "not a record");
        Assert.True(Rating.ShowRateDialog(forced: false));
        TapBesideDialog();
        Assert.False(Dialogs.background.IsRunning);
        Assert.Null(OpenedLink);

        // First 11.9 hours, then 11.9 + 0.2 = 12.1, just either side of the limit.
        Clock.Advance(TimeSpan.FromHours(11.9));
        Assert.False(Rating.ShowRateDialog(forced: false));
        Clock.Advance(TimeSpan.FromHours(0.2));
        Assert.True(Rating.ShowRateDialog(forced: false));
    }

    [Fact]
    public void OneAlertIsOpenAtATimeAndTheEditorAnswersItself()
    {
        var (manager, answers) = (TopDialogsManager.Instance, new List<int>());
        Assert.True(manager.ShowNative3ButtonsDialog("Title", "Text", "A", "B", "C", answers.Add));
        // Refused while the first alert is open, so its -1 must not turn up among the answers.
        Assert.False(manager.ShowNative1ButtonDialog("Title", "Text", "A", () => answers.Add(-1)));
        Step();
        Tap(AutoPlayer.FindButton("Third")!);

        Device.IsEditor = true;
        manager.ShowNative2ButtonsDialog("Title", "Text", "A", "B", answers.Add, debug: 1);
        // The third button answers with its index 2. In the editor the debug value 1 comes back at
        // once, and no button appears.
        Assert.Equal([2, 1], answers);
        Assert.Null(AutoPlayer.FindButton("First"));
    }
}
