using DavodEdiraz.Store;

namespace DavodEdiraz.UI;

/// <summary>Shows the application's icon, by default on its own node's picture.</summary>
public sealed class AppIconImage : Behaviour
{
    public Picture? image;

    protected override void OnCreate() => (image ??= Node.Get<Picture>()).Sprite = StoreManager.Instance.GetAppIconSprite();
}
