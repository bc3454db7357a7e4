namespace Truffeline.Playtest;

/// <summary>Picks the ordered pattern, and peels the sheet off from its near left corner.</summary>
internal sealed class SheetSkill : PhaseSkill<SheetPhase>
{
    protected override bool TryMove(AutoPlayer player, SheetPhase phase)
    {
        switch (phase.CurrentState)
        {
            case SheetPhase.State.Select:
                return player.TryPick(phase.uI.selector, player.Order.Sheet);
            case SheetPhase.State.Move:
                var sheet = phase.sheet.mainSheet.mainSheetRenderer.Bounds;
                player.Hand.Drag(AutoPlayer.Aim(sheet.Min), AutoPlayer.Aim(sheet.Max), frames: 90);
                return true;
            default:
                return false;
        }
    }
}
