/// <summary>Each value is the index of its speaker under the sound manager.</summary>
public enum SoundEffects
{
    ButtonTap = 0,
}
