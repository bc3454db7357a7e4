/*
 * Keeps the interface's speakers in a list indexed by SoundEffects, next to the volumes they
 * started with. Mute changes go to UserData, to these speakers and through the game manager to the
 * stage. MyInit must run before anything is played, as the list is empty until then.
 */
namespace Kestrow;

/// <summary>Plays the interface's sounds and holds the mute switch, which it passes on to the stage.</summary>
public sealed class SoundManager : SingletonBehaviour<SoundManager>
{
    /// <summary>Its children carry the speakers, in the order of <see cref="SoundEffects"/>.</summary>
    public required Node sounds;
    public GameManagerBase gameManager = null!;

    private readonly List<Speaker> audioSources = [];
    private readonly List<float> defaultVolume = [];

    /// <summary>
    /// Meant for one call per instance: a second would append the speakers again and record their
    /// current volumes as defaults.
    /// </summary>
    public void MyInit(bool isMute)
    {
        audioSources.AddRange(sounds.Children.Select(child => child.Get<Speaker>()));
        defaultVolume.AddRange(audioSources.Select(source => source.Volume));
        SetMuteStatus(isMute);
    }

    public void SetMuteStatus(bool isMute)
    {
        UserData.Instance.IsMute = isMute;
        // False leaves the speakers as they are; SetDefaultVolume is what unmutes them.
        if (isMute)
        {
            Mute();
        }

        gameManager.SetMuteStatus(isMute);
    }

    public void Mute()
    {
        audioSources.ForEach(source => source.Muted = true);
        UserData.Instance.IsMute = true;
        gameManager.SetSoundMute();
    }

    public void SetDefaultVolume()
    {
        UserData.Instance.IsMute = false;
        // Both lists were filled in the same order, so each speaker is paired with its own
        // starting volume.
        foreach (var (source, volume) in audioSources.Zip(defaultVolume))
        {
            (source.Muted, source.Volume) = (false, volume);
        }

        gameManager.SetSoundDefaultVolume();
    }

    public void SwitchSound()
    {
        if (UserData.Instance.IsMute)
        {
            SetDefaultVolume();
        }
        else
        {
            Mute();
        }
    }

    public void Play(SoundEffects soundEffect) => audioSources[(int)soundEffect].Play();

    public void Pause(SoundEffects soundEffect) => audioSources[(int)soundEffect].Pause();

    public bool IsPlaying(SoundEffects soundEffect) => audioSources[(int)soundEffect].IsPlaying;

    public void SetPosition(SoundEffects soundEffects, Vector3 position) =>
        audioSources[(int)soundEffects].Node.Position = position;
}
