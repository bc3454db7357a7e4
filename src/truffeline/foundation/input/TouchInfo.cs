namespace Kestrow;

/// <summary>What the one finger is doing this frame.</summary>
public enum TouchInfo
{
    None = 0,
    Began = 1,
    Touching = 2,
    Ended = 3,
}
