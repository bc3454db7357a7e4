/*
 * Runs the flag loader against a fetch that succeeds, fails or never ends, and against settings
 * that leave nobody to ask. Each test adds a loader whose defaults are "on" true and "off" false,
 * lets the flags finish loading and reads them back. The fetch finds its answer in a file in the
 * sandbox folder, so file and conduct must be set before analytics is activated.
 */
using DavodEdiraz.Analytics;
using DavodEdiraz.RemoteConfig;
using Truffeline.Content;
using Truffeline.Platform.Services;

namespace Truffeline.Tests;

public sealed class ABFlagTests : Sandbox
{
    /// <summary>
    /// Reverses both defaults. "unlisted" is false here but has no default, and each row of the
    /// theory still expects true for it: a name outside the defaults ignores the fetched value.
    /// </summary>
    private const string Flipped = """{ "on": false, "off": true, "unlisted": false }""";

    public ABFlagTests() => ShippedSettings.Register();

    private static MyABTestManager Flags => MyABTestManager.Instance;

    [Theory]
    [InlineData(Flipped, Conduct.Succeeds, false, true)]
    [InlineData("""{ "off": true }""", Conduct.Succeeds, true, true)]
    [InlineData(null, Conduct.Succeeds, true, false)]
    [InlineData("{ \"on\": fal", Conduct.Succeeds, true, false)]
    [InlineData("[1, 2]", Conduct.Succeeds, true, false)]
    [InlineData(Flipped, Conduct.Fails, true, false)]
    public void FlagsLoadWithTheFetchThatAnalyticsStarts(string? file, Conduct conduct, bool on, bool off)
    {
        ((LocalRemoteConfig)Runtime.Services.RemoteConfig).Conduct = conduct;
        if (file != null)
        {
            File.WriteAllText(Path.Join(Folder, LocalRemoteConfig.FileName), file);
        }

        AddLoader();
        // A second passes with the loader in place and the flags are still loading, so it is the
        // activation below that sets the fetch going.
        Wait(1);
        Assert.True(Flags.IsLoading);

        AnalyticsManager.Instance.Activate(true);
        StepUntil(() => !Flags.IsLoading, limit: 10);

        Assert.Equal((on, off, true), (Flags.GetBool("on"), Flags.GetBool("off"), Flags.GetBool("unlisted")));
    }

    [Fact]
    public void AFetchThatTimesOutGivesTheDefaults()
    {
        AddLoader();
        RemoteConfigManager.Instance.FetchAsync(null);

        StepUntil(() => !Flags.IsLoading);

        Assert.False(Flags.GetBool("off"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void WithNobodyToAskTheDefaultsApplyAtOnceAndForGood(bool enable, bool shipsRemoteConfig)
    {
        if (!shipsRemoteConfig)
        {
            Assets.Remove("Settings/RemoteConfigManager");
        }

        AddLoader(enable);
        Assert.False(Flags.IsLoading);

        // A later init with "off" true changes nothing, because the first defaults stay.
        Flags.MyInit(new() { { "off", true } }, enable: false);
        Assert.False(Flags.GetBool("off"));
    }

    private void AddLoader(bool enable = true) =>
        Node().Add(new MyABTestLoader { defaultValues = new() { { "on", true }, { "off", false } }, enable = enable });
}
