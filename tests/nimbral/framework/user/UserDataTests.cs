/*
 * Covers the player's record: login days, virtual coins, scores, parameters and the events sent
 * about them. Most tests act through the manager, restart the sandbox and read again, which shows
 * what was really stored. Others put damaged text into the preferences or the files first, and
 * expect the launch to go on with as much of the data as can be read. Time comes from the
 * sandbox's clock, which the tests move by hand to reach another day.
 */
using DavodEdiraz;
using DavodEdiraz.Analytics;
using DavodEdiraz.StageSystem;
using DavodEdiraz.User;
using Truffeline.Platform.Services;

#pragma warning disable CS0618 // The deprecated operations have to keep working.

namespace Truffeline.Tests;

public class UserDataTests : PlayerSandbox
{
    [Fact]
    public void TheFirstLaunchStoresTheRecordInItsFormat()
    {
        Assert.True(User.Login());
        User.AddValue("mint", new() { Best = 1, Total = 2 });
        User.EarnVirtualCoin(Money, 30);

        // A raw literal cannot open with a quote directly after its delimiter, hence the leading
        // spaces, which Trim removes before the pieces are joined. FirstInstallTime is the same
        // moment as the two date strings, in Unix seconds.
        string[] expected =
        [
            """{"TotalGames":0,"TotalClearedGames":0,"TotalLoginDays":1,"ContinuousLoginDays":1,""",
            """ "firstLongDateString":"20260214100000","lastLongDateString":"20260214100000","TotalSessions":0,"BestScore":0,""",
            """ "TotalScore":0,"TotalContinues":0,"FirstInstallVersion":"1.0.0","FirstInstallTime":"1771063200",""",
            """ "ExtensionValueKeys":["mint"],"ExtensionValues":[{"Best":1,"Total":2}],""",
            """ "VirtualCoins":[{"key":"Money","accumulation":30,"current":30}]}""",
        ];
        Assert.Equal(
            string.Concat(expected.Select(line => line.Trim())).Replace("1.0.0", Runtime.Build.Version),
            IOUtility.PlayerPrefs.LoadEncryptedString("UserData", ""));
    }

    /// <summary>
    /// The second login is at ten in the morning, so 13 hours later is still that day and 14 hours
    /// reach midnight. After 48 hours a day has been missed and the run starts again at 1; a clock
    /// set back changes nothing.
    /// </summary>
    [Theory]
    [InlineData(13, false, 2, 2)]
    [InlineData(14, true, 3, 3)]
    [InlineData(48, true, 3, 1)]
    [InlineData(-48, false, 2, 2)]
    public void LoginsCountCalendarDays(int hoursAfterTenOnTheSecondDay, bool isNewDay, int total, int inARow)
    {
        User.Login();
        Restart(() => Clock.Advance(TimeSpan.FromDays(1)));
        User.Login();
        Restart(() => Clock.Advance(TimeSpan.FromHours(hoursAfterTenOnTheSecondDay)));

        Assert.Equal((isNewDay, total, inARow), (User.Login(), User.GetTotalLoginDays(), User.GetContinuousLoginDays()));
    }

    [Fact]
    public void ComingBackAFullDayAfterTheInstallIsReportedOnce()
    {
        User.Login();

        // The absences end 23, 25 and 27 hours after the install: the first is too early, the
        // second passes the full day, and the third must not repeat the event.
        Assert.Empty(EventsAfterAway(hours: 23));
        Assert.Equal(["daily_activation_001"], EventsAfterAway(hours: 2));
        Assert.Empty(EventsAfterAway(hours: 2));

        List<string> EventsAfterAway(int hours)
        {
            // No login happens here, so coming back from the pause has to be enough to send the
            // event.
            Runtime.Pause();
            Clock.Advance(TimeSpan.FromHours(hours));
            Runtime.Resume();
            return NewEvents();
        }
    }

    [Fact]
    public void ACoinNeverGoesBelowZeroAndOnlyTheManagerSavesIt()
    {
        int changes = 0;
        Money.OnChanged += () => changes++;

        User.EarnVirtualCoin(Money, 100);
        User.EarnVirtualCoin(Money, -5);
        // 101 is more than the balance of 100 and a price of zero is refused, so just the 40 is
        // spent.
        Assert.Equal([false, false, true], new[] { 101, 0, 40 }.Select(price => User.SpendVirtualCoin(Money, price)).ToList());
        Money.EarnVirtualCoin(7);
        Restart();

        // The 7 earned on the coin itself raised OnChanged, the third time after the 100 and the
        // 40, but was not saved, so the restart brings back 60. Spending leaves the accumulation
        // at 100.
        Assert.Equal((60, 100, 3), (Money.Current, Money.Accumulation, changes));
        Assert.Contains("virtualcoin_consume, virtualcoin_id=Money, quantity=-40", NewEvents());
    }

    [Theory]
    [InlineData(0, "0~10")]
    [InlineData(10, "0~10")]
    [InlineData(11, "11~20")]
    [InlineData(55, "51~")]
    public void AScoreIsReportedWithItsBand(int score, string band)
    {
        // The bounds are given out of order on purpose: the bands must come out sorted, with each
        // bound belonging to the band below it, so 10 falls in 0~10 and 11 in 11~20.
        UserDataManager.Ship(() => new() { scoreGroups = [50, 10, 20] });

        // A score of 0 does not beat the initial best of 0, and the continue count of -1 is
        // reported as 0.
        Assert.Equal(score > 0, User.RegisterScore(score, -1));

        Assert.Equal($"post_score, score={score}, score_group={band}, continue_count=0", NewEvents()[0]);
    }

    [Theory]
    [InlineData(BestIs.Highest, 5)]
    [InlineData(BestIs.Least, 3)]
    public void AParameterKeepsItsBestAndItsTotal(BestIs bestIs, int best)
    {
        // The first value has to count as the best in both modes; with Least, an unset best read
        // as 0 could not be beaten by 5.
        Assert.True(User.RegisterParameter("Time", 5, bestIs));
        Restart();
        bool isBest = User.RegisterParameter("Time", 3, bestIs);

        Assert.Equal((best == 3, best, 8), (isBest, User.GetBestValue("Time"), User.GetTotalValue("Time")));
        Assert.Equal(isBest, NewEvents().Contains("post_ext_time_best, value=3"));
    }

    [Theory]
    [InlineData("ad_impressions", ConversionValueType.AdImpressions)]
    [InlineData("clicks", ConversionValueType.None)]
    public void OnIosTheRemoteConfigurationChoosesTheConversionValue(string remoteText, ConversionValueType expected)
    {
        // A name that matches no conversion type leaves the value at None and logs an error that
        // names the setting.
        File.WriteAllText(Path.Join(Folder, "remote-config.json"), $$"""{"conversion_value_type":"{{remoteText}}"}""");
        Restart(services: new ServiceSet { Device = new LocalDevice { Platform = DevicePlatform.IPhone } });

        User.Init();
        FirebaseAnalytics.Instance.Activate(true);
        Wait(1);

        Assert.Equal(expected, User.ConversionValueType);
        if (expected == ConversionValueType.None)
        {
            ExpectError("Set conversion_value_type");
        }
    }

    [Fact]
    public void ANegativeCountIsRefused()
    {
        Assert.Equal("Must greater than 0", Assert.ThrowsAny<Exception>(() => User.IncrementGamePlayCount(true, -1)).Message);
        // Zero is accepted and adds nothing, so the returned total stays 0.
        Assert.Equal(0, User.IncrementGamePlayCount(true, 0));
    }

    /// <summary>
    /// The cases are text cut short, more keys than values, a null coin, and a number where a list
    /// belongs.
    /// </summary>
    [Theory]
    [InlineData("UserData", "{\"TotalGames\":")]
    [InlineData("UserData", """{"ExtensionValueKeys":["a"],"ExtensionValues":[]}""")]
    [InlineData("UserData", """{"VirtualCoins":[null]}""")]
    [InlineData("AchievementDataKey", """{"UnlockedAchievementKeys":7}""")]
    public void AnUnreadableRecordDoesNotStopTheLaunch(string key, string text)
    {
        IOUtility.PlayerPrefs.SaveEncryptedString(key, text);
        // Two launches show that the first one leaves a readable record behind: both coins are
        // kept, and there is one warning in total, not one for each launch.
        for (int launch = 0; launch < 2; launch++)
        {
            Restart();
            User.Login();
            User.EarnVirtualCoin(Money, 1);
        }

        Assert.Equal(2, Money.Current);
        Assert.Contains(key, Assert.Single(Logged(LogLevel.Warning)));
    }

    /// <summary>
    /// In the first case adding 10 would pass the largest long by 3, so the balance stops at the
    /// maximum. The others cannot come from honest play: a negative balance, negative earnings, or
    /// more held than was ever earned. Such a coin starts again from 0 and ends at 10.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue - 7, long.MaxValue - 7, long.MaxValue, false)]
    [InlineData(30, -1, 10, true)]
    [InlineData(-5, 0, 10, true)]
    [InlineData(10, 20, 10, true)]
    public void ABalanceNeverWrapsAroundAndAnImpossibleOneIsSetAside(long earned, long balance, long expected, bool isSetAside)
    {
        IOUtility.PlayerPrefs.SaveEncryptedString(
            "UserData", $$"""{"VirtualCoins":[{"key":"Money","accumulation":{{earned}},"current":{{balance}}}]}""");
        Restart();

        User.EarnVirtualCoin(Money, 10);

        // The check below looks at the disk itself, so pending writes have to be finished first.
        Runtime.Files.Flush();

        Assert.Equal((expected, expected), (Money.Current, Money.Accumulation));
        Assert.Equal(isSetAside, Logged(LogLevel.Warning).Any(line => line.Contains("record UserData.VirtualCoins.0")));
        Assert.Equal(isSetAside, File.Exists(Path.Join(Folder, "set-aside", "UserData.VirtualCoins.0.1")));
    }

    /// <summary>
    /// None of these fits a long: a string, a number far out of range, a list and an object.
    /// </summary>
    [Theory]
    [InlineData("\"x\"")]
    [InlineData("1e30")]
    [InlineData("[3]")]
    [InlineData("{\"current\":3}")]
    public void OneValueThatDoesNotFitIsSetAsideAndTheRestOfTheRecordKept(string bad)
    {
        IOUtility.PlayerPrefs.SaveEncryptedString("UserData", $$"""
            {"TotalClearedGames":5,"ExtensionValueKeys":["a","b","c"],
            "ExtensionValues":[{"Best":1,"Total":1},{"Best":1,"Total":1},{"Best":1,"Total":1}],
            "VirtualCoins":[{"key":"Money","accumulation":40,"current":{{bad}}}]}
            """);
        Restart();
        User.Login();
        Runtime.Files.Flush();

        Assert.Equal((5, 3, 0L, 40L), (User.GetTotalClearedGames(), User.ExtensionValueKeys.Count, Money.Current, Money.Accumulation));
        // The file name spells the path to the bad value, so just that text is moved away; the
        // balance becomes 0 while the 40 earned and the other totals stay.
        Assert.Equal(bad, File.ReadAllText(Path.Join(Folder, "set-aside", "UserData.VirtualCoins.0.current.1")));
        Assert.Contains("record UserData.VirtualCoins.0.current", Assert.Single(Logged(LogLevel.Warning)));
    }

    [Theory]
    [InlineData("settings.json", 1)]
    [InlineData("ObjectStorage/PlayerPrefsKVS", 1)]
    [InlineData("ObjectStorage/Normal.MetaData", 1)]
    [InlineData("ObjectStorage/Normal.Normal.Til0", 0)]
    public void LosingAFileAndItsBackupCostsOnlyWhatWasInIt(string file, int bestScore)
    {
        // The coin does not save itself; the stage cleared on the next line updates the player's
        // totals and so stores the 30 as well.
        Money.EarnVirtualCoin(30);
        StageScoreManager.Default.Success(0, 1, 0);

        Restart(() => Array.ForEach(["", "backup"], place => File.WriteAllText(Path.Join(Folder, place, file), "garbled")));

        // The best score is lost just when the file of its own hundred is garbled, and the coins
        // are in none of the four files.
        Assert.Equal((30, bestScore), (Money.Current, StageScoreManager.Default.GetBestScore(0)));
    }

    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 0)]
    public void TheWipeKeepsTheRecordsOfShippedManagersEvenIfUnusedSoFar(bool ships, int coins)
    {
        User.EarnVirtualCoin(Money, 30);
        StoredSettings.SetInt("CurrentLevel", 3);
        Restart();
        // User and Money must stay untouched between the restart and the wipe, or the manager
        // would be in use and the case would prove nothing.
        if (ships)
        {
            UserDataManager.Ship(() => new());
        }

        IOUtility.PlayerPrefs.DeleteExceptSettings();
        Restart();

        Assert.Equal((coins, false), (Money.Current, StoredSettings.Has("CurrentLevel")));
    }
}
