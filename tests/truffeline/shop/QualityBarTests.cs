/*
 * Tests the bar that gathers points during a phase, lights stars for them and files a rating when
 * it hides. The constructor builds it, initialises it and shows it for melting, which has to
 * happen before points are added. Tests then add points at once or in many small shares, and
 * compare the stars and the ratings.
 */
using Truffeline.Content;
using static QualityBar;

namespace Truffeline.Tests;

public sealed class QualityBarTests : ScreenBench
{
    private readonly QualityBar bar;

    public QualityBarTests()
    {
        bar = Build(QualityGauge.Add);
        bar.Init();
        bar.Show(GageType.Normal, RatingType.Melt);
    }

    private int LitStars => bar.Node.AllBelow<Picture>().Count(picture => picture.Sprite == Art.StarOn);

    private float Shown => bar.Node.Get<Slider>().Value;

    /// <summary>
    /// Stars and rating have different limits: 66 points light two stars but rate 0, and 67 light
    /// the same two and rate 1. Points beyond full, such as 150, earn no more than 98 does.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(40, 1, 0)]
    [InlineData(66, 2, 0)]
    [InlineData(67, 2, 1)]
    [InlineData(98, 3, 2)]
    [InlineData(150, 3, 2)]
    public void AScoreLightsStarsAndIsRatedWhenTheBarHides(float score, int stars, int rating)
    {
        bar.AddGage(score);
        Wait(1);
        Assert.Equal(stars, LitStars);

        bar.Hide();
        Wait(0.3f);

        Assert.Equal(rating, User.Ratings[RatingType.Melt]);
        Assert.False(bar.Node.Active);
    }

    [Theory]
    [InlineData(AddType.P100, 3, 2)]
    [InlineData(AddType.P66, 2, 1)]
    public void FinishedWorkEarnsItsStarsHoweverFinelyItIsSharedOut(AddType amount, int stars, int rating)
    {
        foreach (var count in new[] { 1, 7, 33, 300 })
        {
            bar.Show(GageType.Bonus, RatingType.Dig);
            bar.RegistarContinuousAdd(count, amount, isReset: true);
            // Three times the registered calls, for instance 21 for 7. The surplus must add
            // nothing, and rounding of the shares must not cost a star.
            Add(count * 3);
            Wait(1);
            bar.Hide();

            Assert.Equal((stars, rating), (LitStars, User.Ratings[RatingType.Dig]));
        }
    }

    [Fact]
    public void ARegistrationWithoutAResetCountsWhatWasAddedBefore()
    {
        // Begins with a registration for zero calls, which must not upset the later ones. The nine
        // calls together have to leave the bar at half, not at the sum of 50, 40 and 49.
        bar.RegistarContinuousAdd(0, 50f, isReset: true);
        Add(2);
        bar.RegistarContinuousAdd(4, 40f, isReset: false);
        Add(2);
        bar.RegistarContinuousAdd(3, 49f, isReset: false);
        Add(5);
        Wait(1);

        Assert.Equal(0.5f, Shown, 0.001f);
    }

    [Fact]
    public void TheNextPhaseGetsAVisibleEmptyBarEvenWhenItStartsAtOnce()
    {
        bar.AddGage(AddType.P100);
        Step(5);
        bar.Hide();
        // Follows Hide without a step in between, so the hiding that has just begun must not
        // shrink or switch off the new phase's bar.
        bar.Show(GageType.Normal, RatingType.Dip);
        Wait(1);

        Assert.True(bar.Node.Active);
        Assert.Equal((Vector3.One, 0, 0), (bar.Node.LocalScale, Shown, LitStars));
    }

    [Fact]
    public void RatingAPhaseAgainReplacesItsRatingAndKeepsItsPlace()
    {
        bar.Hide();
        bar.Show(GageType.Bonus, RatingType.Dig);
        bar.Hide();
        // Melting is rated a second time. Its 0 becomes 2, and it stays ahead of digging.
        bar.Show(GageType.Normal, RatingType.Melt);
        bar.AddGage(AddType.P100);
        bar.Hide();

        Assert.Equal([new(RatingType.Melt, 2), new(RatingType.Dig, 0)], User.Ratings.ToArray());
    }

    private void Add(int times)
    {
        for (var i = 0; i < times; i++)
        {
            bar.ContinuousAdd();
        }
    }
}
