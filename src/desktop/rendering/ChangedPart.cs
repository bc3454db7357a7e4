using System.Runtime.InteropServices;

namespace Truffeline.Desktop;

/// <summary>
/// Finds the pixels of a scene's picture that may differ from the last one drawn: where the meshes and the quads of the
/// canvases standing in it that moved, came, went or changed lie, before and after, and where the shadows of the meshes
/// among them that cast one fall. A picture taken from elsewhere, lit or shadowed otherwise, is drawn whole. It knows
/// assets by their numbers, so that it keeps no unloaded scene alive.
/// </summary>
internal sealed class ChangedPart
{
    // Past this share of the picture, drawing a part costs about what drawing the whole does.
    private const float MostOfPicture = 0.85f;

    // A shadow's sweep along the light is marked in this many stretches.
    private const int ShadowStretches = 4;

    private Dictionary<DrawnMesh, Seen> before = [];
    private Dictionary<DrawnMesh, Seen> now = [];
    private Dictionary<DrawnQuad, Seen> quadsBefore = [];
    private Dictionary<DrawnQuad, Seen> quadsNow = [];
    private readonly PictureParts part = new();
    private readonly DrawOrder order = new();
    private readonly Receivers receivers = new();
    private readonly List<Seen> changes = [];
    private readonly HashSet<Bounds> redrawn = [];
    private float lowest = float.MaxValue;
    private Setting? setting;

    /// <summary>Forgets the last picture, which was drawn over otherwise.</summary>
    public void Forget()
    {
        (setting, lowest) = (null, float.MaxValue);
        order.Forget();
        receivers.Forget();
        before.Clear();
        quadsBefore.Clear();
    }

    /// <summary>
    /// Answers the pixels that may differ from the last picture, with those within a reach of them, or null when the
    /// picture must be drawn whole. The parts answered are this one's, and change with the next picture.
    /// </summary>
    /// <param name="draws">The meshes as they are drawn, coarser copies in place.</param>
    /// <param name="seen">What the lens sees, on which shadows may fall.</param>
    /// <param name="toLight">Towards the light that casts shadows.</param>
    /// <param name="worldToMap">Where the shadow map is aimed, from the world to its texels.</param>
    /// <param name="canvases">The canvases of the picture, of which those that stand in the camera's scene are drawn in it.</param>
    /// <param name="reach">How far from a pixel that changed the picture may change, by what is done to it after.</param>
    /// <param name="undrawn">Pixels that the last picture left undrawn, which must be drawn now.</param>
    public PictureParts? Find(
        List<MeshDraw> draws,
        DrawQueue seen,
        in Lens lens,
        Color? background,
        Vector3 toLight,
        in Matrix4x4 worldToMap,
        Vector2 size,
        List<CanvasPass> canvases,
        Camera camera,
        int reach,
        IReadOnlyList<PixelBox> undrawn)
    {
        var next = new Setting(lens, background, worldToMap, size);
        var isSameSetting = setting == next;
        setting = next;
        Collect(draws);
        Collect(canvases, camera, size);

        // Shadows that fell on what was lowest before, or falls now, are both redrawn, where they meet what the lens saw
        // then or sees now; and the taps of the shadow map's filter reach as far in the world as its texels are wide.
        var seenLowest = Lowest(seen);
        (before, now, quadsBefore, quadsNow) = (now, before, quadsNow, quadsBefore);
        changes.Clear();
        if (isSameSetting)
        {
            Changes(before, now, changes);
            Changes(quadsBefore, quadsNow, changes);
        }

        redrawn.Clear();
        foreach (ref readonly var change in CollectionsMarshal.AsSpan(changes))
        {
            redrawn.Add(change.World);
        }

        receivers.Collect(seen, redrawn);
        var shadows = new Shadows(toLight, Math.Min(lowest, seenLowest),
            (ShadowReach.Across + ShadowReach.Along) / new Vector3(worldToMap.M11, worldToMap.M12, worldToMap.M13).Length(), receivers);
        lowest = seenLowest;
        if (!isSameSetting || toLight.Y <= 0.1f)
        {
            order.Mark(seen, lens.ViewProjection, size, null, reach);
            return null;
        }

        part.Clear(size);
        foreach (ref readonly var change in CollectionsMarshal.AsSpan(changes))
        {
            Mark(part, change, next, shadows, reach);
        }

        foreach (var box in undrawn)
        {
            part.Mark(box.Grown(reach));
        }

        order.Mark(seen, lens.ViewProjection, size, part, reach);
        part.Join();
        return part.Area > PixelBox.Whole(size).Area * MostOfPicture ? null : part;
    }

    /// <summary>Lists what is new, gone or changed between two tables of what was drawn, as it is now or, if gone, was.</summary>
    private static void Changes<TDrawn>(Dictionary<TDrawn, Seen> now, Dictionary<TDrawn, Seen> before, List<Seen> changes)
        where TDrawn : notnull
    {
        foreach (var (drawn, seenNow) in now)
        {
            if (seenNow.IsLive || !before.TryGetValue(drawn, out var seenThen) || seenThen.Count != seenNow.Count)
            {
                changes.Add(seenNow);
            }
        }

        foreach (var (drawn, seenThen) in before)
        {
            if (!now.ContainsKey(drawn))
            {
                changes.Add(seenThen);
            }
        }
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
            // A slot that changed marks only where its own triangles lie.
            var world = draw.Mesh.SlotBounds(draw.Slot).Transformed(draw.World);
            if (world.IsEmpty || draw.Tint.A <= 0)
            {
                continue;
            }

            ref var seen = ref CollectionsMarshal.GetValueRefOrAddDefault(now, DrawnMesh.Of(draw), out var exists);
            // The shadow map holds only opaque casters, as the queue sorts them.
            var casts = draw.CastsShadow && draw.Material.Blending == Blending.Opaque && draw.Tint.A >= 1;
            seen = exists
                ? seen with { Count = seen.Count + 1 }
                : new Seen(1, world, casts, (draw.Texture ?? draw.Material.Texture) is CameraTexture, PixelBox.None);
        }
    }

    private void Collect(List<CanvasPass> canvases, Camera camera, Vector2 size)
    {
        quadsNow.Clear();
        var scale = size / Display.Size;
        foreach (var canvas in canvases)
        {
            if (canvas.Camera != camera)
            {
                continue;
            }

            foreach (ref readonly var quad in CollectionsMarshal.AsSpan(canvas.Quads))
            {
                ref var seen = ref CollectionsMarshal.GetValueRefOrAddDefault(quadsNow, DrawnQuad.Of(canvas.Distance, quad), out var exists);
                if (exists)
                {
                    seen = seen with { Count = seen.Count + 1 };
                    continue;
                }

                seen = new Seen(1, Bounds.Empty, false, quad.Texture is CameraTexture, PixelBox.Covering(quad, scale).Within(PixelBox.Whole(size)));
            }
        }
    }

    private static void Mark(
        PictureParts part, in Seen seen, in Setting setting, in Shadows shadows, int reach)
    {
        part.Mark(seen.Box.Grown(reach));
        part.Mark(PixelBox.Covering(seen.World, setting.Lens.ViewProjection, setting.Size).Grown(reach));
        if (!seen.CastsShadow)
        {
            return;
        }

        // A shadow reaches along the light from the caster down to the lowest receiver, and the filter's taps around it:
        // the box swept that far, taken in stretches, so that a slanting light marks a slanting band and not its square.
        // It darkens only what lies in it, so of each stretch only where it meets a box of what the lens sees is marked.
        var fall = -shadows.ToLight * Math.Max(0, seen.World.Max.Y - shadows.Lowest) / shadows.ToLight.Y;
        shadows.Receivers.Narrow(seen.World.Including(new Bounds(seen.World.Min + fall, seen.World.Max + fall)).Grown(shadows.Taps));
        for (var stretch = 0; stretch < ShadowStretches; stretch++)
        {
            var (from, to) = (fall * stretch / ShadowStretches, fall * (stretch + 1) / ShadowStretches);
            var swept = new Bounds(seen.World.Min + from, seen.World.Max + from)
                .Including(new Bounds(seen.World.Min + to, seen.World.Max + to)).Grown(shadows.Taps);
            foreach (var met in shadows.Receivers.Meeting(swept))
            {
                part.Mark(PixelBox.Covering(met, setting.Lens.ViewProjection, setting.Size).Grown(reach));
            }
        }
    }

    /// <param name="ToLight">Towards the light that casts shadows.</param>
    /// <param name="Lowest">Below which nothing receives them.</param>
    /// <param name="Taps">How far in the world the shadow map's filter reaches around a point.</param>
    /// <param name="Receivers">What the shadows may fall on.</param>
    private readonly record struct Shadows(Vector3 ToLight, float Lowest, float Taps, Receivers Receivers);

    private readonly record struct Setting(Lens Lens, Color? Background, Matrix4x4 WorldToMap, Vector2 Size);

    /// <param name="World">Where a mesh lies in the world.</param>
    /// <param name="IsLive">Shows a camera's texture, which may have been drawn again in this very picture.</param>
    /// <param name="Box">The pixels that a quad covers.</param>
    private readonly record struct Seen(int Count, Bounds World, bool CastsShadow, bool IsLive, PixelBox Box);

    private readonly record struct DrawnQuad(
        float Distance, UiCorner A, UiCorner B, UiCorner C, UiCorner D, Color Color, long Texture, int TextureVersion, Vector4 Clip)
    {
        public static DrawnQuad Of(float distance, in UiQuad quad) => new(
            distance, quad.A, quad.B, quad.C, quad.D, quad.Color, quad.Texture?.Serial ?? 0, quad.Texture?.Version ?? 0, quad.Clip);
    }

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
