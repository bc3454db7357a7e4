/*
 * Pins the results of small helpers for positions, angles, random choice, tiled pixels and
 * cloning. The inputs are chosen so that a swapped axis, a wrong sign or a shared reference
 * changes the result.
 */
using Kestrow;

namespace Truffeline.Tests;

public sealed class UtilityTests : Sandbox
{
    [Fact]
    public void APositionIsClampedInOnePlaneOnly()
    {
        // X goes from 5 to 4 and Z from 9 to 6, while Y keeps its 7 although it is above the
        // limit.
        Assert.Equal(new Vector3(4, 7, 6), MyLib.FixPos(new(5, 7, 9), Vector2.Zero, new(4, 6), isXZ: true));
        Assert.Equal(new Vector3(4, 6, 9), MyLib.FixPos(new(5, 7, 9), Vector2.Zero, new(4, 6), isXZ: false));
    }

    [Fact]
    public void AnglesKeepTheirConventions()
    {
        Assert.Equal((90, 180), (new Vector2(0, -1).Arg(), new Vector2(-1, 0).Arg()));
        // UnitX has no extent in the ZY plane, so the second value pins the answer for a
        // zero-length direction: 90.
        Assert.Equal((45, 90), (Vector3.One.ArgXZ(), Vector3.UnitX.ArgZY()));
        Assert.Equal(-1, Vec2Extentions.RandomVec(90, 90).X, 1e-5f);
        Assert.Equal([1, -1, 1, 1], new[] { 1f, 4, 7, -4 }.Select(MyLib.SquareWave));

        List<Vector3> points = [new(1, 5, 2)];
        // The point lies 2 along Z from the centre; a quarter turn puts it 2 along X, at (3, 5,
        // 0), with its height kept.
        MyLib.RotateVecListY(points, new(1, 0, 0), 90);
        Assert.Equal(0, MyLib.GetLength([points[0], new(3, 5, 0)]), 1e-5f);
    }

    [Fact]
    public void RandomDrawsReachEveryChoiceAndNoOther()
    {
        var prices = new Dictionary<string, int> { ["dark"] = 1, ["milk"] = 2, ["ruby"] = 3 };

        Assert.Equal([3, 4], MyLib.RandomIntList(3, 2, 5).Order());
        // With even odds, 50 draws miss one of three values about five times in a billion runs.
        Assert.Equal([3, 4, 5], Enumerable.Range(0, 50).SelectMany(_ => MyLib.RandomIntList(3, 3, 1)).Distinct().Order());
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 50).Select(_ => prices.Values.RandomAt()).Distinct().Order());
        Assert.Throws<ArgumentNullException>("source", () => ((Dictionary<string, int>)null!).RandomAt());
    }

    [Fact]
    public void ABlockOfPixelsWrapsAroundBothEdges()
    {
        var texture = new Texture(4, 3, [.. Enumerable.Range(0, 12).Select(i => new Pixel((byte)i, 0, 0, 0))]);
        // Red is y * 4 + x. From (3, 2), the next column wraps to 0 and the next row to 0, giving
        // 11, 8, 3 and 0.
        Assert.Equal([11, 8, 3, 0], texture.GetPixelsWithTiling(3, 2, 2, 2).Select(pixel => (int)pixel.R));
    }

    [Fact]
    public void ADeepCloneSharesNothingWithItsSource()
    {
        var source = new KeyAndValue<SkinItem, List<int>>(SkinItem.dip_apple, [1, 2]);
        var clone = MyLib.DeepClone(source);
        source.Value.Clear();

        Assert.Equal(SkinItem.dip_apple, clone.Key);
        Assert.Equal([1, 2], clone.Value);
    }
}
