using Truffeline.Platform.Services;

namespace Truffeline.Playtest;

/// <summary>Reads an alert, such as the one that says the progress was lost, and closes it with its first button.</summary>
internal sealed class AlertSkill : Skill
{
    public override bool TryMove(AutoPlayer player) => Scenes.Find<AlertBox>() is { } alert && player.TryTap(alert.Buttons[0]);
}
