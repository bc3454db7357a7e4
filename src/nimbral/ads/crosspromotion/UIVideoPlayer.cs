/*
 * Plays a video clip into a picture, frame by frame, from a routine that Play starts. A new Play
 * first stops the running routine, so two routines do not write the picture at once.
 */
using Truffeline.Platform.Services;

namespace DavodEdiraz.CrossPromotion;

/// <summary>Shows what the <see cref="VideoPlayer"/> on its node plays in the <see cref="Picture"/> on its node.</summary>
public sealed class UIVideoPlayer : Behaviour
{
    private static readonly Wait waitTime = Wait.Seconds(0.1f);

    private Routine? currentRoutine;

    private Picture image => field ??= Node.Get<Picture>();

    private VideoPlayer videoPlayer => field ??= Node.Get<VideoPlayer>();

    public void Play() => Play(videoPlayer.Clip, null);

    public void Play(VideoClip? clip, Action? onPlayStart)
    {
        Stop();
        videoPlayer.Clip = clip;
        currentRoutine = StartRoutine(PlayVideo(onPlayStart));
    }

    public void Stop()
    {
        currentRoutine?.Stop();
        videoPlayer.Stop();
    }

    protected override void OnStart() => image.Color = Color.White;

    /// <summary>
    /// Readiness is polled every 0.1 seconds, and onPlayStart runs just after playback begins. If
    /// Stop ends the routine during that wait, onPlayStart is not called. The last frame copied
    /// stays in the picture.
    /// </summary>
    private IEnumerator<Wait> PlayVideo(Action? onPlayStart)
    {
        videoPlayer.Prepare();
        while (!videoPlayer.IsPrepared)
        {
            yield return waitTime;
        }

        videoPlayer.Play();
        onPlayStart?.Invoke();
        while (videoPlayer.IsPlaying)
        {
            image.Sprite = videoPlayer.Frame;
            yield return Wait.NextFrame;
        }
    }
}
