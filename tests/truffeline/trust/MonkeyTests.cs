/*
 * Plays the game through simulated touches, from saves with various numbers of complete cases, and
 * checks that play gets through and that CoinAudit catches a double payment.
 */
using Kestrow;
using Truffeline.Playtest;

namespace Truffeline.Tests;

public sealed class MonkeyTests : ShowcaseBench
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 16)]
    public void TheGameSurvivesTheMonkeyAndAStageCanStillBeCleared(int seed, int completeCases)
    {
        Complete(completeCases);
        Relaunch();

        new Monkey(Runtime, Player, seed).Run(frames: 5000);

        Assert.NotEqual(0, UserData.Instance.ClearCount);
    }

    [Fact]
    public void ThePlayerFindsTheNewestCaseOnAShelfThatWasScrolledPastIt()
    {
        Complete(cases: 1);
        Relaunch();
        Tap("OK");
        Wait(2);
        Tap("Shelf");
        for (var i = 0; i < 10; i++)
        {
            Player.Hand.Drag(new(10, 200), new(10, 800), frames: 12);
        }

        // Running out of frames throws a StallException, so a player that cannot find the case
        // fails here.
        Player.PlayUntil(() => IsShown<ShowCaseMenu>(), frameLimit: 600);

        Assert.Equal(1, CaseOnShow);
    }

    [Fact]
    public void TheAuditNoticesAStageThatPaysTwice()
    {
        Player.FramePlayed += new CoinAudit(Network).Watch;
        Player.PlayUntil(() => Coins > 0);

        Earn((int)Coins);

        // Wait raises FramePlayed after its frame, so the audit's exception comes straight out of
        // this call.
        Assert.Throws<OverpaymentException>(() => Player.Hand.Wait(1));
    }
}
