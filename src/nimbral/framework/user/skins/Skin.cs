namespace DavodEdiraz.User;

/// <summary>One look for a part. It is available once its achievement is unlocked, and new until it has been selected.</summary>
[Shared]
public sealed class Skin
{
    /// <summary>None for a default skin.</summary>
    public AchievementBase? Achievement;

    /// <summary>What the skin stands for. Its name is the skin's.</summary>
    public Asset? Obj;
    public Sprite? Thumbnail;

    public string Part { get; private set; } = "";

    public string Name { get; private set; } = "";

    /// <summary>The skin's identity in storage.</summary>
    public string FullName { get; private set; } = "";

    public bool IsSelected { get; internal set; }

    public bool IsUsed { get; internal set; }

    public static string GetPart(string name) => name.Split('/')[0];

    public void SetFullName(string part)
    {
        (Part, Name) = (part, Obj?.Name ?? "NULL");
        FullName = $"{Part}/{Name}";
    }

    public string GetAchievementText() => Achievement?.GetDescription() ?? "";

    public bool IsDefault() => Achievement is null;

    public bool IsAvailable() => Achievement?.IsUnlocked ?? true;

    public bool IsNew() => IsAvailable() && !IsUsed;
}
