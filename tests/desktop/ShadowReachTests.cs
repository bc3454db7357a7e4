/*
 * Checks which casters ShadowReach counts as able to shadow a receiver. AimedAt aims it with the
 * identity matrix, so bounds are given straight in texels and depth, and adds one caster; the
 * tests then ask MayShadow.
 */
namespace Truffeline.Tests;

/// <summary>The world is laid out in the map's texels, depth growing away from the light.</summary>
public sealed class ShadowReachTests
{
    // A receiver in the middle of the map, a texel deep.
    private static readonly Bounds Receiver = new(new(500, 500, 100), new(510, 510, 101));

    [Theory]
    [InlineData(500, 510, 50, true, "a caster between it and the light")]
    [InlineData(500, 510, 100, true, "itself, a caster too")]
    [InlineData(500, 510, 106, true, "a caster just behind it, which the taps along its slope reach")]
    [InlineData(512, 520, 50, true, "a caster beside it, whose edge its filter reaches")]
    [InlineData(500, 510, 110, false, "a caster behind it")]
    [InlineData(515, 520, 50, false, "a caster beside it, beyond its filter's reach")]
    public void ASurfaceMayBeShadowedOnlyByWhatItsTapsReach(float fromX, float toX, float nearZ, bool mayShadow, string caster)
    {
        // The caster is 20 deep, counted from nearZ. The receiver ends at depth 101 and x = 510: a
        // caster starting at depth 106 or x = 512 still counts, one starting at depth 110 or x =
        // 515 does not.
        var reach = AimedAt(new Bounds(new(fromX, 500, nearZ), new(toX, 510, nearZ + 20)));

        Assert.True(reach.MayShadow(Receiver) == mayShadow, caster);
    }

    [Fact]
    public void ASurfaceWhereTheMapsShadowsFadeOutIsFullyLitUnderACaster()
    {
        // The caster is the receiver stretched towards the light, so it covers it fully and only
        // the place in the map decides. A receiver starting at x = 1020 is lit; one widened to
        // start at 1010 may be shadowed.
        var atTheSide = new Bounds(new(1020, 500, 100), new(1030, 510, 101));
        var reach = AimedAt(atTheSide with { Min = atTheSide.Min with { Z = 50 } });

        Assert.False(reach.MayShadow(atTheSide));
        Assert.True(reach.MayShadow(atTheSide with { Min = atTheSide.Min with { X = 1010 } }));
    }

    [Fact]
    public void AimingAnewForgetsTheCastersOfTheLastAim()
    {
        var reach = AimedAt(new Bounds(new(500, 500, 50), new(510, 510, 60)));
        // The matrix is the same as before, so the answer can only turn to no because the caster
        // was dropped.
        reach.Aim(Matrix4x4.Identity);

        Assert.False(reach.MayShadow(Receiver));
    }

    private static ShadowReach AimedAt(in Bounds caster)
    {
        var reach = new ShadowReach();
        reach.Aim(Matrix4x4.Identity);
        reach.Add(caster);
        return reach;
    }
}
