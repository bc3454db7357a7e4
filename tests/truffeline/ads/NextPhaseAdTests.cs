/*
 * Plays one stage automatically and records the phase in which each "NextPhase" interstitial is
 * requested.
 */
using DavodEdiraz.Conditions;
using Kestrow;
using Truffeline.Playtest;
using static PhaseState;

namespace Truffeline.Tests;

public sealed class NextPhaseAdTests : LaunchSandbox
{
    [Fact]
    public void EachPhaseButTheClearEffectAsksForAnInterstitialAsItBegins()
    {
        SetRemoteValues("""{"is_ad_new_type": false}""");
        Launch();
        var player = new AutoPlayer(Runtime);
        player.PlayUntil(() => player.Phase is not null);
        List<PhaseState?> asked = [];
        // The condition serves as a probe: it is asked on each request, notes the phase and
        // refuses, so no ad interrupts the play.
        Ads.SetConditionToShow("NextPhase", ConditionFactory.Wrapped(() =>
        {
            asked.Add(player.Phase?.ThisPhase);
            return false;
        }));

        player.PlayStage();

        Assert.Equal([Melt, Dip, Topping], asked);
    }
}
