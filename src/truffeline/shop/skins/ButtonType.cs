/// <summary>Which offer lies over an item or a decoration that the player lacks.</summary>
public enum ButtonType
{
    /// <summary>For coins.</summary>
    Buy,

    /// <summary>To rent, for a rewarded ad.</summary>
    StageGet,

    /// <summary>From the customer, for a rewarded ad.</summary>
    Special,
}
