/// <summary>
/// The fold of a sheet that is peeled from its corner (0, 0) to its corner (1, 1). Each end of the fold has a progress from
/// 0 to 1: the top end runs along z and then x, the bottom end along x and then z.
/// </summary>
public readonly record struct PeelLine(float Top, float Bottom)
{
    public float Progress => (Top + Bottom) / 2;

    public bool IsComplete => Top == 1 && Bottom == 1;

    /// <summary>As a share of the sheet's size in x and z.</summary>
    public Vector2 Middle => (TopPoint + BottomPoint) / 2;

    private Vector2 TopPoint => new(Math.Max(0, 2 * Top - 1), Math.Min(1, 2 * Top));

    private Vector2 BottomPoint => new(Math.Min(1, 2 * Bottom), Math.Max(0, 2 * Bottom - 1));

    /// <summary>The turn about y that lays z along the fold, and points x at the part that still lies flat.</summary>
    public float YawOn(Vector2 sheetSize)
    {
        var along = (TopPoint - BottomPoint) * sheetSize;
        return along.X == 0 ? 0 : 90 - float.RadiansToDegrees(MathF.Atan2(along.Y, along.X));
    }

    /// <summary>The fold after a swipe. Whichever way that goes, the sheet only comes further off.</summary>
    public PeelLine Pulled(Vector2 swipe)
    {
        var (x, y) = (Math.Abs(swipe.X), Math.Abs(swipe.Y));
        if (Top < 0.5f && Bottom < 0.5f)
        {
            return Clamped(Top + x, Bottom + y);
        }

        if (Top > 0.5f && Bottom > 0.5f)
        {
            return Closed(x + y);
        }

        var (top, bottom) = swipe.Y > 0 ? (Top + x, Bottom + x + y) : (Top + x + y, Bottom + x);
        return top > 1 ? Clamped(1, Bottom + top - 1) : bottom > 1 ? Clamped(Top + bottom - 1, 1) : new(top, bottom);
    }

    /// <summary>Shares an amount between the ends by what each has still to go, so that they arrive together.</summary>
    public PeelLine Closed(float amount)
    {
        var share = amount / (1 - Top + (1 - Bottom));
        return share < 1 ? Clamped(float.Lerp(Top, 1, share), float.Lerp(Bottom, 1, share)) : new(1, 1);
    }

    private static PeelLine Clamped(float top, float bottom) => new(Math.Min(top, 1), Math.Min(bottom, 1));
}
