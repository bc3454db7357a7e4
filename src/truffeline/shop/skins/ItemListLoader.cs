using DavodEdiraz.User.UI;

/// <summary>Shows the selector of its scene.</summary>
public sealed class ItemListLoader : Behaviour
{
    public required SkinSelector skinSelector;

    protected override void OnStart() => skinSelector.Show();
}
