/*
 * Needs both the menu and the order sheet, then deals with the reward window, the order title and
 * the slots in that order. An open window or title ends the call before any slot is considered.
 */
namespace Truffeline.Playtest;

/// <summary>Accepts an order, answers a VIP, and taps the first empty slot; from a full case it moves on.</summary>
internal sealed class ShowcaseMenuSkill : Skill
{
    public override bool TryMove(AutoPlayer player)
    {
        if (Scenes.Find<ShowCaseMenu>() is not { } menu || Scenes.Find<OrderSheetUI>() is not { } sheet)
        {
            return false;
        }

        if (sheet.rewardWindow.IsRunning)
        {
            return (player.WatchesAds && player.TryTap(sheet.rewardButton.Node.Get<Button>()))
                || player.TryTap(sheet.refuseButton.Get<Button>());
        }

        // A title that runs at an X scale of 0 counts as not shown.
        if (sheet.titleOnlys[0].Node is { IsRunning: true, LocalScale.X: > 0 })
        {
            return player.TryTap(sheet.okButton.Node.Get<Button>());
        }

        if (ShowcaseManager.Instance.CurrentCase.objsInCase.Find(slot => slot.defaultObject.IsRunning) is not { } empty)
        {
            // No slot has its defaultObject running, so the case is full; the box list is the way
            // on when nextCase cannot be tapped.
            return player.TryTap(menu.nextCase) || player.TryTap(menu.boxListButton);
        }

        // The slot is aimed at only after it and the camera are still.
        return player.IsStill(Camera.Main!.Node) && player.IsStill(empty.Node)
            && player.TryTapScene("Slot", AutoPlayer.Aim(empty.Node.Position));
    }
}
