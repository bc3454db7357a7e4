/*
 * Waits until the normal button runs, then tries coin3xButton if ads are watched, and falls back
 * to the normal one.
 */
namespace Truffeline.Playtest;

/// <summary>Takes a cleared stage's coins.</summary>
internal sealed class ClearScreenSkill : Skill
{
    public override bool TryMove(AutoPlayer player) =>
        Scenes.Find<ClearFirst>() is { normalButton.IsRunning: true } screen
        && ((player.WatchesAds && player.TryTap(screen.coin3xButton)) || player.TryTap(screen.normalButton));
}
