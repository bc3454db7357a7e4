/// <summary>Lets the player work a coin press. It has no end of its own.</summary>
public sealed class StampPhase : PhaseBase<PhaseState>
{
    public required Presser presser;

    public override PhaseState ThisPhase => PhaseState.Stamp;

    public override IEnumerable<PhaseState> Successors => [];

    public override void Init()
    {
        base.Init();
        presser.Init();
    }

    public override void MyReset()
    {
        base.MyReset();
        presser.MyReset();
    }

    public override PhaseState MyUpdate()
    {
        presser.MyUpdate();
        return ThisPhase;
    }
}
