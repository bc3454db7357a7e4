namespace Truffeline.Desktop;

/// <summary>The part of the world that a projection shows.</summary>
internal readonly struct Frustum(in Matrix4x4 viewProjection)
{
    private readonly Matrix4x4 columns = Matrix4x4.Transpose(viewProjection);

    /// <summary>The part of the world that a projection shows in a box of the pixels of a picture of a size.</summary>
    public static Frustum Within(in Matrix4x4 viewProjection, PixelBox box, Vector2 size)
    {
        // A pixel more on each side leaves the rules of rounding out of it, as in the box of what a mesh may cover.
        var (low, high) = (new Vector2(box.Left - 1, box.Bottom - 1) / size * 2 - Vector2.One,
            new Vector2(box.Right + 1, box.Top + 1) / size * 2 - Vector2.One);
        if (low.X <= -1 && low.Y <= -1 && high.X >= 1 && high.Y >= 1)
        {
            return new(viewProjection);
        }

        var (middle, half) = ((low + high) / 2, (high - low) / 2);
        return new(viewProjection * Matrix4x4.CreateScale(1 / half.X, 1 / half.Y, 1)
            * Matrix4x4.CreateTranslation(-middle.X / half.X, -middle.Y / half.Y, 0));
    }

    /// <summary>False only when the whole box is out of sight.</summary>
    public bool MayShow(in Bounds box) =>
        Reaches(box, columns.W + columns.X) && Reaches(box, columns.W - columns.X)
        && Reaches(box, columns.W + columns.Y) && Reaches(box, columns.W - columns.Y)
        && Reaches(box, columns.W + columns.Z) && Reaches(box, columns.W - columns.Z);

    private static bool Reaches(in Bounds box, Vector4 plane)
    {
        var normal = plane.AsVector3();
        return Vector3.Sum(Vector3.MaxNative(box.Min * normal, box.Max * normal)) + plane.W >= 0;
    }
}
