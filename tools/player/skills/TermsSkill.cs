namespace Truffeline.Playtest;

/// <summary>Accepts the terms, which a first launch shows itself when the ad network cannot.</summary>
internal sealed class TermsSkill : Skill
{
    public override bool TryMove(AutoPlayer player) => Scenes.Active.Name == SceneNames.Loading && player.TryTap("Go on");
}
