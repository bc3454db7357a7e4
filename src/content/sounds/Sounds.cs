namespace Truffeline.Content;

/// <summary>The game's sounds.</summary>
public static class Sounds
{
    /// <summary>A soft wooden knock.</summary>
    public static readonly Sound ButtonTap = new(0.12f, Knock) { Name = nameof(ButtonTap) };

    /// <summary>A quiet waltz that loops without a seam.</summary>
    public static readonly Sound MusicBox = new(MusicBoxWaltz.Seconds, MusicBoxWaltz.Render) { Name = nameof(MusicBox) };

    private static void Knock(float[] samples)
    {
        var block = new Chime(0.11f, new(1, 0.34f, 0.016f), new(2.4f, 0.1f, 0.007f), new(0.5f, 0.12f, 0.012f));
        block.Strike(hertz: 660).CopyTo(samples, 0);
    }
}
