namespace Truffeline.Content;

/// <summary>How the player comes by an item.</summary>
public enum ItemSource
{
    /// <summary>Owned from the start.</summary>
    Starter,

    /// <summary>Won for good by finishing a case.</summary>
    Reward,

    /// <summary>Never owned; lent by the customer for one stage.</summary>
    Special,
}
