/*
 * Checks the notifications that are scheduled when the player leaves the game. Launch ships the
 * settings, starts the manager and lets the remote set arrive; Runtime.Pause then writes the
 * schedule, and Runtime.Resume cancels it. The tests read the result back from the file of the
 * local notification service. The clock starts at ten in the morning, which the expected hours
 * rely on.
 */
using System.Text.Json;
using DavodEdiraz.Analytics;
using DavodEdiraz.Notification;
using Truffeline.Platform.Services;

namespace Truffeline.Tests;

/// <summary>The player leaves at ten in the morning.</summary>
public sealed class ReengagementTests : Sandbox
{
    /// <summary>
    /// The record has no title, so its trimmed body becomes the title, and the text and number take
    /// defaults, shown below as Come back/Tap to play!/-1.
    /// </summary>
    private const string Fallback = """{ "notifications": [{ "body": " Come back ", "delay": "1d" }] }""";

    private string SchedulePath => Path.Join(Folder, LocalNotifications.FileName);

    /// <summary>The schedule once it has reached the disk, which is after the frame.</summary>
    private List<ScheduledNotification> Schedule
    {
        get
        {
            // The write happens behind the frame, so reading without this flush could find the
            // former schedule or none.
            Runtime.Files.Flush();
            return File.Exists(SchedulePath)
                ? [.. File.ReadLines(SchedulePath).Select(line => JsonSerializer.Deserialize<ScheduledNotification>(line)!)]
                : [];
        }
    }

    /// <summary>
    /// From ten o'clock, 19:00 is 9 hours away, but 09:00 has passed and moves to tomorrow, 23
    /// hours away. Two days with 09:00 give 47. 1DX3 means three firings in all, a day apart: 2, 26
    /// and 50. Rows without hours drop the record.
    /// </summary>
    [Theory]
    [InlineData("1d", "", "", "", 24)]
    [InlineData("", "19:00", "", "", 9)]
    [InlineData("", "09:00", "", "", 23)]
    [InlineData("2d", "09:00", "", "", 47)]
    [InlineData("2h", "", "1DX3", "", 2, 26, 50)]
    [InlineData("", "", "", "")]
    [InlineData("soon", "", "", "Fail to parse delay for soon")]
    [InlineData("-1d", "", "", "Fail to parse delay for -1d")]
    [InlineData("1d", "noon", "", "Fail to parse time for noon")]
    [InlineData("1d", "", "0dx3", "Fail to parse repeat interval for 0dx3")]
    [InlineData("1d", "", "1dxabc", "The repeat count[0] is invalid")]
    [InlineData("9999999d", "", "", "out of range")]
    [InlineData("99999999999d", "", "", "out of range")]
    [InlineData("1d", "", "99999dx99", "out of range")]
    public void ARecordFiresAtItsHoursOrIsDroppedAlone(
        string delay, string time, string repeat, string warning, params int[] hours)
    {
        // The null and the valid record behind the tested one prove that a bad entry does not stop
        // the rest.
        object?[] notifications = [new { body = "Text", delay, time, repeat }, null, new { body = "Other", delay = "1h" }];
        Launch(JsonSerializer.Serialize(new { notifications }));
        Runtime.Pause();

        var now = Clock.GetLocalNow().DateTime;
        // The entries keep the order of the set, so the 1 of the other record comes last even
        // after 24. Rounding absorbs the frames spent in Launch.
        Assert.Equal([.. hours, 1], Schedule.Select(entry => (int)Math.Round((entry.FireTime - now).TotalHours)));
        Assert.True(warning == "" || Logged(LogLevel.Warning).Any(line => line.Contains(warning)));
    }

    /// <summary>
    /// A repeat without a count, here 6h, gives 100 firings. Malformed or empty remote text falls
    /// back to the shipped set.
    /// </summary>
    [Theory]
    [InlineData(
        """{ "notifications": [{ "title": "Hi", "body": "Sweets", "badge": 2, "delay": "1h", "repeat": "6h" }] }""",
        "Hi/Sweets/2", 100)]
    [InlineData("""{ "notifications": [""", "Come back/Tap to play!/-1", 1)]
    [InlineData("", "Come back/Tap to play!/-1", 1)]
    public void TheRemoteSetWinsIfItCanBeRead(string remote, string shown, int count)
    {
        File.WriteAllText(Path.Join(Folder, LocalRemoteConfig.FileName), JsonSerializer.Serialize(new { reengagement = remote }));
        Launch(Fallback);
        Runtime.Pause();
        Assert.Equal(Enumerable.Repeat(shown, count), Schedule.Select(entry => $"{entry.Title}/{entry.Text}/{entry.Number}"));
    }

    [Fact]
    public void ComingBackOrLaunchingAgainCancelsEverythingAndTheFileWaitsForTheNextWholeSchedule()
    {
        Launch(Fallback);
        Runtime.Pause();
        Runtime.Resume();
        Assert.Equal(2, Logged(LogLevel.Info).Count(line => line == "Cancelled the scheduled notifications."));
        // The cancel leaves the file alone, so the entry can still be read after coming back.
        Assert.Single(Schedule);

        // Only a schedule that something was sent to replaces the last one, so that a cancel cannot leave none on a full disk.
        Runtime.Pause();
        Assert.Single(Schedule);
        Restart();
        Launch("{ not a set");
        Runtime.Pause();
        // The unreadable set schedules nothing, so the entry from before the restart is still
        // there.
        Assert.Single(Schedule);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSwitchGovernsThePermissionAndTheSchedule(bool isOn)
    {
        Launch(Fallback, isOn);
        Runtime.Pause();
        Assert.Equal((isOn, isOn), (Logged(LogLevel.Info).Contains("PermissionGranted"), Schedule.Count > 0));
    }

    [Fact]
    public void AnOversizedSetIsCutToItsFirstNotifications()
    {
        // 300 records of 100 firings each ask for 30,000, the number in the warning.
        var notifications = Enumerable.Range(1, 300).Select(day => new { body = $"Day {day}", delay = $"{day}d", repeat = "1hx100" });
        Launch(JsonSerializer.Serialize(new { notifications }));
        Runtime.Pause();

        Assert.Equal(ReengagementNotificationManager.MostScheduled, Schedule.Count);
        Assert.Equal(["Day 1", "Day 2", "Day 3", "Day 4", "Day 5"], Schedule.Select(entry => entry.Title).Distinct());
        Assert.Contains(Logged(LogLevel.Warning), line => line.Contains("asks for 30000 notifications"));
    }

    [Fact]
    public void PushedMessagesAreLoggedButTheTokenIsNot()
    {
        // The build must be replaced before Restart, which starts the runtime that uses it.
        NextBuild = Runtime.Build with { Development = true };
        Restart();
        Launch(Fallback);
        var push = (LocalPushMessaging)Runtime.Services.Push;
        push.Receive("secret-token");
        push.Receive(new PushMessage("", null, new Dictionary<string, string> { ["k"] = "v" }, new("Hi", "Sweets", null)));
        Step();
        Assert.Equal(
            ["Received a registration token.", "Received a new message", "title: Hi", "body: Sweets", "data:", "  k: v"],
            Logged(LogLevel.Info).TakeLast(6));
    }

    /// <summary>
    /// The order matters: the settings must ship before Instance first loads them, and the remote
    /// set is fetched only once analytics is active. The 15 frames let the answer arrive before a
    /// test pauses the game.
    /// </summary>
    private void Launch(string defaultSet, bool isOn = true)
    {
        ReengagementNotificationManager.Ship(() => new()
        {
            defaultReengagementRemoteConfigJson = defaultSet,
            useNotifications = isOn,
            showsDebugLog = true,
        });
        ReengagementNotificationManager.Instance.Init();
        FirebaseAnalytics.Instance.Activate(true);
        Step(15);
    }
}
