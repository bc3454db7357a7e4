using DavodEdiraz.UI;

namespace DavodEdiraz.User.UI;

/// <summary>Tells how a skin is unlocked, and how near the player is to that.</summary>
public sealed class SkinSelectorDialog : Behaviour
{
    public required Picture thumbnail;
    public required Label label;
    public required Gauge gauge;

    /// <summary>Lets a template show more of the skin than its picture.</summary>
    public event Action<Skin>? Shown;

    public void Show(Skin skin)
    {
        Node.Active = true;
        thumbnail.Sprite = skin.Thumbnail;
        label.Text = skin.GetAchievementText();
        gauge.Node.Active = !skin.IsDefault();
        if (skin.Achievement is { } achievement)
        {
            gauge.SetRatio(achievement.GetRatio());
            gauge.SetLabel(achievement.GetRatioText());
        }

        Shown?.Invoke(skin);
    }

    public void Hide() => Node.Active = false;
}
