namespace DavodEdiraz.User;

/// <summary>Something the player unlocks once and for all. It is known in storage by its key.</summary>
public abstract class AchievementBase : Asset
{
    /// <summary>The extension value that is watched, or the coin that is paid.</summary>
    public string paramName = "";
    public string howToUnlockText = "";

    /// <summary>The threshold, or the price.</summary>
    public int value;

    private bool isUnlocked;

    public string ParamName => paramName;

    public int Value => value;

    public virtual bool IsUnlocked => isUnlocked;

    public abstract string GetKey(bool refresh = false);

    public virtual string GetDescription() =>
        string.IsNullOrEmpty(howToUnlockText) ? $"{value} {paramName} in a game" : howToUnlockText;

    /// <summary>Whether a counter at <paramref name="value"/>, under the name <paramref name="key"/>, earns it.</summary>
    public abstract bool IsCompleted(int value, string? key);

    public abstract string GetRatioText();

    public abstract float GetRatio();

    internal void Lock() => isUnlocked = false;

    internal void Unlock() => isUnlocked = true;
}
