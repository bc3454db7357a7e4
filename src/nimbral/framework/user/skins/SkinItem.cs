namespace DavodEdiraz.User.UI;

/// <summary>The selector's button for one skin.</summary>
public sealed class SkinItem : Behaviour
{
    /// <summary>Its target is the picture that shows the skin.</summary>
    public required Button thumbnail;
    public required Node selectedMark;
    public required Node newMark;

    private Skin skin = null!;

    /// <summary>Lets a template show more of the skin than its picture.</summary>
    public event Action<Skin>? Refreshed;

    public void SetSkin(Skin skin) => this.skin = skin;

    public void Refresh()
    {
        var selector = SkinSelector.Instance;
        var color = skin.IsAvailable() ? selector.AvailableColor : selector.UnavailableColor;
        thumbnail.Interactable = true;
        thumbnail.Tints = thumbnail.Tints with { Normal = color, Pressed = Color.Blend(color, selector.UnavailableColor, 0.1f) };
        (thumbnail.Target as Picture)?.Sprite = skin.Thumbnail;
        selectedMark.Active = skin.IsSelected;
        newMark.Active = skin.IsNew();
        Refreshed?.Invoke(skin);
    }

    public void OnClickButton() => SkinSelector.Instance.OnClickSkin(skin);

    public void OnLongPressButton() => SkinSelector.Instance.OnLongPressSkin(skin);
}
