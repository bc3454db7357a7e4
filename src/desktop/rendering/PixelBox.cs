namespace Truffeline.Desktop;

/// <summary>A rectangle of whole pixels, from the lower left as OpenGL counts them, its high edges not included.</summary>
internal readonly record struct PixelBox(int Left, int Bottom, int Right, int Top)
{
    public static readonly PixelBox None = new(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);

    public bool IsEmpty => Left >= Right || Bottom >= Top;

    public long Area => IsEmpty ? 0 : (long)(Right - Left) * (Top - Bottom);

    /// <summary>The pixels that a box of the world may cover in a picture of a size, or all of them if it reaches behind the eye.</summary>
    public static PixelBox Covering(in Bounds world, in Matrix4x4 viewProjection, Vector2 size)
    {
        if (world.IsEmpty || !new Frustum(viewProjection).MayShow(world))
        {
            return None;
        }

        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? world.Min.X : world.Max.X,
                (corner & 2) == 0 ? world.Min.Y : world.Max.Y,
                (corner & 4) == 0 ? world.Min.Z : world.Max.Z);
            var projected = Vector4.Transform(point, viewProjection);
            if (projected.W <= 1e-6f)
            {
                return Whole(size);
            }

            var onScreen = (new Vector2(projected.X, projected.Y) / projected.W + Vector2.One) * 0.5f * size;
            (low, high) = (Vector2.Min(low, onScreen), Vector2.Max(high, onScreen));
        }

        // A pixel is covered where its middle is, and a pixel more on each side leaves the rules of rounding out of it.
        var box = new PixelBox(
            (int)Math.Clamp(MathF.Floor(low.X) - 1, -1, size.X + 1),
            (int)Math.Clamp(MathF.Floor(low.Y) - 1, -1, size.Y + 1),
            (int)Math.Clamp(MathF.Ceiling(high.X) + 1, -1, size.X + 1),
            (int)Math.Clamp(MathF.Ceiling(high.Y) + 1, -1, size.Y + 1));
        return box.Within(Whole(size));
    }

    /// <summary>The pixels that a quad of a canvas may cover within its clip, with the display's pixels scaled to the picture's.</summary>
    public static PixelBox Covering(in UiQuad quad, Vector2 scale)
    {
        var (low, high) = (Vector2.Min(Vector2.Min(quad.A.Position, quad.B.Position), Vector2.Min(quad.C.Position, quad.D.Position)),
            Vector2.Max(Vector2.Max(quad.A.Position, quad.B.Position), Vector2.Max(quad.C.Position, quad.D.Position)));
        (low, high) = (Vector2.Max(low, new(quad.Clip.X, quad.Clip.Y)) * scale, Vector2.Min(high, new(quad.Clip.Z, quad.Clip.W)) * scale);
        return new PixelBox((int)MathF.Floor(low.X) - 1, (int)MathF.Floor(low.Y) - 1, (int)MathF.Ceiling(high.X) + 1, (int)MathF.Ceiling(high.Y) + 1);
    }

    /// <summary>The pixels that a quad's clip, in the display's pixels, lets through in a picture of a size, as it is cut.</summary>
    public static PixelBox OfClip(Vector4 clip, Vector2 scale, Vector2 size)
    {
        var low = Vector2.Round(Vector2.Clamp(new Vector2(clip.X, clip.Y) * scale, Vector2.Zero, size));
        var high = Vector2.Round(Vector2.Clamp(new Vector2(clip.Z, clip.W) * scale, low, size));
        return new PixelBox((int)low.X, (int)low.Y, (int)high.X, (int)high.Y);
    }

    public static PixelBox Whole(Vector2 size) => new(0, 0, (int)size.X, (int)size.Y);

    public PixelBox Including(PixelBox other) =>
        other.IsEmpty ? this : IsEmpty ? other : new(
            Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));

    public PixelBox Within(PixelBox other) =>
        new(Math.Max(Left, other.Left), Math.Max(Bottom, other.Bottom), Math.Min(Right, other.Right), Math.Min(Top, other.Top));

    public bool Overlaps(PixelBox other) => !Within(other).IsEmpty;

    public PixelBox Grown(int pixels) => IsEmpty ? this : new(Left - pixels, Bottom - pixels, Right + pixels, Top + pixels);
}
