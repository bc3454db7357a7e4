/*
 * Works out the frame from the unscaled time since Play, so nothing is advanced per tick. Playing
 * needs both Play and a finished Prepare of the current Clip, and Stop undoes both.
 */
namespace Truffeline.Platform.Services;

/// <summary>Plays a prepared clip in real time. Showing its <see cref="Frame"/> is up to the owner.</summary>
public sealed class VideoPlayer : Behaviour
{
    private VideoClip? prepared;
    private double? startedAt;

    public VideoClip? Clip { get; set; }

    public bool Loops { get; set; }

    public bool IsPrepared => Clip != null && prepared == Clip;

    public bool IsPlaying => startedAt != null && IsPrepared && (Loops || Elapsed < Clip?.Seconds);

    public Sprite? Frame => IsPlaying ? Clip?.FrameAt(Elapsed) : null;

    private double Elapsed => GameTime.Unscaled - startedAt ?? 0;

    public void Prepare()
    {
        if (Clip is { } clip)
        {
            // Remembers the clip asked for, so a late answer for a replaced Clip does not count.
            Runtime.Current.Services.Video.Prepare(clip, () => prepared = clip);
        }
    }

    public void Play() => startedAt = GameTime.Unscaled;

    public void Stop() => (startedAt, prepared) = (null, null);
}
