namespace Truffeline.Platform;

/// <summary>Looks along its node's +z. One that is not enabled draws nothing and serves to mark a pose.</summary>
public sealed class Camera : Behaviour
{
    private static long made;

    /// <summary>The running camera marked <see cref="IsMain"/> that was enabled last, or null.</summary>
    public static Camera? Main => Runtime.Current.Get<Scenery>().Cameras.FindLast(static camera => camera.IsMain);

    public bool IsMain { get; init; }

    /// <summary>Tells cameras apart without keeping one alive.</summary>
    internal long Serial { get; } = Interlocked.Increment(ref made);

    /// <summary>From the lower edge to the upper, in degrees.</summary>
    public float FieldOfView { get; set; } = 40;

    /// <summary>Half the height in units of a view without perspective, which then replaces the field of view.</summary>
    public float? ParallelHalfHeight { get; set; }

    public float Near { get; set; } = 0.5f;

    public float Far { get; set; } = 200;

    /// <summary>Cameras draw from the lowest order to the highest.</summary>
    public int Order { get; init; }

    public LayerSet Layers { get; set; } = LayerSet.All;

    /// <summary>What the picture is cleared to; with null the camera draws over those before it.</summary>
    public Color? Background { get; set; } = Color.Black;

    /// <summary>Takes the picture in place of the display.</summary>
    public CameraTexture? Target { get; init; }

    /// <summary>The size of the camera's picture in pixels.</summary>
    public Vector2 PictureSize => Target is null ? Display.Size : new Vector2(Target.Width, Target.Height);

    /// <summary>The pixel at which a world point is seen, with its depth along the camera's axis as z.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var local = Vector3.Transform(point - Node.Position, Quaternion.Conjugate(Node.Rotation));
        var units = UnitsPerPixel(local.Z);
        var offset = units == 0 ? Vector2.Zero : local.AsVector2() / units;
        return new Vector3(PictureSize / 2 + offset, local.Z);
    }

    /// <summary>The world point seen at a pixel, at a depth along the camera's axis.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel, float depth) =>
        Node.Position + Vector3.Transform(new Vector3((pixel - PictureSize / 2) * UnitsPerPixel(depth), depth), Node.Rotation);

    public Ray RayThrough(Vector2 pixel)
    {
        var origin = ScreenToWorld(pixel, 0);
        return new Ray(origin, (ScreenToWorld(pixel, 1) - origin).Direction());
    }

    /// <summary>False only for a ball that lies wholly outside the picture.</summary>
    public bool MaySee(Vector3 center, float radius)
    {
        // Asked of every drawable in every picture: the picture's size and the slope of its edges are read once.
        var (size, slope) = (PictureSize, HalfHeightAtUnitDepth);
        var local = Vector3.Transform(center - Node.Position, Quaternion.Conjugate(Node.Rotation));
        var edges = size / 2 * UnitsPerPixel(local.Z, size.Y, slope);
        var spread = size / 2 * (UnitsPerPixel(1, size.Y, slope) - UnitsPerPixel(0, size.Y, slope));
        var beyondEdges = (Vector2.Abs(local.AsVector2()) - edges) / Vector2.SquareRoot(Vector2.One + spread * spread);
        return beyondEdges.X < radius && beyondEdges.Y < radius && local.Z + radius > Near && local.Z - radius < Far;
    }

    protected override void OnEnable()
    {
        var cameras = Runtime.Current.Get<Scenery>().Cameras;
        cameras.Insert(cameras.FindLastIndex(other => other.Order <= Order) + 1, this);
    }

    protected override void OnDisable() => Runtime.Current.Get<Scenery>().Cameras.Remove(this);

    private float HalfHeightAtUnitDepth => MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    private float UnitsPerPixel(float depth) => UnitsPerPixel(depth, PictureSize.Y, HalfHeightAtUnitDepth);

    private float UnitsPerPixel(float depth, float pictureHeight, float halfHeightAtUnitDepth) =>
        (ParallelHalfHeight ?? depth * halfHeightAtUnitDepth) * 2 / pictureHeight;
}
