namespace Truffeline.Desktop;

/// <summary>
/// Where the shadow map can darken anything: a surface that lies wholly where its shadows fade out, or nearer the light
/// than every caster whose depths lie under it, is fully lit whatever the map holds, and is drawn without reading it.
/// </summary>
internal sealed class ShadowReach
{
    // How far the four taps reach from a point in the map, in texels: the lift off the surface, the taps' offsets and the
    // texel beyond each that a filtered read takes in.
    public const float Across = 1.2f + 1.25f + 1;

    // How much further from the light a tap's depth can lie than the point's: the lift, the slope of the taps (at most
    // 1 / 0.35 of a texel for each texel along each axis) and a step of the map's depths.
    public const float Along = 1.2f + 1.75f / 0.35f + 0.25f;

    // How far from the map's middle its shadows have faded out to none.
    private const float FadedOut = 0.49f * ShadowMap.Size + Across;

    private readonly List<Bounds> casters = [];
    private Matrix4x4 worldToMap;

    /// <summary>Empties the map, aimed anew.</summary>
    /// <param name="worldToMapTexels">From the world to the map, with all three axes in texels and depth away from the light.</param>
    public void Aim(in Matrix4x4 worldToMapTexels)
    {
        worldToMap = worldToMapTexels;
        casters.Clear();
    }

    /// <summary>Notes a box of the world whose depths the map holds.</summary>
    public void Add(in Bounds caster) => casters.Add(caster.Transformed(worldToMap));

    /// <summary>Whether any point in a box of the world may be shadowed.</summary>
    public bool MayShadow(in Bounds world)
    {
        var box = world.Transformed(worldToMap);
        const float middle = ShadowMap.Size / 2f;
        if (box.Min.X > middle + FadedOut || box.Max.X < middle - FadedOut
            || box.Min.Y > middle + FadedOut || box.Max.Y < middle - FadedOut)
        {
            return false;
        }

        foreach (var caster in casters)
        {
            if (caster.Min.Z < box.Max.Z + Along && caster.Min.X <= box.Max.X + Across && caster.Max.X >= box.Min.X - Across
                && caster.Min.Y <= box.Max.Y + Across && caster.Max.Y >= box.Min.Y - Across)
            {
                return true;
            }
        }

        return false;
    }
}
