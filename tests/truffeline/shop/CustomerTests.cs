/*
 * Checks a Customer built by CustomerCorner on its own screen: which items its order shows, how it
 * reacts to a pick and which portrait it draws. The constructor sets an order list and activates
 * the customer, and the tests then choose items from that list by bit flags.
 */
using Kestrow;
using Truffeline.Content;
using static Kestrow.SkinItem;

namespace Truffeline.Tests;

public sealed class CustomerTests : ScreenBench
{
    private readonly Customer customer;

    public CustomerTests()
    {
        customer = Build(CustomerCorner.Add);
        // Banana is listed twice, at places 0 and 3, to test that it is shown once.
        customer.SetOrderList([dip_banana, dip_apple, dip_cookie, dip_banana]);
        customer.SetActive(true);
    }

    private (bool Order, bool Happy, bool Sad) Showing =>
        (customer.orderField.IsRunning, customer.homeField.IsRunning, customer.sadFaceIcon.Node.IsRunning);

    /// <summary>
    /// Bit n stands for place n of the list: 0b101 is banana and cookie. With -1 every bit is set,
    /// and the repeated banana appears once, at its later place.
    /// </summary>
    [Theory]
    [InlineData(0b101, new[] { dip_banana, dip_cookie })]
    [InlineData(-1, new[] { dip_apple, dip_cookie, dip_banana })]
    public void TheOrderShowsEachFlaggedItemOnce(int flags, SkinItem[] shown)
    {
        // An earlier order for the apple, which must be gone after the next one.
        customer.Order(0b10);
        customer.Order(flags);

        Assert.Equal(shown.Select(customer.iconList.GetTransform), customer.iconField.Children);
        Assert.All(customer.iconField.Children, icon => Assert.Equal(Vector3.One, icon.LocalScale));
    }

    [Theory]
    [InlineData(dip_apple, true)]
    [InlineData(dip_shark, false)]
    public void OnlyAnOrderedPickPleasesAndScores(SkinItem pick, bool isOrdered)
    {
        customer.Order(-1);
        customer.AddPoint(pick);
        customer.CustomerJudge(pick);

        Assert.Equal((false, isOrdered, !isOrdered), Showing);
        Assert.Equal(isOrdered ? 1 : 0, User.Score);
    }

    [Fact]
    public void RandomPortraitsKeepOrdinaryPeopleAndVipsApart()
    {
        Assert.Equal(Enumerable.Range(0, 9), Draw(isVip: false));
        Assert.Equal(Enumerable.Range(9, 6), Draw(isVip: true));
        Assert.Equal(12, customer.chara.SetImage(12));
    }

    [Fact]
    public void WithNobodyButVipsOneOfThemIsDrawn()
    {
        // Leaves no ordinary portrait to draw, so the request for one has to fall back on a VIP.
        customer.chara.vipNum = [.. Enumerable.Range(0, Art.Portraits.Count)];

        customer.ChangeChara(isVip: false);

        Assert.Same(Art.Portraits[customer.CharactorNum], customer.chara.image.Sprite);
    }

    /// <summary>
    /// Collects the distinct numbers of 200 draws. With even odds among nine portraits, missing one
    /// is practically impossible.
    /// </summary>
    private SortedSet<int> Draw(bool isVip) =>
    [
        .. Enumerable.Range(0, 200).Select(_ =>
        {
            customer.ChangeChara(isVip);
            return customer.CharactorNum;
        }),
    ];
}
