/*
 * Exercises the choice of a skin within one group of three hats: Cap, a blank skin that goes by
 * the name NULL, and Crown, which is locked behind an achievement. The constructor ships that
 * group before each test, and Relaunch restarts the sandbox and ships it again, so a selection
 * seen afterwards comes from the stored record or from the default. Tests write that record
 * through the manager or put it straight into the preferences.
 */
using DavodEdiraz;
using DavodEdiraz.User;

namespace Truffeline.Tests;

public sealed class SkinTests : Sandbox
{
    public SkinTests() => Ship();

    private static SkinManager Skins => SkinManager.Instance;

    private static List<Skin> Hats => Skins.GetSkinGroup("Hat")!.Skins;

    private static string Selection => Assert.Single(Hats, skin => skin.IsSelected).FullName;

    [Fact]
    public void AChoiceIsAnnouncedOnceAndOutlastsAWipeAndARestart()
    {
        List<string> changes = [];
        Skins.onChangeSkin += skin => changes.Add(skin.Name);
        // Cap and the blank skin are open and Crown is locked, hence 2/3.
        Assert.Equal(("Hat/Cap", true, "2/3"),
            (Selection, Skins.ContainsNew(), Skins.GetSkinGroup("Hat")!.GetAvailableRatioText()));

        // The second call runs just when the first returns false, so both the locked Crown and
        // null are shown to be refused.
        Assert.False(Skins.SelectSkin(Hats[2]) || Skins.SelectSkin(null));
        // Choosing the selected skin again still succeeds, yet the callback and the event come
        // once.
        Assert.True(Skins.SelectSkin(Hats[1]) && Skins.SelectSkin(Hats[1]));
        Assert.Equal(["NULL"], changes);
        Assert.Single(Logged(LogLevel.Info), line => line == "AnalyticsEvent:skin_change, skin_id=Hat/NULL");

        IOUtility.PlayerPrefs.DeleteExceptSettings();
        Relaunch();
        Assert.Equal(("Hat/NULL", false), (Selection, Skins.ContainsNew()));

        Skins.ResetData();
        Relaunch();
        Assert.Equal("Hat/Cap", Selection);
    }

    [Theory]
    [InlineData("""{"Selected":["Hat/Gone","Shoe/Boot","Hat",null],"Used":["Shoe/Boot"]}""", "Hat/Cap")]
    [InlineData("""{"Selected":["Hat/NULL","Hat/Gone"]}""", "Hat/NULL")]
    [InlineData("""{"Selected":null,"Used":null}""", "Hat/Cap")]
    [InlineData("{not a record", "Hat/Cap")]
    public void AGroupKeepsASelectionWhateverIsStored(string record, string expected)
    {
        IOUtility.PlayerPrefs.SaveEncryptedString(SkinManager.SkinDataKey, record);
        Relaunch();
        Assert.Equal(expected, Selection);
    }

    [Fact]
    public void ASelectedSkinThatIsLockedGivesWayToTheDefault()
    {
        // Crown is a real skin of the group, so its lock alone makes the stored choice give way.
        IOUtility.PlayerPrefs.SaveEncryptedObject(SkinManager.SkinDataKey, new SkinManager.SkinData { Selected = ["Hat/Crown"] });
        Relaunch();
        Assert.Same(Hats[0], Skins.GetSelectedSkin("Hat"));
        Assert.Null(Skins.GetSelectedSkin("Shoe"));
    }

    [Fact]
    public void SkinsAreFoundByTheirVeryAchievement()
    {
        Assert.Equal([Hats[2]], Skins.GetSkinsWithAchievement(Hats[2].Achievement!));
        Assert.Empty(Skins.GetSkinsWithAchievement(Royalty("other")));
    }

    private static Achievement Royalty(string name) =>
        new() { type = Achievement.AchievementType.TotalExtensionParam, paramName = name, value = 1 };

    private static Skin Hat(string name, Achievement? achievement = null) =>
        new() { Obj = new Material { Name = name }, Achievement = achievement };

    private static void Ship() => SkinManager.Ship(() => new()
    {
        skinGroups = [new() { Part = "Hat", Skins = [Hat("Cap"), new Skin(), Hat("Crown", Royalty("crown"))] }],
    });

    private void Relaunch()
    {
        Restart();
        Ship();
    }
}
