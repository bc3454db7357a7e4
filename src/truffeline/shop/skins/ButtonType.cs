/// <summary>How an item or a decoration that the player lacks can be had.</summary>
public enum ButtonType
{
    /// <summary>For good, for coins.</summary>
    Buy,

    /// <summary>For good, for a rewarded ad.</summary>
    StageGet,

    /// <summary>For one use, for a rewarded ad.</summary>
    Special,
}
