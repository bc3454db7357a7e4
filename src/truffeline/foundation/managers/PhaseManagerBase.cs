namespace Kestrow;

/// <summary>What the game manager asks of a stage's root.</summary>
public class PhaseManagerBase : Behaviour
{
    public virtual void Init()
    {
    }

    public virtual void OnGameStart()
    {
    }

    /// <summary>Plays one frame of the stage and answers whether it goes on, is cleared or is lost.</summary>
    public virtual GameState MyUpdate() => GameState.InGame;

    public virtual Sequence? OnResultExit(Sequence? seq) => seq;

    public virtual void AfterResult()
    {
    }
}
