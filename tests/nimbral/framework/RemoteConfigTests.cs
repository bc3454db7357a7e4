/*
 * Checks how remote values are fetched, read by type and written into marked members. A fetch
 * waits until analytics is active, so most tests queue their requests first and then call
 * ActivateAnalytics, which also steps the frames that deliver the answers. Publish does all of
 * this for a given file text. LocalRemoteConfig plays the service, and its Conduct decides whether
 * a fetch succeeds, fails or is cancelled.
 */
using DavodEdiraz.Analytics;
using DavodEdiraz.RemoteConfig;
using DavodEdiraz.User;
using Truffeline.Platform.Services;
using static DavodEdiraz.RemoteConfig.RemoteConfigManager;

namespace Truffeline.Tests;

public sealed class RemoteConfigTests : Sandbox
{
    private readonly List<Error> answers = [];

    private static RemoteConfigManager Config => RemoteConfigManager.Instance;

    private LocalRemoteConfig Service => (LocalRemoteConfig)Runtime.Services.RemoteConfig;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RequestsWaitForAnalyticsShareOneFetchAndAreAnsweredOnTheMainThread(bool fromAnotherThread)
    {
        Service.AnswersFromAnotherThread = fromAnotherThread;
        var heard = new List<string>();
        Config.FetchAsync(error => heard.Add($"first {error} {Runtime.IsMainThread}"));
        Config.FetchAsync(null);
        Config.FetchAsync(error => heard.Add($"second {error}"));
        // A whole second without analytics must bring no answer, not even an error.
        Wait(1);
        Assert.Empty(heard);

        ActivateAnalytics();
        Assert.Equal(["first None True", "second None"], heard);

        // The service would fail now, yet the answer is None and comes without a frame, so a fetch
        // that succeeded is not repeated.
        Service.Conduct = Conduct.Fails;
        Config.FetchAsync(answers.Add);
        Assert.Equal([Error.None], answers);
    }

    [Theory]
    [InlineData(Conduct.Fails, Error.Faulted)]
    [InlineData(Conduct.Cancels, Error.Canceled)]
    public void AFailedFetchCanBeRetriedFromItsOwnCallback(Conduct conduct, Error expected)
    {
        Service.Conduct = conduct;
        // The retry is made while the failed fetch is still being answered. It must count as a new
        // fetch; if it joined the old one, the second answer would be the same error or never
        // come.
        Config.FetchAsync(error =>
        {
            answers.Add(error);
            Service.Conduct = Conduct.Succeeds;
            Config.FetchAsync(answers.Add);
        });
        ActivateAnalytics();

        Assert.Equal([expected, Error.None], answers);
    }

    [Fact]
    public void AFetchGivesUpWhenAnalyticsNeverStarts()
    {
        Config.FetchAsync(answers.Add);

        // At 60 frames a second, the limit of 30 seconds is 1,800 frames, and the answer comes in
        // the one after.
        Assert.Equal(30 * 60 + 1, StepUntil(() => answers.Count > 0));
        Assert.Equal([Error.Faulted], answers);
    }

    [Fact]
    public void ABlockedRegionFailsAtOnceUnlessTheSettingsAllowIt()
    {
        ((LocalDevice)Runtime.Services.Device).Region = "CN";
        Config.FetchAsync(answers.Add);
        Config.AddFetchedForABTestEventListener(() => answers.Add(Error.None), answers.Add);
        // No frame was stepped, so both refusals came inside the calls themselves.
        Assert.Equal([Error.Faulted, Error.Faulted], answers);

        // The earlier refusal is not remembered: once the setting allows the region, the next
        // request is fetched as usual.
        Config.usesInGoogleSensitiveRegion = true;
        Config.FetchAsync(answers.Add);
        ActivateAnalytics();
        Assert.Equal(Error.None, answers[2]);
    }

    [Fact]
    public void ACallbackThatThrowsLeavesNoOtherUnanswered()
    {
        Config.FetchAsync(_ => throw new InvalidOperationException("listener failed"));
        Config.FetchAsync(answers.Add);
        ActivateAnalytics();

        ExpectError("listener failed");
        Assert.Equal([Error.None], answers);
    }

    [Fact]
    public void ActivatedValuesAreReadByTypeAndMissingOnesGiveTheDefault()
    {
        Assert.Equal(7, Config.GetInt("count", 7));
        // One early read logs two warnings, one from the manager about its state and one from the
        // service about the key.
        Assert.Equal(
            ["RemoteConfigManager: Not fetched yet: Idle", "LocalRemoteConfig does not contains key: count"],
            Logged(LogLevel.Warning));
        Assets.Register("Texts/Sale", () => "half price");

        // The quoted false still reads as a Boolean, and a null counts as a missing key.
        Publish("""{ "count": 12, "on": true, "off": "false", "rate": 0.5, "text": "Texts/Sale", "gone": null }""");

        Assert.Equal((12, 0.5f), (Config.GetInt("count", 7), Config.GetFloat("rate", 0)));
        Assert.Equal((true, false), (Config.GetBool("on", false), Config.GetBool("off", true)));
        Assert.Equal(("Texts/Sale", "none"), (Config.GetString("text", ""), Config.GetString("gone", "none")));
        // GetResource takes the value as the path of an asset. The text value names a registered
        // one; 0.5 does not, so the default is returned.
        Assert.Equal(("half price", "none"), (Config.GetResource("text", "none"), Config.GetResource("rate", "none")));
    }

    [Fact]
    public void AGarbageFileIsOneWarningAndNoValues()
    {
        Publish("""{ "count": 12, oops""");

        Assert.StartsWith("remote-config.json is ignored", Assert.Single(Logged(LogLevel.Warning)));
        // The count stands before the broken part, but a malformed file gives nothing at all,
        // although the fetch itself succeeds.
        Assert.False(Config.ContainsKey("count"));
    }

    [Fact]
    public void AJsonValueGivesARecordAndAMalformedOneTheDefault()
    {
        // An object may be nested or quoted as a string. Broken or blank text returns the very
        // fallback instance that was passed in.
        Publish("""{ "nested": {"price":3}, "quoted": "{\"price\":4}", "broken": "{\"price\":", "blank": "" }""");
        var fallback = new Offer();

        var offer = Config.GetJson("nested", fallback);

        Assert.Equal((3, "nested", """{"price":3}"""), (offer.price, offer.ConfigKey, offer.Json));
        Assert.Equal(4, Config.GetJson("quoted", fallback).price);
        Assert.Same(fallback, Config.GetJson("broken", fallback));
        Assert.Same(fallback, Config.GetJson("blank", fallback));
    }

    /// <summary>
    /// One underscore between the words is allowed, two are not. The 7 is refused, whereas
    /// Enum.TryParse by itself accepts numbers.
    /// </summary>
    [Theory]
    [InlineData("ad_impressions", true)]
    [InlineData("ADIMPRESSIONS", true)]
    [InlineData("ad__impressions", false)]
    [InlineData("7", false)]
    [InlineData("", false)]
    public void AnEnumerationIsReadInAnyCaseButMustBeDefined(string text, bool isDefined)
    {
        Assert.Equal(isDefined, Config.TryParse(text, out ConversionValueType type));
        Assert.Equal(isDefined, type == ConversionValueType.AdImpressions);
    }

    [Fact]
    public void MarkedMembersOfRootBehavioursTakeTheirRemoteValuesAndKeepTheOthers()
    {
        var root = Node().Add(new Tuning());
        var child = Node().AddChild("Child").Add(new Tuning());
        Config.RegisterRemoteConfigValuesInCurrentScene();
        // Registration alone keeps the 7 but turns the null motto into an empty string.
        Assert.Equal((7, ""), (root.lives, root.motto));

        Publish("""{ "lives": 12, "speed": 2.5, "motto": "melt" }""");

        // No value was published for isEasy, so it stays true. Two members share the key speed:
        // the property takes 2.5 and the field keeps its 1.
        Assert.Equal((12, "melt", true, 2.5f, 1f), (root.lives, root.motto, root.isEasy, root.Speed, root.oldSpeed));
        // The child node is not a root of the scene, so its behaviour is left out.
        Assert.Equal(7, child.lives);
    }

    [Fact]
    public void AMarkedMemberOfAnotherTypeFailsTheRegistration()
    {
        Node().Add(new Placement());

        var failure = Assert.Throws<NotImplementedException>(Config.RegisterRemoteConfigValuesInCurrentScene);

        Assert.Equal("RemoteConfigBinding currently doesn't support Vector3", failure.Message);
    }

    private void ActivateAnalytics()
    {
        FirebaseAnalytics.Instance.Activate(true);
        Step(10);
    }

    /// <summary>
    /// The file must be written before the fetch reads it. Assert.True is the callback, so it
    /// receives whether the fetch succeeded.
    /// </summary>
    private void Publish(string json)
    {
        File.WriteAllText(Path.Join(Folder, LocalRemoteConfig.FileName), json);
        Config.FetchAsyncAndActivateFetched(Assert.True);
        ActivateAnalytics();
    }

    internal sealed class Offer : RemoteConfigJson
    {
        /// <summary>
        /// Differs from the published 3 and 4, so a fallback cannot pass for a value that was read.
        /// </summary>
        public int price = 1;
    }

    /// <summary>
    /// The attribute stands on the base class alone, and Tuning is still bound through it.
    /// </summary>
    [RemoteConfigurable]
    internal class Tuned : Behaviour;

    internal sealed class Tuning : Tuned
    {
        [RemoteConfigValue] public int lives = 7;
        [RemoteConfigValue] public string? motto = null;
        [RemoteConfigValue] public bool isEasy = true;
        [RemoteConfigValue("speed")] public float oldSpeed = 1;

        [RemoteConfigValue("speed")]
        public float Speed { get; private set; }
    }

    internal sealed class Placement : Tuned
    {
        [RemoteConfigValue] public Vector3 spot = Vector3.One;
    }
}
