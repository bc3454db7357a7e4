/*
 * Checks what the application status detector reports about suspending, resuming, quitting,
 * turning the device and loading a web text. Handlers write each report into one shared list, so
 * the tests compare content and order together. The clock, the device and the web are local
 * doubles set by the test.
 */
using DavodEdiraz;
using Truffeline.Platform.Services;
using static Truffeline.Platform.Services.DeviceOrientation;

namespace Truffeline.Tests;

public sealed class ApplicationStatusTests : Sandbox
{
    private readonly List<string> heard = [];

    private static ApplicationStatusDetector Detector => ApplicationStatusDetector.Instance;

    /// <summary>
    /// The handlers are attached before the scene changes and must survive it. A Resume without a
    /// Pause is ignored. The second Pause comes after the three minutes and must not restart the
    /// count, or the time away would be 0. Quitting while active reports a suspend first.
    /// </summary>
    [Fact]
    public void SuspendResumeAndQuitAreHeardAcrossASceneChange()
    {
        Detector.OnSuspend += () => heard.Add("suspend");
        Detector.OnResume += away => heard.Add($"resume {away.TotalMinutes}");
        Detector.OnQuit += () => heard.Add("quit");
        Scenes.Define("Next", _ => { });
        Scenes.Load("Next");
        Step();

        Runtime.Resume();
        Runtime.Pause();
        Clock.Advance(TimeSpan.FromMinutes(3));
        Runtime.Pause();
        Runtime.Resume();
        Runtime.Quit();

        Assert.Equal(["suspend", "resume 3", "suspend", "quit"], heard);
    }

    /// <summary>
    /// The first screen orientation is only a starting point, and lying flat is skipped, so
    /// Portrait, FaceUp, Portrait reports nothing. LandscapeRight is reported although it is not
    /// among the allowed ones, but a device held to one orientation reports no turn.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { FaceUp, Portrait, LandscapeLeft, LandscapeLeft }, "LandscapeLeft")]
    [InlineData(true, new[] { Portrait, FaceUp, Portrait }, "")]
    [InlineData(true, new[] { Portrait, FaceDown, LandscapeRight, Portrait }, "LandscapeRight Portrait")]
    [InlineData(false, new[] { Portrait, LandscapeLeft }, "")]
    public void OnlyTurnsBetweenScreenOrientationsAreReported(bool mayRotate, DeviceOrientation[] turns, string expected)
    {
        var device = (LocalDevice)Runtime.Services.Device;
        device.AllowedOrientations = mayRotate ? [Portrait, LandscapeLeft] : [Portrait];
        device.Orientation = turns[0];
        Detector.OnChangeOrientation += orientation => heard.Add(orientation.ToString());

        foreach (var turn in turns)
        {
            device.Orientation = turn;
            // Gives the detector time to notice each turn before the next one.
            Wait(0.25f);
        }

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void AWebTextArrivesAsItsBodyOrAsAnError()
    {
        var web = (LocalWeb)Runtime.Services.Web;
        web.Pages["https://example.com/a"] = new WebAnswer(200, "hello");
        // For a failed request the status text must arrive, not the body of the error page.
        web.Pages["https://example.com/b"] = new WebAnswer(404, "a page about it", "Not Found");

        foreach (var url in web.Pages.Keys)
        {
            Detector.LoadWebText(url, heard.Add, error => heard.Add("error: " + error));
        }

        Step(2);
        Assert.Equal(["hello", "error: Not Found"], heard);
    }
}
