using DavodEdiraz.UI;

namespace DavodEdiraz.Storages;

/// <summary>Tells the player, once a launch, that no copy of the saved progress could be read, and where they were kept.</summary>
public static class LostProgressNotice
{
    public const string KeyForTitle = "davodediraz.storage.lost.title";
    public const string KeyForDescription = "davodediraz.storage.lost.desc";

    /// <summary>Shows the dialog if the stored settings were lost; answers whether it did.</summary>
    public static bool ShowIfLost()
    {
        var shown = Runtime.Current.Get<Shown>();
        if (shown.IsDone || !StoredSettings.IsLost)
        {
            return false;
        }

        shown.IsDone = true;
        var localization = LocalizationManager.Instance;
        var description = localization.Get(KeyForDescription).Replace(@"\n", "\n")
            .Replace("{folder}", Runtime.Current.Files.AsideFolder);
        Log.Warning($"No copy of the saved progress could be read, and the game starts afresh; the unreadable copies are kept in {Runtime.Current.Files.AsideFolder}.");
        return TopDialogsManager.Instance.ShowNativeOkButtonDialog(localization.Get(KeyForTitle), description, null);
    }

    private sealed class Shown
    {
        public bool IsDone { get; set; }
    }
}
