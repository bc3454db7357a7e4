/*
 * Checks which item gains and losses reach the analytics log, where the types left out for gains
 * and those left out for losses are two separate lists.
 */
using DavodEdiraz.User;

namespace Truffeline.Tests;

public sealed class ItemLogTests : PlayerSandbox
{
    [Fact]
    public void GainsAndLossesAreReportedUnlessNothingChangedOrTheirTypeIsLeftOut()
    {
        var log = InGameItemLogger.Instance;
        log.LogOmmitTypeForGet.Add("gem");
        log.LogOmmitTypeForConsume.Add(InGameItemTypes.Skin);

        log.GetSkin("Hat/Cap");
        log.ConsumeItem(InGameItemTypes.Skin, "Hat/Cap", 1);
        log.GetItem("gem", "ruby", 2);
        log.ConsumeItem("gem", "ruby", 2);
        // A change of zero leaves no event, while a loss of 5 is reported as -5.
        log.GetVirtualCoin(0);
        log.ConsumeVirtualCoin(5);

        Assert.Equal(
            [
                "skin_get, skin_id=Hat/Cap, quantity=1",
                "gem_consume, gem_id=ruby, quantity=-2",
                "virtualcoin_consume, virtualcoin_id=default, quantity=-5",
            ],
            NewEvents());
    }
}
