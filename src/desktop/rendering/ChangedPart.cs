using System.Runtime.InteropServices;

namespace Truffeline.Desktop;

/// <summary>
/// Finds the pixels of a scene's picture that may differ from the last one drawn: where the meshes that moved, came,
/// went or changed lie, before and after, and where the shadows of those among them that cast one fall. A picture taken
/// from elsewhere, lit or shadowed otherwise, is drawn whole. It knows assets by their numbers, so that it keeps no
/// unloaded scene alive.
/// </summary>
internal sealed class ChangedPart
{
    // Past this share of the picture, drawing a part costs about what drawing the whole does.
    private const float MostOfPicture = 0.6f;

    private Dictionary<DrawnMesh, Seen> before = [];
    private Dictionary<DrawnMesh, Seen> now = [];
    private Setting? setting;

    /// <summary>Forgets the last picture, which was drawn over otherwise.</summary>
    public void Forget()
    {
        setting = null;
        before.Clear();
    }

    /// <summary>Answers the pixels that may differ from the last picture, or null when the picture must be drawn whole.</summary>
    /// <param name="draws">The meshes as they are drawn, coarser copies in place.</param>
    /// <param name="seen">What the lens sees, on which shadows may fall.</param>
    /// <param name="toLight">Towards the light that casts shadows.</param>
    /// <param name="worldToMap">Where the shadow map is aimed, from the world to its texels.</param>
    /// <param name="isCanvasSame">Whether the canvases that stand in the scene look as they did.</param>
    /// <param name="reach">How far from a pixel that changed the picture may change, by what is done to it after.</param>
    public PixelBox? Find(
        List<MeshDraw> draws,
        DrawQueue seen,
        in Lens lens,
        Color? background,
        Vector3 toLight,
        in Matrix4x4 worldToMap,
        Vector2 size,
        bool isCanvasSame,
        int reach)
    {
        var next = new Setting(lens, background, worldToMap, Lowest(seen), size);
        var isSameSetting = isCanvasSame && setting == next;
        setting = next;
        Collect(draws);

        // The taps of the shadow map's filter reach as far in the world as its texels are wide.
        var taps = (ShadowReach.Across + ShadowReach.Along) / new Vector3(worldToMap.M11, worldToMap.M12, worldToMap.M13).Length();
        var changed = isSameSetting && toLight.Y > 0.1f
            ? Changed(next, toLight, taps)
            : PixelBox.Whole(size);
        (before, now) = (now, before);
        var whole = PixelBox.Whole(size);
        return changed.Grown(reach).Within(whole).Area > whole.Area * MostOfPicture ? null : changed;
    }

    private PixelBox Changed(in Setting setting, Vector3 toLight, float taps)
    {
        var changed = PixelBox.None;
        foreach (var (mesh, seenNow) in now)
        {
            if (seenNow.IsLive || !before.TryGetValue(mesh, out var seenThen) || seenThen.Count != seenNow.Count)
            {
                changed = changed.Including(Covering(seenNow, setting, toLight, taps));
            }
        }

        foreach (var (mesh, seenThen) in before)
        {
            if (!now.ContainsKey(mesh))
            {
                changed = changed.Including(Covering(seenThen, setting, toLight, taps));
            }
        }

        return changed;
    }

    // The lowest point of what the lens sees, below which no shadow falls.
    private static float Lowest(DrawQueue seen)
    {
        var lowest = float.MaxValue;
        for (var place = 0; place < seen.Count; place++)
        {
            lowest = Math.Min(lowest, seen[place].Bounds.Min.Y);
        }

        return lowest;
    }

    private void Collect(List<MeshDraw> draws)
    {
        now.Clear();
        foreach (ref readonly var draw in CollectionsMarshal.AsSpan(draws))
        {
            var world = draw.Mesh.Bounds.Transformed(draw.World);
            if (world.IsEmpty || draw.Tint.A <= 0)
            {
                continue;
            }

            ref var seen = ref CollectionsMarshal.GetValueRefOrAddDefault(now, DrawnMesh.Of(draw), out var exists);
            seen = exists
                ? seen with { Count = seen.Count + 1 }
                : new Seen(1, world, draw.CastsShadow, (draw.Texture ?? draw.Material.Texture) is CameraTexture);
        }
    }

    private static PixelBox Covering(in Seen seen, in Setting setting, Vector3 toLight, float taps)
    {
        var covered = PixelBox.Covering(seen.World, setting.Lens.ViewProjection, setting.Size);
        if (!seen.CastsShadow)
        {
            return covered;
        }

        // A shadow reaches along the light from the caster down to the lowest receiver, and the filter's taps around it.
        var fall = -toLight * Math.Max(0, seen.World.Max.Y - setting.Lowest) / toLight.Y;
        var shadow = seen.World.Including(new Bounds(seen.World.Min + fall, seen.World.Max + fall)).Grown(taps);
        return covered.Including(PixelBox.Covering(shadow, setting.Lens.ViewProjection, setting.Size));
    }

    private readonly record struct Setting(Lens Lens, Color? Background, Matrix4x4 WorldToMap, float Lowest, Vector2 Size);

    /// <param name="IsLive">Shows a camera's texture, which may have been drawn again in this very picture.</param>
    private readonly record struct Seen(int Count, Bounds World, bool CastsShadow, bool IsLive);

    private readonly record struct DrawnMesh(
        long Mesh,
        int Version,
        int Slot,
        long Material,
        Matrix4x4 World,
        Color Tint,
        long Texture,
        int TextureVersion,
        Vector2 Tiling,
        Vector2 TextureOffset,
        Plane? ClipPlane,
        bool CastsShadow)
    {
        public static DrawnMesh Of(in MeshDraw draw)
        {
            var texture = draw.Texture ?? draw.Material.Texture;
            return new(
                draw.Mesh.Serial,
                draw.Mesh.Version,
                draw.Slot,
                draw.Material.Serial,
                draw.World,
                draw.Tint,
                texture?.Serial ?? 0,
                texture?.Version ?? 0,
                draw.Tiling,
                draw.TextureOffset,
                draw.ClipPlane,
                draw.CastsShadow);
        }
    }
}
