/*
 * Holds the groups of skins and their selected and used flags, which are the working state; the
 * stored record is rebuilt from them at each save. Init prepares achievements, gives the skins
 * names and default flags, and then lays the stored choices over those. SelectSkin is the way to
 * change a choice: it moves the selection within the part, raises the event on a real change and
 * saves. Availability is asked of the skin's achievement and is not stored here.
 */
using DavodEdiraz.Analytics;
using DavodEdiraz.User.UI;

namespace DavodEdiraz.User;

/// <summary>Remembers which skin of each group is selected and which have been seen, and opens the selector.</summary>
public sealed class SkinManager : SettingsObject<SkinManager>
{
    public const string SkinDataKey = "SkinDataKey";

    public Template? skinSelectorTemplate;
    public List<SkinGroup> skinGroups = [];

    private SkinSelector? selector;
    private SkinData data = new();

    public delegate void ChangeSkinEvent(Skin skin);

    public event ChangeSkinEvent? onChangeSkin;

    private IEnumerable<Skin> AllSkins => skinGroups.SelectMany(group => group.Skins);

    /// <summary>
    /// Spawns the selector on first use, and again if the earlier one is no longer alive; without a
    /// template it is null, and showing or hiding does nothing.
    /// </summary>
    private SkinSelector? Selector =>
        selector is { IsAlive: true } ? selector : selector = skinSelectorTemplate?.Spawn().Get<SkinSelector>();

    public override void Init()
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        // This order is needed: availability rests on the achievements' state, and the stored
        // choices are found by full names, which InitSkins sets.
        AchievementManager.Instance.Init();
        InitSkins();
        LoadData();
    }

    /// <summary>
    /// Copies the list but not the groups, so a caller may reorder its copy, while a change to a
    /// group is seen here too.
    /// </summary>
    public List<SkinGroup> GetSkinGroups() => [.. skinGroups];

    public void SetSkinGroups(List<SkinGroup> skinGroups)
    {
        this.skinGroups = skinGroups;
        InitSkins();
    }

    public SkinGroup? GetSkinGroup(string part) => skinGroups.Find(group => group.Part == part);

    public bool ContainsNew() => skinGroups.Exists(group => group.ContainsNew());

    /// <summary>False, with nothing changed, for a skin that is not available.</summary>
    public bool SelectSkin(Skin? skin)
    {
        // A null skin gives null here, which is not true, and is therefore refused like an
        // unavailable one.
        if (skin?.IsAvailable() != true)
        {
            return false;
        }

        // Read before MarkSelected sets the flag; afterwards the answer would always be no change,
        // and the event would not be raised.
        var isChange = !skin.IsSelected;
        MarkSelected(skin);
        skin.IsUsed = true;
        if (isChange)
        {
            AnalyticsManager.Instance.SendEvent(DefaultEventKeys.ChangeSkinKey, skin.FullName);
            onChangeSkin?.Invoke(skin);
        }

        SaveData();
        return true;
    }

    /// <summary>The part's selected skin if that is available, or else its first default one.</summary>
    public Skin? GetSelectedSkin(string part)
    {
        var skins = GetSkinGroup(part)?.Skins;
        return skins?.Find(skin => skin.IsSelected && skin.IsAvailable()) ?? skins?.Find(skin => skin.IsDefault());
    }

    // By identity, since achievements that watch different names compare equal.
    public IEnumerable<Skin> GetSkinsWithAchievement(AchievementBase achievement) =>
        AllSkins.Where(skin => ReferenceEquals(skin.Achievement, achievement));

    /// <summary>
    /// Does nothing unless the skin's achievement is a wrapper, as a skin of another kind has
    /// nowhere to put it.
    /// </summary>
    public void TryConnectAchievementAndSkin(Skin skin, AchievementSystem.Achievement achievement) =>
        (skin.Achievement as AchievementWrapper)?.NewAchievement = achievement;

    public void ShowSelector() => Selector?.Show();

    public void HideSelector() => Selector?.Hide();

    public void SaveData()
    {
        data.Selected = [.. AllSkins.Where(skin => skin.IsSelected).Select(skin => skin.FullName)];
        data.Used = [.. AllSkins.Where(skin => skin.IsUsed).Select(skin => skin.FullName)];
        IOUtility.PlayerPrefs.SaveEncryptedObject(SkinDataKey, data);
    }

    /// <summary>Deletes the record. The skins keep their flags.</summary>
    public void ResetData()
    {
        IOUtility.PlayerPrefs.DeleteEncryptedKey(SkinDataKey);
        data = new SkinData();
    }

    private void InitSkins()
    {
        foreach (var group in skinGroups)
        {
            foreach (var (index, skin) in group.Skins.Index())
            {
                // The first skin of each group starts selected and used, so it does not count as
                // new.
                skin.IsSelected = skin.IsUsed = index == 0;
                skin.SetFullName(group.Part);
            }
        }
    }

    private void LoadData()
    {
        data = IOUtility.PlayerPrefs.LoadRecord<SkinData>(SkinDataKey);
        // If two stored names belong to one part, the later one wins, since each MarkSelected
        // clears the part before setting its skin.
        Named(data.Selected).ForEach(MarkSelected);
        Named(data.Used).ForEach(skin => skin.IsUsed = true);
    }

    /// <summary>Names of skins that no longer ship are left out.</summary>
    private List<Skin> Named(List<string> fullNames) =>
        [.. fullNames.Select(name => AllSkins.FirstOrDefault(skin => skin.FullName == name)).OfType<Skin>()];

    private void MarkSelected(Skin skin)
    {
        GetSkinGroup(skin.Part)?.Skins.ForEach(other => other.IsSelected = false);
        skin.IsSelected = true;
    }

    /// <summary>The stored record, of full names.</summary>
    public sealed class SkinData
    {
        public List<string> Selected = [];
        public List<string> Used = [];
    }
}
