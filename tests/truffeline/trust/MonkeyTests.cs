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
    public void TheAuditNoticesAStageThatPaysTwice()
    {
        Player.FramePlayed += new CoinAudit(Network).Watch;
        Player.PlayUntil(() => Coins > 0);

        Earn((int)Coins);

        Assert.Throws<OverpaymentException>(() => Player.Hand.Wait(1));
    }
}
