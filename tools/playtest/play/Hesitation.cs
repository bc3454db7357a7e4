namespace Truffeline.Playtest;

/// <summary>
/// Makes the automatic player stop now and then with its finger up, as a person who hesitates would, so that the hints that
/// wait for that come on. Each kind of phase is tried a few times, and each hint is reported once.
/// </summary>
internal sealed class Hesitation
{
    // A hint comes on after a second untouched, counted from when its gesture is due.
    private const int LongestWait = 150;
    private const int FramesIntoAHint = 30;
    private const int FramesBetweenTries = 30;
    private const int TriesForEachPhase = 4;

    private readonly AutoPlayer player;
    private readonly Action step;
    private readonly Action<string> hintShown;
    private readonly Dictionary<PhaseState, int> tries = [];
    private bool isHesitating;
    private readonly HashSet<TutorialWithoutTap> seen = [];
    private int framesSinceTry;

    /// <param name="hintShown">Told the phase, half a second after a hint it had not seen has come on.</param>
    public Hesitation(AutoPlayer player, Action<string> hintShown)
    {
        (this.player, this.hintShown, step) = (player, hintShown, player.Hand.Step);
        player.Hand.Step = Step;
    }

    private static TutorialWithoutTap? Hint => Scenes.Find<TutorialWithoutTap>();

    private void Step()
    {
        // A release that waits is seen in the first frame of the pause; a press never waits while the finger is up.
        if (!isHesitating && player.Phase is { } phase && !player.Hand.IsDown
            && ++framesSinceTry > FramesBetweenTries && tries.GetValueOrDefault(phase.ThisPhase) < TriesForEachPhase)
        {
            (tries[phase.ThisPhase], framesSinceTry) = (tries.GetValueOrDefault(phase.ThisPhase) + 1, 0);
            Hesitate();
        }

        step();
    }

    // The pause is played through the hand, so that whoever watches its frames sees them all.
    private void Hesitate()
    {
        isHesitating = true;
        player.Hand.WaitUntil(() => Hint is not null, LongestWait);
        if (Hint is { } hint && seen.Add(hint))
        {
            player.Hand.Wait(FramesIntoAHint);

            // The phase may have ended while the player waited.
            hintShown($"{player.Phase?.ThisPhase}");
        }

        isHesitating = false;
    }
}
