namespace Truffeline.Platform;

/// <summary>Plays a sound while its node runs. It keeps time in frames, so it acts the same with no audio device.</summary>
public sealed class Speaker : Behaviour
{
    [Transient]
    private Voice? voice;

    [Transient]
    private double secondsPlayed;

    [Transient]
    private bool isStartDue;

    public Sound? Sound { get; init; }

    public bool Loops { get; init; }

    /// <summary>Whether it begins to play whenever its node is activated.</summary>
    public bool PlaysOnStart { get; init; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Geometry.Clamp01(value);
            voice?.Volume = Loudness;
        }
    } = 1;

    /// <summary>A muted speaker plays on unheard.</summary>
    public bool Muted
    {
        get;
        set
        {
            field = value;
            voice?.Volume = Loudness;
        }
    }

    public bool IsPlaying => voice is { IsPaused: false } && (Loops || secondsPlayed < Sound!.Seconds);

    private float Loudness => Muted ? 0 : Volume;

    /// <summary>Goes on after a pause; otherwise plays from the beginning.</summary>
    public void Play()
    {
        if (voice is { IsPaused: true })
        {
            voice.IsPaused = false;
        }
        else if (IsRunning && Sound is not null)
        {
            Stop();
            voice = new Voice(Sound, Loops) { Volume = Loudness };
            Runtime.Current.Get<SoundMixer>().Add(voice);
        }
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            voice!.IsPaused = true;
        }
    }

    public void Stop()
    {
        voice?.IsReleased = true;
        voice = null;
        secondsPlayed = 0;
        isStartDue = false;
    }

    protected override void OnFrame()
    {
        // Starting here, not in the enable hook, lets whoever activated the node mute it before anything is heard.
        if (isStartDue)
        {
            Play();
        }
        else if (IsPlaying)
        {
            secondsPlayed += GameTime.FrameSeconds;
        }
    }

    protected override void OnEnable() => isStartDue = PlaysOnStart;

    protected override void OnDisable()
    {
        // A button's tap rings out even when the button has changed the scene.
        if (IsPlaying && !Loops && Runtime.Current.Get<SoundMixer>().IsHeard)
        {
            voice = null;
        }

        Stop();
    }
}
