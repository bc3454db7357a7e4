using DavodEdiraz.User;

/// <summary>For a button that opens the item list without a scene of its own.</summary>
public sealed class OpenSkinMenu : Behaviour
{
    public void Open() => SkinManager.Instance.ShowSelector();
}
