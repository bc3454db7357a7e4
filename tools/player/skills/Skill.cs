namespace Truffeline.Playtest;

/// <summary>What the automatic player knows about one screen or phase.</summary>
public abstract class Skill
{
    /// <summary>
    /// Makes one short gesture, if this skill's screen is showing and there is something to do on it. It goes by what is on
    /// show now, not by what it did before, so that the player can take over a game in any state.
    /// </summary>
    public abstract bool TryMove(AutoPlayer player);
}
