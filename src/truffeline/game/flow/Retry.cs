using DavodEdiraz.Ads;
using Kestrow;

/// <summary>Gives the stage up: the scene starts again and nothing is saved.</summary>
public sealed class Retry : Behaviour
{
    public void Button()
    {
        SoundManager.Instance.Play(SoundEffects.ButtonTap);
        AdManager.Instance.ShowInterstitialWithKey("ReTry", Load, _ => Load());
    }

    public void Load() => Scenes.Reload();
}
