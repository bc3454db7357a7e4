namespace Truffeline.Platform.Services;

public interface IVideoService
{
    /// <summary>Gets a clip ready to play. A clip that cannot be played is never ready.</summary>
    void Prepare(VideoClip clip, Action ready);
}

/// <summary>A silent film, kept as its frames.</summary>
public sealed class VideoClip(float framesPerSecond, IReadOnlyList<Sprite> frames) : Asset
{
    public double Seconds => frames.Count / framesPerSecond;

    /// <summary>Past its end the clip starts again.</summary>
    public Sprite FrameAt(double seconds) => frames[(int)(seconds * framesPerSecond) % frames.Count];
}

public sealed class LocalVideo : StandIn, IVideoService
{
    public void Prepare(VideoClip clip, Action ready) => Answer(succeeded => (succeeded ? ready : null)?.Invoke());
}

public sealed partial class ServiceSet
{
    public IVideoService Video { get; init; } = new LocalVideo();
}
