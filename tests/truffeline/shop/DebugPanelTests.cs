/*
 * Checks the debugging aids: absent from a release build, and working in a development build on
 * the showcase and in a stage. LaunchForDevelopment switches the build, after which the tests open
 * the panel with "Debug" and read its labels through TextOf.
 */
using DavodEdiraz.User.UI;
using Kestrow;
using Truffeline.Platform.Services;

namespace Truffeline.Tests;

public sealed class DebugPanelTests : ShowcaseBench
{
    [Fact]
    public void AReleaseBuildHasNoDebugAids()
    {
        // Inactive nodes are searched too, so an aid that is merely hidden also fails the test.
        var everything = Scenes.All.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.AllBelow<Behaviour>(includeInactive: true));
        Assert.DoesNotContain(everything, each => each is DebugUI or GetAllSkinButton or Gizmo or DebugCollider);
    }

    [Fact]
    public void TheShowcasesPanelGrantsItemsVibratesAndShowsAStoredModel()
    {
        // Files one confection, so that "View model" has a stored model to show.
        Make(0, 0);
        LaunchForDevelopment();
        Assert.False(CanTap("Grant all items"));
        Tap("Debug");
        Tap("Grant all items");
        Assert.All(Content.Catalogue.Items, item => Assert.True(MySkinManager.Instance.IsHasSkin(item.Id)));

        var pulses = ((LocalVibrator)Runtime.Services.Vibrator).Recent;
        var before = pulses.Count;
        Tap("Vibrate once");
        Assert.Equal(before + 1, pulses.Count);
        Tap("Keep vibrating");
        // The single pulse made before + 1, so this asks for at least two more from the continuous
        // mode.
        Assert.True(pulses.Count > before + 2);

        Tap("View model");
        Assert.True(Scenes.Find<ModelLoaderTest>() is { model: not null, Node.Children.Count: 1 });
        Assert.Equal("A", TextOf<ABTestTester>());
    }

    /// <summary>
    /// Pictures come every 1/30 second. At half time scale the counter reads 30 * 0.5 = 15.
    /// </summary>
    [Theory]
    [InlineData(1, "FPS: 30.00")]
    [InlineData(0.5f, "FPS: 15.00")]
    public void TheFrameRateFollowsThePicturesAndTheTimeScale(float scale, string expected)
    {
        LaunchForDevelopment();
        Tap("Debug");
        (Display.PictureSeconds, GameTime.Scale) = (1 / 30f, scale);
        Step(70);
        Assert.Equal(expected, TextOf<FPSCounter>());
    }

    [Fact]
    public void TheStagesPanelOpensTheSkinMenuAndJumpsToWholeLevelsOnly()
    {
        LaunchForDevelopment();
        Player.PlayUntil(() => Player.Phase is not null);
        Tap("Debug");
        Assert.Equal("Stage0-0", TextOf<DebugStageID>());

        // The second visit proves that the menu opens again after closing, with the first tab
        // marked once more.
        for (var visit = 0; visit < 2; visit++)
        {
            Tap("Skin menu");
            var colors = MySkinSelector.Instance;
            Assert.True(colors.barHider[0].Node.Active);
            Assert.True(Player.TryTap(Scenes.FindAll<SkinGroupItem>().Last().button));
            Assert.True(colors.barHider[^1].Node.Active);
            Tap("Close list");
        }

        var field = Scenes.Find<TextField>()!;
        // Not a whole number, so the jump is refused and the field stays alive. "7" is accepted,
        // and the field goes away with the stage it belonged to.
        field.Text = "1.5";
        Tap("Go to level");
        Assert.True(field.IsAlive);
        field.Text = "7";
        Tap("Go to level");
        Assert.Equal((7, false), (UserData.Instance.CurrentLevel, field.IsAlive));
    }

    private static string TextOf<T>()
        where T : Behaviour => Scenes.Find<T>()!.Node.Get<Label>().Text;

    private void LaunchForDevelopment()
    {
        // Has to be set before Relaunch, which starts the game with this build.
        NextBuild = Runtime.Build with { Development = true };
        Relaunch();
        Step(2);
    }
}
