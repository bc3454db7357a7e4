/// <summary>A stage's own speakers, muted and restored together.</summary>
public sealed class StageSound : Behaviour
{
    public List<Speaker> audioSources = [];

    /// <summary>
    /// Holds the volumes by position in audioSources. SetDefaultVolume pairs the two lists by
    /// index, so the speakers must keep their order after Init.
    /// </summary>
    private readonly List<float> defaultVolume = [];
    private bool isMute;

    public void Init()
    {
        defaultVolume.AddRange(audioSources.Select(source => source.Volume));
        isMute = false;
    }

    public void SetMuteStatus(bool isMute)
    {
        this.isMute = isMute;
        if (isMute)
        {
            Mute();
        }
    }

    public void Mute()
    {
        isMute = true;
        audioSources.ForEach(source => source.Muted = true);
    }

    /// <summary>
    /// Goes by isMute and not by what the speakers report, so it relies on muting having gone
    /// through this class.
    /// </summary>
    public void SwitchSound()
    {
        if (isMute)
        {
            SetDefaultVolume();
        }
        else
        {
            Mute();
        }
    }

    /// <summary>
    /// Unmutes first, then puts back the volumes that Init recorded. Before Init there are none, so
    /// only the muting changes.
    /// </summary>
    public void SetDefaultVolume()
    {
        isMute = false;
        audioSources.ForEach(source => source.Muted = false);
        foreach (var (source, volume) in audioSources.Zip(defaultVolume))
        {
            source.Volume = volume;
        }
    }
}
