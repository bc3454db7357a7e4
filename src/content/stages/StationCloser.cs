namespace Truffeline.Content;

/// <summary>Switches a station off once the camera has left it, so that its loose pieces cost the later phases nothing.</summary>
internal sealed class StationCloser(MyPhaseManager stage, PhaseBase<PhaseState> phase) : Behaviour
{
    private const float SecondsToLeave = 1.2f;

    private bool hasBegun;

    protected override void OnFrame()
    {
        if (stage.CurrentPhase == phase)
        {
            hasBegun = true;
        }
        else if (hasBegun)
        {
            hasBegun = false;
            new Sequence(this).Wait(SecondsToLeave).Call(() => Node.Active = false);
        }
    }
}
