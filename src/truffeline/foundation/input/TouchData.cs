namespace Kestrow;

/// <summary>What the swipe reader remembers of a touch from one frame to the next.</summary>
public sealed class TouchData(Vector3 beforePos, TouchInfo beforeTouchInfo, bool isNoise)
{
    public Vector3 BeforePos = beforePos;
    public TouchInfo BeforeTouchInfo = beforeTouchInfo;

    /// <summary>The next movement is the jitter of a landing finger, and is ignored.</summary>
    public bool IsNoise = isNoise;
}
