namespace Truffeline.Platform;

/// <summary>A single-mode load that holds at a progress of 0.9 for as long as it may not activate.</summary>
[Shared]
public sealed class BackgroundLoad
{
    public const float HoldingProgress = 0.9f;

    private const float ProgressPerFrame = 0.3f;

    internal BackgroundLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public bool MayActivate { get; set; } = true;

    public float Progress { get; private set; }

    public bool IsDone => Progress == 1;

    internal void Advance() =>
        Progress = Progress == HoldingProgress && MayActivate ? 1 : Math.Min(Progress + ProgressPerFrame, HoldingProgress);
}
