namespace Truffeline.Content;

/// <summary>Sixteen bars in C major: a tune over a rocking accompaniment, three beats to the bar.</summary>
internal static class MusicBoxWaltz
{
    public const float Seconds = Beats * BeatSeconds;

    private const int Beats = 48;
    private const float BeatSeconds = 0.56f;

    // A word is a beat: one note, two half-beat notes joined by a comma, or a dash for a rest.
    private const string Tune =
        """
        E5 G5 C6     B5 - G5,A5   A5 E5 C6    G5 - -
        F5 A5 D6,C6  G5 - E5      F5 E5,D5 A5 D5 - -
        E5 G5 C6     D6 - B5,G5   C6 E6 C6,B5 A5 - F5,A5
        G5 C6 E5     F5 A5,G5 D5  C5 - -      - G4 D5
        """;

    private const string Accompaniment =
        """
        C4 E4 G4  B3 D4 G4  A3 E4 A4  E4 G4 B4
        F3 C4 A4  C4 E4 G4  D4 F4 A4  G3 D4 B4
        C4 E4 G4  B3 D4 G4  A3 E4 A4  F3 C4 F4
        G3 E4 G4  G3 F4 B4  C4 G4 E4  G3 D4 F4
        """;

    private static readonly Chime Tine = new(2.4f, new(1, 1, 0.42f), new(2, 0.16f, 0.2f), new(6.27f, 0.05f, 0.03f));

    public static void Render(float[] samples)
    {
        Play(Tune, 0.1f, samples);
        Play(Accompaniment, 0.045f, samples);
    }

    private static void Play(string score, float loudness, float[] samples)
    {
        var tones = new Dictionary<string, float[]>();
        var beats = score.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        foreach (var (beat, word) in beats.Index().Where(entry => entry.Item != "-"))
        {
            foreach (var (half, note) in word.Split(',').Index())
            {
                if (!tones.TryGetValue(note, out var tone))
                {
                    tones[note] = tone = Tine.Strike(Hertz(note));
                }

                // The last notes ring on into the first bar, which is what hides the seam.
                var at = (int)((beat + half / 2f) * BeatSeconds * SoundMixer.SampleRate);
                foreach (var sample in tone)
                {
                    samples[at] += sample * loudness;
                    at = at + 1 == samples.Length ? 0 : at + 1;
                }
            }
        }
    }

    private static float Hertz(string note)
    {
        var semitonesAboveA4 = "C D EF G A B".IndexOf(note[0]) - 9 + 12 * (note[1] - '4');
        return 440 * MathF.Pow(2, semitonesAboveA4 / 12f);
    }
}
