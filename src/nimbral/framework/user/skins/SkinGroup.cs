namespace DavodEdiraz.User;

/// <summary>The skins of one part, in the order they are shown.</summary>
[Shared]
public sealed class SkinGroup
{
    public string Part = "";
    public List<Skin> Skins = [];

    private int AvailableCount => Skins.Count(skin => skin.IsAvailable());

    public bool ContainsNew() => Skins.Exists(skin => skin.IsNew());

    public float GetAvailableRatio() => Skins.Count == 0 ? 0 : (float)AvailableCount / Skins.Count;

    public string GetAvailableRatioText() => Skins.Count == 0 ? "" : $"{AvailableCount}/{Skins.Count}";
}
